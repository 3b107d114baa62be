namespace Tandorela.Game.Board;

/// <summary>Why a piece leaves the board.</summary>
public enum PopCause
{
    Match,
    Blast,
    Hammer,
    Skill,
    Boost,
}

/// <summary>What points were given for.</summary>
public enum ScoreSource
{
    Match,
    DoubleBonus,
    CornerBonus,
    Blast,
    Hammer,
    Skill,

    /// <summary>A dragon's pop: reported at once, and counted up when the dragon's show ends.</summary>
    Dragon,

    /// <summary>A line of the boost's rockets.</summary>
    Boost,

    /// <summary>The boost's strike on the middle piece, which no count-up shows.</summary>
    RocketStrike,
}

/// <summary>One rise of the player's score or, if it is not local, of the opponent's.</summary>
public readonly record struct ScoreRise(ScoreSource Source, bool IsLocal, int From, int To);
