using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Board.Play;
using Tandorela.Game.Board.Pools;
using Tandorela.Wire.Board;

namespace Tandorela.Game.Board;

/// <summary>
/// All that the board asks of the game being played on it, and all that it tells that game. The defaults are those of one
/// player alone on a full board; each kind of game derives one class and overrides what it does differently.
/// </summary>
public abstract class BoardMode
{
    /// <summary>The component whose life bounds the board's routines.</summary>
    public abstract Component Host { get; }

    public abstract IBoardInput Input { get; }

    public abstract BoardLayers Layers { get; }

    /// <summary>Where a popped piece's star flies; null for no stars.</summary>
    public abstract Node? StarTarget { get; }

    /// <summary>Whether stars fly straight to their target instead of in a curve.</summary>
    public virtual bool StarsFlyDirect => false;

    /// <summary>The node under which new pieces are made.</summary>
    public virtual Node DotParent => Layers.Pieces;

    public virtual float DotSpeed => Board.DotMoveSpeed;

    /// <summary>Whether points go to the player now, and not to the opponent.</summary>
    public virtual bool IsLocalTurn => true;

    public virtual bool KeepsScore => true;

    /// <summary>Whether the fall waits until a blast has played out.</summary>
    public virtual bool WaitsOutBlasts => true;

    protected static BoardData Board => BoardData.Shared;

    /// <summary>Whether nothing can be swapped into or out of a cell.</summary>
    public virtual bool IsBlocked(Cell cell) => false;

    /// <summary>Decides what a line just found earns. It starts with its leftmost or lowest piece; the list is reused.</summary>
    public virtual void RewardLine(IReadOnlyList<Dot> line, LineDirection direction) => Board.DecideByMatchCount(line);

    /// <summary>Decides what T and L shapes earn, given the pieces that lie in two lines.</summary>
    public virtual void RewardCorners(IReadOnlyList<Dot> corners) => Board.DecideByCorner(corners[0]);

    /// <summary>Closes the gaps that a pop has left.</summary>
    public virtual void Collapse() => Host.Run(Board.CollapsDots());

    /// <summary>Sees to it that <see cref="BoardData.Refill"/> runs, now or once its codes have arrived.</summary>
    public virtual void RequestRefill() => Host.Run(Board.Refill());

    /// <summary>Runs when a refilled board offers no move. The board settles after it.</summary>
    public virtual IEnumerator<Wait> ResolveDeadLock()
    {
        BoardSounds.Shuffle();
        return Board.ShuffleAndCheck();
    }

    /// <summary>A line of five or more was found.</summary>
    public virtual void OnLongMatch(GamePoolType kind, int count) { }

    /// <summary>A T or L was found; the count is that of all the lines found with it.</summary>
    public virtual void OnCornerMatch(GamePoolType kind, int count) => OnLongMatch(kind, count);

    /// <summary>A long match is worth this much gold, in a game that pays for them.</summary>
    public virtual void OnExtraGold(int gold) { }

    /// <summary>Matches are about to pop, or a blast to go off.</summary>
    public virtual void OnPopping(PopCause cause) { }

    /// <summary>A piece left its cell. One in two matches comes again, by then with <see cref="Dot.IsPopping"/> set.</summary>
    public virtual void OnPieceTaken(Dot piece, PopCause cause) { }

    public virtual void OnPieceLanded(Dot piece) { }

    public virtual void OnScored(ScoreRise rise) { }

    /// <summary>A pop, a fall or a refill has changed <see cref="BoardData.Server_AllDots"/>.</summary>
    public virtual void OnGridChanged() { }

    public virtual void OnSpecialCreated() { }

    /// <summary>The board is full and still, with nothing left to pop.</summary>
    public virtual void OnSettled() { }
}
