using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;

namespace Tandorela.Game.Frame.Startup;

/// <summary>Holds the first scene for a moment, and then opens the loading scene.</summary>
public sealed class SplashScreen : Component
{
    private const float ShowTime = 3.3f;

    public required string levelName { get; init; }

    protected override void OnStart() => this.After(ShowTime, () => World.Scenes.Load(levelName));
}
