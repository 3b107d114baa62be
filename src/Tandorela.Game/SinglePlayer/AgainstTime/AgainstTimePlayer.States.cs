/*
 * The three states of the player's side of a run, each of which also moves the screen's own
 * machine along. Start fills the board and then puts both into play. Play lowers Timee until it is
 * used up, and End waits for the board before choosing the screen's next state. If the player
 * continues, ATUIContinue sets Timee anew and enters Play again.
 */
using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Game.Board;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Frame.Machines;

namespace Tandorela.Game.SinglePlayer.AgainstTime;

/// <summary>The board drops in. The clock stands still.</summary>
public sealed class ATPlayerStart(AgainstTimePlayer player) : BaseState<AgainstTimePlayer>("ATPlayerStart", player)
{
    private static AgainstTimeUIManager RaceUI => AgainstTimeUIManager.Instance;

    public override void StateEnter()
    {
        base.StateEnter();
        Machine.Run(CreatePuzzle());
    }

    private IEnumerator<Wait> CreatePuzzle()
    {
        yield return Wait.For(BoardData.Shared.CreateDots());
        var screen = RaceUI;
        screen.ChangeState(screen.UIPlay);
        Machine.ChangeState(Machine.PlayerPlay);
    }
}

/// <summary>The clock runs, through moves and cascades alike, and the narrator counts it down.</summary>
public sealed class ATPlayerPlay(AgainstTimePlayer player) : BaseState<AgainstTimePlayer>("ATPlayerPlay", player)
{
    /// <summary>
    /// Null differs from any number, so the first update after each entry counts as a new second.
    /// </summary>
    private int? lastSecond;

    private static AudioManager Audio => AudioManager.Instance;

    public override void StateEnter()
    {
        base.StateEnter();
        (Machine.CanPlay, Machine.DecreaseTimer, lastSecond) = (true, true, null);
    }

    public override void StateUpdate()
    {
        // Halt clears the flag without leaving this state, so the clock has to be checked here.
        if (!Machine.DecreaseTimer)
        {
            return;
        }

        Machine.Timee -= World.Clock.DeltaTime;
        // Acts once for each whole second shown: a fall from 6.01 to 5.99 plays LastFive, and
        // later frames down to 5.00 play nothing.
        if (Machine.SecondsLeft != lastSecond)
        {
            lastSecond = Machine.SecondsLeft;
            Audio.PlaySound(ChooseNarratorSound(Machine.SecondsLeft));
        }

        // Compares Timee, not SecondsLeft, which already shows 0 at 0.9 while moves are still
        // taken.
        if (Machine.Timee <= 0)
        {
            Machine.ChangeState(Machine.PlayerEnd);
        }
    }

    private static AudioSourceName ChooseNarratorSound(int secondsLeft) => secondsLeft switch
    {
        30 => AudioSourceName.LastThirty,
        5 => AudioSourceName.LastFive,
        4 => AudioSourceName.Four,
        3 => AudioSourceName.Three,
        2 => AudioSourceName.Two,
        1 => AudioSourceName.One,
        _ => AudioSourceName.None,
    };
}

/// <summary>The time is up. The move under way still counts; after it comes the offer to continue, or the end.</summary>
public sealed class ATPlayerEnd(AgainstTimePlayer player) : BaseState<AgainstTimePlayer>("ATPlayerEnd", player)
{
    private static AgainstTimeUIManager RaceUI => AgainstTimeUIManager.Instance;

    /// <summary>
    /// DecreaseTimer must be cleared as well as CanPlay, since OnSettled sets CanPlay again when
    /// the last move comes to rest.
    /// </summary>
    public override void StateEnter()
    {
        base.StateEnter();
        (Machine.CanPlay, Machine.DecreaseTimer) = (false, false);
        Machine.Run(WaitForRefill());
    }

    private static IEnumerator<Wait> WaitForRefill()
    {
        // Waiting lets the points of a running cascade reach the score before UIEnd reads it.
        yield return Wait.While(() => BoardData.Shared.IsBusy);
        var screen = RaceUI;
        // IsLocked is set once the offer has been used, so a second expiry goes straight to the
        // end.
        screen.ChangeState(screen.IsLocked ? screen.UIEnd : screen.UIContinue);
    }
}
