namespace Tandorela.Playtest;

/// <summary>The game faulted, hung, or did not show what a player would have needed.</summary>
public sealed class PlaytestException(string problem, int seed)
    : Exception($"{problem}{Environment.NewLine}Replay with seed {seed}.")
{
    /// <summary>
    /// Whether it breaks a rule that holds whatever the servers do: a fault, a board that is not whole, a broken rule of
    /// play, a wrong balance. Otherwise the game may only not be where a bot expected it, as after a lost connection.
    /// </summary>
    public bool IsBreach { get; init; }
}
