using System.Numerics;
using Tandorela.Game.Board;
using Tandorela.Game.Board.Pieces;
using Tandorela.Wire.Board;

namespace Tandorela.Playtest.Moves;

/// <summary>A swap of two neighbours, and how many pieces it lines up.</summary>
public readonly record struct BoardSwap(Cell From, Cell To, int Length);

/// <summary>Looks at the board as a player does. It judges by its own rules, so that it can catch the game's out.</summary>
public static class BoardReading
{
    private const string Letters = "filsa";

    private static readonly string[] Suffixes = ["", "*", "2"];

    /// <summary>A cell's word: the element's first letter, with * for a special and 2 for a double. A dot is no piece.</summary>
    public static string WordFor(int code) =>
        CellCodes.IsPiece(code) ? Letters[code % Letters.Length] + Suffixes[code / Letters.Length] : ".";

    extension(Pilot game)
    {
        public BoardData Board => game.World.Data<BoardData>();

        /// <summary>The board as it looks, top line first, in the words of <see cref="WordFor"/>.</summary>
        public string[] ReadBoard() =>
        [
            .. game.Board.Cells.GroupBy(cell => cell.Column).Reverse().Select(line => string.Join(' ', line.Select(game.WordAt))),
        ];

        /// <summary>The lines, the scores, and where the bottom left cell and the step to the next lie on the screen.</summary>
        public object DescribeBoard()
        {
            var board = game.Board;
            if (board.BackgroundTiles.Length == 0 || !board.BackgroundTiles[0, 0].IsActive)
            {
                throw game.Failure($"There is no board in {game.Scene}.");
            }

            var origin = game.PointOf(default);
            return new
            {
                lines = game.ReadBoard(),
                busy = board.IsBusy,
                score = board.PlayerScore,
                opponentScore = board.OpponentScore,
                bottomLeft = new[] { origin.X, origin.Y },
                pitch = game.PointOf(Cell.Right).X - origin.X,
            };
        }

        /// <summary>The middle of a cell on the screen.</summary>
        public Vector2 PointOf(Cell cell) => game.Board.BackgroundTiles[cell.Column, cell.Row].ScreenPosition;

        /// <summary>Every swap of plain or double pieces that makes a line, the longest first.</summary>
        public List<BoardSwap> GoodSwaps() =>
        [
            .. from piece in game.Board.Pieces
               where piece is { IsSpecial: false, IsBoost: false }
               from direction in Cell.Directions
               let to = piece.Cell + direction
               where game.Board[to] is not null
               let length = LinedUp(game.Board, piece, to)
               where length > 0
               orderby length descending
               select new BoardSwap(piece.Cell, to, length),
        ];

        /// <summary>Fails unless each cell holds one piece at rest on its tile, with no line left and no stray piece.</summary>
        public void CheckBoardIsWhole()
        {
            var board = game.Board;
            var strays = game.World.Scenes.Root.Descendants()
                .Where(node => node.IsActive && node.Find<Dot>() is { IsPopping: false } piece && !board.OnBoard(piece))
                .Select(node => $"{node.Path} is a stray");
            if (board.Cells.Select(cell => FlawAt(board, cell)).Concat(strays).OfType<string>().FirstOrDefault() is { } found)
            {
                throw game.Breach($"The board is not whole: {found}. {string.Join(" / ", game.ReadBoard())}");
            }
        }

        private string WordAt(Cell cell) => game.Board[cell] switch
        {
            null => WordFor(CellCodes.Empty),
            { IsBoost: true } => "!",
            var piece => WordFor(BoardData.GetElementTypeIndex(piece)),
        };
    }

    private static string? FlawAt(BoardData board, Cell cell) => board[cell] switch
    {
        null => $"{cell} is empty",
        { Node.IsActive: false } or { IsPopping: true } => $"{cell} holds a popped piece",
        var piece when piece.Cell != cell => $"{cell} holds the piece of {piece.Cell}",
        var piece when piece.CanMove || piece.Node.Position != board.PositionOf(cell) => $"the piece of {cell} is off its tile",
        var piece when board.Server_AllDots[cell.Column, cell.Row] != BoardData.GetElementTypeIndex(piece) =>
            $"{cell} has a stale code",
        var piece when LinedUp(board, piece, cell) > 0 => $"{cell} is in a line",
        _ => null,
    };

    /// <summary>How many pieces would stand in lines if this one stood in a cell.</summary>
    private static int LinedUp(BoardData board, Dot piece, Cell at)
    {
        return Line(Cell.Right) + Line(Cell.Up);

        int Line(Cell step) => 1 + Run(step) + Run(step * -1) is >= BoardData.LineLength and var length ? length : 0;

        int Run(Cell step) => Enumerable.Range(1, int.MaxValue - 1).TakeWhile(distance =>
            board[at + (step * distance)] is { } other && other != piece
            && (other.Element, other.IsSpecial) == (piece.Element, piece.IsSpecial)).Count();
    }
}
