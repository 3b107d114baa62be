using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Board;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Board.Play;
using Tandorela.Game.SinglePlayer.Story.Boosts;
using Tandorela.Game.SinglePlayer.Story.Flow;
using Tandorela.Game.SinglePlayer.Story.Levels;
using Tandorela.Wire.Board;

namespace Tandorela.Game.SinglePlayer.Story.Play;

/// <summary>
/// Takes the player's moves on a story board, and hosts that board's routines. Pieces at rest may be moved while others are
/// still falling. Every accepted move is counted before its pop begins.
/// </summary>
public sealed class SMPlayerManager : Component, IBoardInput, ISingleton
{
    private StoryBoard? opened;

    /// <summary>The board of the attempt under way; null between attempts.</summary>
    public StoryBoard? Table { get; private set; }

    public bool CanMoveElement => Table is { IsHeld: false } && Story.CurrentState == Story.PlayState;

    private static BoardData Board => BoardData.Shared;

    private static StoryGameManager Story => StoryGameManager.Instance;

    public StoryBoard Open(StoryTable table, Level level)
    {
        Table = opened = new StoryBoard(this, table);
        Table.Open(level);
        return Table;
    }

    public void Close()
    {
        StopRoutines();
        Table = null;
    }

    public bool Press(Dot piece) => true;

    public void Swipe(Dot piece, Cell towards)
    {
        if (CanMoveElement && IsAtRest(piece) && Table![towards]?.Element is { } other && IsAtRest(other))
        {
            Table.Hold(piece.IsBoost || other.IsBoost ? BoostControl(piece, other)
                : piece.IsSpecial ? MoveSpecialDot(piece, other)
                : MoveNormalDot(piece, other));
        }
    }

    public void Tap(Dot piece)
    {
        if (CanMoveElement && IsAtRest(piece) && (piece.IsBoost || piece.IsSpecial))
        {
            Table!.Hold(piece.IsBoost ? BoostControl(piece, other: null) : MoveSpecialDot(piece, other: null));
        }
    }

    protected override void OnDestroy() => Board.Vacate(opened);

    private static bool IsAtRest(Dot piece) => Board.OnBoard(piece) && piece is { CanMove: false, IsPopping: false };

    private static void CountMove() => Story.SetMoveCount(Story.CurrentMoveCount - 1);

    private IEnumerator<Wait> MoveNormalDot(Dot piece, Dot other)
    {
        yield return Swap(piece, other);
        var cells = new LevelCells(Board.Server_AllDots);
        if ((cells.Matches(piece.Column, piece.Row) || cells.Matches(other.Column, other.Row)) && Board.AllMatches())
        {
            CountMove();
            yield return Wait.For(Board.DestroyMacthes());
        }
        else
        {
            yield return Swap(piece, other);
        }
    }

    private IEnumerator<Wait> MoveSpecialDot(Dot special, Dot? other)
    {
        yield return Wait.For(Begin(special, other));
        yield return Wait.For(Board.SpecialElementPop(special.Cell));

        // A line that the swap made pops after the blast, and its pieces must not fall before that.
        yield return Wait.While(() => Board.HasMatches);
    }

    private IEnumerator<Wait> BoostControl(Dot piece, Dot? other)
    {
        var combines = piece.IsBoost && other is { IsBoost: true };
        yield return Wait.For(Begin(piece, combines ? null : other));
        if (combines)
        {
            yield return Wait.For(SMCombinedBoost.CombineBoosts(Table!, piece, other!));
        }
        else
        {
            Table!.Fire(piece.IsBoost ? piece : other!, partner: piece.IsBoost ? other : piece);
        }
    }

    /// <summary>
    /// Counts a move that cannot be undone, makes its swap, and lets falling pieces land where a blast will find them.
    /// </summary>
    private IEnumerator<Wait> Begin(Dot piece, Dot? other)
    {
        CountMove();
        if (other is not null)
        {
            yield return Swap(piece, other);
        }

        yield return Wait.Until(() => Table!.SMBoardIsReady);
    }

    private Wait Swap(Dot piece, Dot other)
    {
        BoardSounds.Swap();
        (Table![piece.Cell]!.Element, Table[other.Cell]!.Element) = (other, piece);
        piece.Node.BringToFront();
        piece.GlideTo(other.Cell);
        other.GlideTo(piece.Cell);
        return Wait.While(() => piece.CanMove || other.CanMove);
    }
}
