using Tandorela.Game.Frame;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Board;

// The pace of the board, in seconds. The backend's game settings overwrite all but the constants.
public sealed partial class BoardData
{
    /// <summary>The pause between a start board's ripple and the first move.</summary>
    private const float SpawnEndTime = 0.5f;

    /// <summary>How long a special element takes to form in the gap that its match left.</summary>
    private const float SpecialFormingTime = 0.6f;

    /// <summary>The share of its remaining way that a moving piece covers in a second.</summary>
    public float DotMoveSpeed { get; private set; } = 33;

    /// <summary>Between one piece's shake and the next on a start board.</summary>
    public float spawnTimeValue { get; private set; } = 0.0075f;

    /// <summary>Before a match that makes a special element pops.</summary>
    public float DestrotMatchesDelay { get; private set; } = 0.15f;

    /// <summary>Between the pop and the fall.</summary>
    public float CollapsTime { get; private set; } = 0.1f;

    /// <summary>Between one falling piece and the next.</summary>
    public float CollapsTT { get; private set; } = 0.01f;

    /// <summary>Between the fall and the refill.</summary>
    public float BeforeRefillWaitTimeValue { get; private set; } = 0.1f;

    /// <summary>Between one new piece and the next.</summary>
    public float RefillTime { get; private set; } = 0.05f;

    /// <summary>Between the refill and the search for new matches.</summary>
    public float RefillWaitTimeValue { get; private set; } = 0.1f;

    /// <summary>Between a blast and the fall.</summary>
    public float SpecialElementPopTime { get; private set; } = 1;

    /// <summary>Between a hammer blow and the fall.</summary>
    public float HammerWaitTime { get; private set; } = 0.35f;

    /// <summary>Between a skill's last pop and the fall.</summary>
    public float skillCollapsTime { get; private set; } = 0.4f;

    public void TakeTimings(DB_Game_Settings settings)
    {
        // Without a speed no piece would ever land.
        DotMoveSpeed = Helper.SafeParseFloat(settings.ingame_dot_move_speed) is > 0 and var speed ? speed : DotMoveSpeed;
        spawnTimeValue = Helper.SafeParseFloat(settings.ingame_spawn_time_value);
        DestrotMatchesDelay = Helper.SafeParseFloat(settings.ingame_destroy_matches_delay);
        CollapsTime = Helper.SafeParseFloat(settings.ingame_collaps_time);
        CollapsTT = Helper.SafeParseFloat(settings.ingame_collaps_tt);
        BeforeRefillWaitTimeValue = Helper.SafeParseFloat(settings.ingame_before_refill_wait_time_value);
        RefillTime = Helper.SafeParseFloat(settings.ingame_refill_time);
        RefillWaitTimeValue = Helper.SafeParseFloat(settings.ingame_refill_wait_time_value);
        SpecialElementPopTime = Helper.SafeParseFloat(settings.ingame_special_element_pop_time);
        HammerWaitTime = Helper.SafeParseFloat(settings.ingame_hammer_wait_time);
        skillCollapsTime = Helper.SafeParseFloat(settings.ingame_skill_collaps_time);
    }
}
