using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Input;
using Tandorela.Engine.Scenes;
using Tandorela.Game.SinglePlayer.Story.Flow;

namespace Tandorela.Game.SinglePlayer.Story.Map;

/// <summary>Looks up and down the map. A drag works like a stick: the further it is held, the faster the view travels.</summary>
public sealed class CameraManager : Component, IDragHandler, IWheelHandler
{
    public const float MinY = -3.5f;
    public const float MaxY = 165;

    /// <summary>How far ahead of the camera its target lies for each screen unit that the pointer is held away.</summary>
    private const float ScrollSpeed = 0.008f;
    private const float Smoothness = 8;
    private const float WheelStep = 2.4f;
    private const int LastLevelSeenFromTheBottom = 7;
    private const int FirstLevelSeenFromTheTop = 91;

    private float targetY = MinY;
    private float? deltaY;

    private static MapManager Map => MapManager.Instance;

    private static StoryGameManager Story => StoryGameManager.Instance;

    public required Camera Camera { get; init; }

    private static bool CanSwipe => Story.CameraCanSwipe;

    /// <summary>Heads for the level after the reached one, or for the nearer end of the map.</summary>
    public void FocusNode()
    {
        var map = Map;
        Aim(map.StartState.LastLevelIndex switch
        {
            <= LastLevelSeenFromTheBottom => MinY,
            >= FirstLevelSeenFromTheTop => MaxY,
            var reached => map.NodeBaseList[reached].Node.Y / Camera.Unit,
        });
    }

    public void JumpToTarget() => Camera.Position = new Vector2(0, targetY);

    void IDragHandler.OnBeginDrag(PointerEvent pointer) => deltaY = 0;

    void IDragHandler.OnDrag(PointerEvent pointer) => deltaY = pointer.PressPosition.Y - pointer.Position.Y;

    void IDragHandler.OnEndDrag(PointerEvent pointer) => deltaY = null;

    void IWheelHandler.OnWheel(float notches) => Aim(targetY + (CanSwipe ? notches * WheelStep : 0));

    protected override void OnCreate() => JumpToTarget();

    protected override void OnDisable() => deltaY = null;

    protected override void OnLateUpdate()
    {
        if (!CanSwipe)
        {
            return;
        }

        if (deltaY is { } held)
        {
            Aim(Camera.Position.Y + (held * ScrollSpeed));
        }

        Camera.Position = Geometry.Approach(Camera.Position, new Vector2(0, targetY), Smoothness * DeltaTime);
    }

    private void Aim(float y) => targetY = Math.Clamp(y, MinY, MaxY);
}
