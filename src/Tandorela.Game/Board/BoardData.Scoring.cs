using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Board.Pools;
using Tandorela.Wire.Board;

namespace Tandorela.Game.Board;

// What a match earns. Every point goes to the side whose turn it is.
public sealed partial class BoardData
{
    private const int SpecialLineLength = 5;
    private const int SpecialPoints = ScoreCeiling.SpecialPoints;
    private const int DoublePoints = 2;

    public int PlayerScore { get; set; }

    public int OpponentScore { get; set; }

    /// <summary>What the matches just found will leave behind once they have popped.</summary>
    public List<QueuedSpecial> SpecialElements { get; } = [];

    /// <summary>Whether the coming pop waits for its pieces to gather.</summary>
    private bool popAnimation;

    public void AddScore(int points, ScoreSource source)
    {
        if (points <= 0 || !Mode.KeepsScore)
        {
            return;
        }

        var isLocal = Mode.IsLocalTurn;
        var total = isLocal ? PlayerScore += points : OpponentScore += points;
        Mode.OnScored(new ScoreRise(source, isLocal, total - points, total));
    }

    /// <summary>A line's reward beyond its point a piece: doubles multiply it, and five or more make a special element.</summary>
    public void DecideByMatchCount(IReadOnlyList<Dot> line)
    {
        var bonus = DoubleBonus(line.Count, line);
        AddScore(bonus, ScoreSource.DoubleBonus);
        if (line.Count >= SpecialLineLength)
        {
            MergeIntoSpecial(line[0], [.. line]);
            Mode.OnLongMatch(line[0].poolType, line.Count);
            BoardSounds.LongLine();
            Mode.OnExtraGold(bonus > 0 ? bonus : line.Count);
        }
    }

    /// <summary>The reward of a T or L. Every line found with it is drawn into its corner, and counts towards it.</summary>
    public void DecideByCorner(Dot corner)
    {
        List<Dot> pieces = [.. horizontalMatches, .. verticalMatches];
        MergeIntoSpecial(corner, pieces);
        Mode.OnCornerMatch(corner.poolType, pieces.Count);
        BoardSounds.Corner();
        if (!corner.IsDouble)
        {
            var (across, upright) = (CountDoubles(horizontalMatches), CountDoubles(verticalMatches));
            var bonus = across > 0 ? verticalMatches.Count << upright : upright > 0 ? horizontalMatches.Count : 0;
            AddScore(bonus, ScoreSource.CornerBonus);
            Mode.OnExtraGold(bonus > 0 ? bonus : pieces.Count);
        }
    }

    /// <summary>Has a special element, or a story boost, appear where this piece stands. Special elements make none.</summary>
    public void QueueSpecial(Dot source, int boostIndex = QueuedSpecial.NoBoost)
    {
        var entry = new QueuedSpecial(source.Cell, GetSpecialElementType(source.poolType), boostIndex);
        if (entry.Kind != GamePoolType.None && !SpecialElements.Contains(entry))
        {
            SpecialElements.Add(entry);
        }
    }

    private void MergeIntoSpecial(Dot source, List<Dot> pieces)
    {
        popAnimation = true;
        QueueSpecial(source);
        pieces.ForEach(piece => piece.MoreThanFourElementPop(source.Node.Position));
    }

    /// <summary>What the doubles among some pieces add to their points: each one doubles the whole.</summary>
    private static int DoubleBonus(int points, IEnumerable<Dot> pieces) => (points << CountDoubles(pieces)) - points;

    private static int CountDoubles(IEnumerable<Dot> pieces) => pieces.Count(static piece => piece.IsDouble);
}

/// <summary>A special element or story boost that is due in a cell.</summary>
public readonly record struct QueuedSpecial(Cell Cell, GamePoolType Kind, int BoostIndex)
{
    public const int NoBoost = -1;
}
