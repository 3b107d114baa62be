namespace Tandorela.Wire.Board;

/// <summary>
/// The most that the rules of a versus match can score for one cell that a refill fills. The game server holds each side's
/// score to it, since all that it sees of a move is the holes of the boards that the side reports, and the doubles that it
/// has dealt.
/// </summary>
/// <remarks>
/// A popped piece earns a point in each of the two lines that it may lie in and a share of a corner's bonus, three points
/// at most, and a special's blast adds five. Every double on the board doubles all of it, and no double but those that the
/// server dealt is ever on the board. A special that a long line or a corner leaves behind takes the cell of one of its
/// pieces, so a refill may fill fewer cells than were popped, but never fewer than half. The skills, the hammer and the
/// boost earn less for a cell than a blast.
/// </remarks>
public static class ScoreCeiling
{
    /// <summary>What a special element's blast scores for each special that it sets off.</summary>
    public const int SpecialPoints = 5;

    private const int LinePoints = 3;
    private const int PoppedPerRefilledCell = 2;

    /// <param name="doubles">The doubles dealt in the match so far.</param>
    public static int PerRefilledCell(int doubles) => (PoppedPerRefilledCell * (LinePoints + SpecialPoints)) << doubles;
}
