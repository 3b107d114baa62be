namespace Tandorela.Game.Versus.Hud;

/// <summary>The heights of the match screen's rows, from the top down.</summary>
public static class MatchLayout
{
    public const float Header = 872;
    public const float Dragons = 672;
    public const float Scores = 668;
    public const float Names = 478;
    public const float Timers = 402;
    public const float Board = -125;

    /// <summary>The two gauges stand at its ends, and leave 340 units between them.</summary>
    public const float Boosts = -690;
}
