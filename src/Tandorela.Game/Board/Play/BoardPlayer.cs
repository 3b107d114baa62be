using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Frame.Machines;
using Tandorela.Wire.Board;

namespace Tandorela.Game.Board.Play;

/// <summary>A machine that plays moves on a full board: it swaps, swaps back what matches nothing, and fires specials.</summary>
public abstract class BoardPlayer : StateMachine, IBoardInput
{
    /// <summary>Whether a move may begin. Every move clears it; the mode sets it again once the board has settled.</summary>
    public bool CanPlay { get; set; }

    /// <summary>Whether the gesture under way may still make a move.</summary>
    public bool SwipeControl { get; set; }

    /// <summary>The dragged or tapped piece of the pending move.</summary>
    public Dot ObjectToMoveDot { get; private set; } = null!;

    /// <summary>The piece that it swaps with; null for a tap.</summary>
    public Dot? OtherObjectDot { get; private set; }

    /// <summary>Whether the player's gestures count now.</summary>
    public virtual bool TakesMoves => CanPlay;

    protected static BoardData Board => BoardData.Shared;

    public virtual bool Press(Dot piece) => SwipeControl = TakesMoves;

    public void Swipe(Dot piece, Cell towards)
    {
        if (SwipeControl && TakesMoves && Board[towards] is { } other)
        {
            SetMoveParameters(piece, other);
            ReportToStateMachine();
        }
    }

    public void Tap(Dot piece)
    {
        if (SwipeControl && TakesMoves && piece.IsSpecial)
        {
            SetMoveParameters(piece, other: null);
            ReportToStateMachine();
        }
    }

    /// <summary>Names the pending move, which may also be the opponent's.</summary>
    public void SetMoveParameters(Dot mover, Dot? other) => (ObjectToMoveDot, OtherObjectDot) = (mover, other);

    /// <summary>Plays the player's own swap.</summary>
    public virtual void DotControl() => Run(MoveDots());

    /// <summary>Fires the player's own special element, in place or after a swap.</summary>
    public virtual void SpecialElementControl(bool shouldMove) => Run(MoveSpecialDots(shouldMove));

    /// <summary>Swaps the pending pair. It ends when their matches begin to pop, or when both are back where they were.</summary>
    public IEnumerator<Wait> MoveDots()
    {
        BeginMove();
        BoardSounds.Swap();
        yield return AdjustMoveParameters();
        if (Board.PopAnyMatches())
        {
            Board.ResetHints();
            yield break;
        }

        yield return AdjustMoveParameters();
        Board.IsBusy = false;
        CanPlay = true;
        OnSwapUndone();
    }

    /// <summary>Fires the pending special element. A swap with one is never undone.</summary>
    public IEnumerator<Wait> MoveSpecialDots(bool move)
    {
        BeginMove();
        if (move)
        {
            BoardSounds.Swap(SpecialSwapVolume);
            yield return AdjustMoveParameters();
        }

        Board.ResetHints();
        Run(Board.SpecialElementPop(ObjectToMoveDot.Cell));
    }

    /// <summary>How loud the swap that fires a special element sounds.</summary>
    protected virtual float SpecialSwapVolume => BoardSounds.SwapVolume;

    protected virtual void BeginMove() => (CanPlay, SwipeControl, Board.IsBusy) = (false, false, true);

    protected virtual void OnSwapUndone() { }

    private void ReportToStateMachine()
    {
        if (ObjectToMoveDot.IsSpecial)
        {
            SpecialElementControl(shouldMove: OtherObjectDot is not null);
        }
        else
        {
            DotControl();
        }
    }

    /// <summary>Sends each of the pending pair to the other's cell, and waits for both.</summary>
    private Wait AdjustMoveParameters()
    {
        var (mover, other) = (ObjectToMoveDot, OtherObjectDot ?? throw new InvalidOperationException("A swap needs two pieces."));
        mover.Node.BringToFront();
        mover.GlideTo(other.Cell);
        other.GlideTo(mover.Cell);
        return Wait.While(() => mover.CanMove || other.CanMove);
    }
}
