using Tandorela.Wire.Board;

namespace Tandorela.Service.Matches;

/// <summary>A double element that flies from one of the screen's spawn points to a cell.</summary>
internal sealed record DoubleDrop(int Code, int SpawnPoint, Cell Target);

/// <summary>How many pieces of which element charge the match boost.</summary>
internal sealed record BoostQuest(int TargetCount, string Element);

/// <summary>All the chance of one match: sides, quest, start board, refills and doubles.</summary>
internal sealed class Dealer(int seed)
{
    private const int FewestQuestPieces = 10;
    private const int MostQuestPieces = 15;
    private const int SpawnPoints = 3;
    private const int DoubleDraws = 20;
    private const int Edge = Grid.Size - 1;

    private static readonly string[] ElementNames = ["FireElement", "IceElement", "LeafElement", "SunElement", "AirElement"];
    private static readonly Cell[] Corners = [new(0, 0), new(0, Edge), new(Edge, 0), new(Edge, Edge)];

    private readonly Random random = new(seed);

    public bool TossCoin() => random.Next(2) == 0;

    public BoostQuest Quest() => new(random.Next(FewestQuestPieces, MostQuestPieces + 1), Pick(ElementNames));

    /// <summary>A board of plain pieces with no line, no square and at least one move.</summary>
    public Grid StartBoard()
    {
        Grid board;
        do
        {
            board = Refill(new Grid());
        }
        while (!board.HasMove());
        return board;
    }

    /// <summary>Fills the holes with plain pieces that, where it can be helped, make no match by themselves.</summary>
    public Grid Refill(Grid grid)
    {
        var filled = grid.Copy();
        foreach (var cell in Cell.All.Where(cell => grid[cell] == CellCodes.Empty))
        {
            filled[cell] = PickPreferring(Enumerable.Range(0, CellCodes.ElementCount), element => !filled.WouldMatch(cell, element));
        }

        return filled;
    }

    /// <summary>A double for each corner, none beside its own element, drawn again if they would leave no move.</summary>
    public IReadOnlyList<DoubleDrop> Doubles(Grid grid)
    {
        for (var draw = 1; ; draw++)
        {
            var board = grid.Copy();
            List<DoubleDrop> drops = [];
            foreach (var corner in Corners)
            {
                var harmless = Enumerable.Range(0, CellCodes.ElementCount).Except(corner.Neighbours.Select(grid.ElementAt));
                var codes = harmless.Select(element => CellCodes.FirstDouble + element);
                board[corner] = PickPreferring(codes, code => drops.All(drop => drop.Code != code));
                drops.Add(new DoubleDrop(board[corner], random.Next(SpawnPoints), corner));
            }

            if (board.HasMove() || draw == DoubleDraws)
            {
                return drops;
            }
        }
    }

    private int PickPreferring(IEnumerable<int> choices, Func<int, bool> isPreferred)
    {
        int[] all = [.. choices];
        int[] preferred = [.. all.Where(isPreferred)];
        return Pick(preferred.Length > 0 ? preferred : all);
    }

    private T Pick<T>(T[] choices) => choices[random.Next(choices.Length)];
}
