namespace Tandorela.Game.Board;

// The pace of the board, in seconds. The backend's game settings overwrite every value that can be set.
public sealed partial class BoardData
{
    /// <summary>The pause between a start board's ripple and the first move.</summary>
    private const float SpawnEndTime = 0.5f;

    /// <summary>How long a special element takes to form in the gap that its match left.</summary>
    private const float SpecialFormingTime = 0.6f;

    /// <summary>The share of its remaining way that a moving piece covers in a second.</summary>
    public float DotMoveSpeed { get; set; } = 33;

    public float DotScaleTime { get; set; } = 8;

    /// <summary>Between one piece's shake and the next on a start board.</summary>
    public float spawnTimeValue { get; set; } = 0.0075f;

    /// <summary>Before a match that makes a special element pops.</summary>
    public float DestrotMatchesDelay { get; set; } = 0.15f;

    /// <summary>Between the pop and the fall.</summary>
    public float CollapsTime { get; set; } = 0.1f;

    /// <summary>Between one falling piece and the next.</summary>
    public float CollapsTT { get; set; } = 0.01f;

    /// <summary>Between the fall and the refill.</summary>
    public float BeforeRefillWaitTimeValue { get; set; } = 0.1f;

    /// <summary>Between one new piece and the next.</summary>
    public float RefillTime { get; set; } = 0.05f;

    /// <summary>Between the refill and the search for new matches.</summary>
    public float RefillWaitTimeValue { get; set; } = 0.1f;

    /// <summary>Between a blast and the fall.</summary>
    public float SpecialElementPopTime { get; set; } = 1;

    /// <summary>Between a hammer blow and the fall.</summary>
    public float HammerWaitTime { get; set; } = 0.35f;

    /// <summary>Between a skill's last pop and the fall.</summary>
    public float skillCollapsTime { get; set; } = 0.4f;
}
