using Tandorela.Engine;

namespace Tandorela.Game.Frame.Startup;

/// <summary>The stored setting that marks the tutorial as played. It counts by being there, whatever its value.</summary>
public static class TutorialStatus
{
    public const string Key = "TutorialPlayed";

    public static bool IsPlayed => World.Current.Stored.HasKey(Key);
}
