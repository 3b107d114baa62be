namespace Tandorela.Playtest;

/// <summary>The game faulted, hung, or did not show what a player would have needed.</summary>
public sealed class PlaytestException(string problem, int seed)
    : Exception($"{problem}{Environment.NewLine}Replay with seed {seed}.");
