using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Game.Board;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.SinglePlayer.Story.Boosts;
using Tandorela.Wire.Board;

namespace Tandorela.Game.SinglePlayer.Story.Play;

// Falling and refilling. One routine does all of it, and stands still while a swap or a boost holds the board.
public sealed partial class StoryBoard
{
    private const float SMCollapsTT = 0.035f;
    private const float PopPause = 0.16f;
    private const int MostRefillDraws = 25;

    private bool refilling;
    private int holds;

    /// <summary>Whether a swap or a boost is under way.</summary>
    public bool IsHeld => holds > 0;

    public bool IsSettled => !IsHeld && !refilling;

    /// <summary>Whether no piece is on its way to a cell.</summary>
    public bool SMBoardIsReady => Tiles.All(static tile => tile.Element is not { CanMove: true });

    /// <summary>Runs a swap or a boost. Nothing falls until it, and every boost that it sets off, is over.</summary>
    public void Hold(IEnumerator<Wait> steps)
    {
        holds++;
        Host.Run(Holding());

        IEnumerator<Wait> Holding()
        {
            yield return Wait.For(steps);
            holds--;
            if (Board.IsBusy)
            {
                Collapse();
            }
        }
    }

    public override void Collapse()
    {
        (Board.IsBusy, Board.refillEnded) = (true, false);
        if (!refilling)
        {
            refilling = true;
            Host.Run(SMRefill());
        }
    }

    /// <summary>
    /// Ends with the first wave that moves and creates nothing, so a cell that cannot be filled just stays empty.
    /// </summary>
    private IEnumerator<Wait> SMRefill()
    {
        do
        {
            yield return Wait.Seconds(PopPause);
            while (IsHeld || SMCollaps() || !SMBoardIsReady)
            {
                yield return Wait.Seconds(SMCollapsTT);
            }
        }
        while (PopAnyMatches() || (Board.CheckDeadLock() && SMShuffle()));

        (refilling, Board.IsBusy, Board.refillEnded) = (false, false, true);
    }

    /// <summary>The board is held while a long match gathers, or its pieces could be moved before they pop.</summary>
    private bool PopAnyMatches()
    {
        var found = Board.AllMatches();
        if (found)
        {
            Hold(Board.DestroyMacthes());
        }

        return found;
    }

    /// <summary>
    /// One wave: earned boosts appear, pieces fall straight, others slide in under obstacles, and new ones come from above.
    /// </summary>
    /// <returns>Whether it changed anything.</returns>
    private bool SMCollaps()
    {
        foreach (var due in Board.SpecialElements.OrderByDescending(due => due.BoostIndex)
            .Where(due => this[due.Cell]!.CanGetElement))
        {
            BoostSM.SMBoosts[due.BoostIndex].Spawn(this, due.Cell);
        }

        Board.SpecialElements.Clear();
        var changed = false;
        foreach (var tile in Tiles)
        {
            changed |= tile.CanGetElement && FirstAbove(tile) is { Element: not null } source && ElementFalling(source, tile);
        }

        // A roofed cell takes its up-left neighbour before its up-right one, so every cell looks up-left first: a landed
        // piece with room on both sides then slides down-right.
        foreach (var side in (Cell[])[Cell.Left, Cell.Right])
        {
            foreach (var tile in Tiles)
            {
                changed |= tile.CanGetElement && FirstAbove(tile) is { Obstacle: not null } && Slide(side, tile);
            }
        }

        foreach (var tile in Tiles)
        {
            changed |= tile.CanGetElement && FirstAbove(tile) is null && RefillFromTop(tile);
        }

        return changed;
    }

    private SMBackgroundTiles? FirstAbove(SMBackgroundTiles tile)
    {
        var above = this[tile.Cell + Cell.Up];
        return above is null or { Element: not null } or { Obstacle: not null } ? above : FirstAbove(above);
    }

    /// <summary>Only a piece that has landed slides, or it would cut through its neighbours.</summary>
    private bool Slide(Cell side, SMBackgroundTiles tile) =>
        this[tile.Cell + Cell.Up + side] is { Element.CanMove: false } source && ElementFalling(source, tile);

    private static bool ElementFalling(SMBackgroundTiles source, SMBackgroundTiles target)
    {
        var piece = target.Element = source.Element!;
        source.ClearTile();
        Board.Vacate(source.Cell);
        piece.AimAt(target.Cell);
        piece.Fall();
        return true;
    }

    /// <summary>
    /// Pieces on their way count too. Where the standing ones leave only one kind, a gap of three would otherwise be filled with
    /// three of it, pop, and be filled so again for ever.
    /// </summary>
    private bool MayLineUp(Cell cell, GamePoolType kind) =>
        Board.CheckMatchForRefill(cell, kind) || IsArriving(cell + Cell.Down, kind) || IsArriving(cell + Cell.Left, kind);

    private bool IsArriving(Cell cell, GamePoolType kind) =>
        this[cell]?.Element is { CanMove: true } piece && piece.poolType == kind;

    /// <summary>New pieces queue up above the board in the order in which they will stand.</summary>
    private bool RefillFromTop(SMBackgroundTiles tile)
    {
        var chance = World.Current.Chance;
        var kind = chance.Pick(BoardData.DotPrefabs);
        for (var draws = 0; draws < MostRefillDraws && MayLineUp(tile.Cell, kind); draws++)
        {
            kind = chance.Pick(BoardData.DotPrefabs);
        }

        var behind = (this[tile.Cell + Cell.Down]?.Element?.Node.Y ?? float.MinValue) + BoardData.DistanceBetweenDots;
        var spawnPos = Board.PositionOf(tile.Cell) with { Y = MathF.Max(table.PuzzleStartPosition.Y, behind) };
        tile.Element = Board.CreateElement(tile.Cell, spawnPos, kind);
        tile.Element.Fall();
        return true;
    }
}
