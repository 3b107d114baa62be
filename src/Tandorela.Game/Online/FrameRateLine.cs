using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;

namespace Tandorela.Game.Online;

/// <summary>Shows the frame rate: the last frame's own, and at each refresh the smoothed one.</summary>
public sealed class FrameRateLine : Component
{
    /// <summary>The share of the newest frame in the smoothed frame time.</summary>
    private const float Smoothing = 0.2f;

    private float smoothFrameTime;
    private float _FpsTimer;
    private int _FpsCounter = -1;

    public required Label Line { get; init; }

    public required float _FpsRefresh { get; init; }

    protected override void OnUpdate()
    {
        var frameTime = World.Clock.RealDeltaTime;
        if (frameTime <= 0)
        {
            return;
        }

        smoothFrameTime = smoothFrameTime > 0 ? float.Lerp(smoothFrameTime, frameTime, Smoothing) : frameTime;
        _FpsTimer = _FpsTimer <= 0 ? _FpsRefresh : _FpsTimer - smoothFrameTime;
        var rate = (int)(1 / (_FpsTimer <= 0 ? smoothFrameTime : frameTime));
        if (rate != _FpsCounter)
        {
            _FpsCounter = rate;
            Line.Text = $"## Developer Mod Active  - FPS : {rate} ##";
        }
    }
}
