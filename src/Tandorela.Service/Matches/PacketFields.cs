using Tandorela.Wire.Net;

namespace Tandorela.Service.Matches;

/// <summary>The board's fields on the wire. What cannot be on a board is malformed, and never reaches the opponent.</summary>
internal static class PacketFields
{
    public static int ReadInt(this Packet message, int least, int most) =>
        message.ReadInt() is var value && value >= least && value <= most
            ? value
            : throw new InvalidDataException($"{value} is not within {least} to {most}.");

    public static Cell ReadCell(this Packet message) => new(message.ReadInt(0, Grid.Size - 1), message.ReadInt(0, Grid.Size - 1));

    public static Cell[] ReadDistinctCells(this Packet message, int count)
    {
        Cell[] cells = [.. Enumerable.Range(0, count).Select(_ => message.ReadCell())];
        return cells.Distinct().Count() == count ? cells : throw new InvalidDataException("A cell is named twice.");
    }

    /// <summary>Reads the two pieces of a swap, each with its cell, target position and target cell, for passing on.</summary>
    public static byte[] ReadSwap(this Packet message)
    {
        return [.. ReadPiece(), .. ReadPiece()];

        byte[] ReadPiece() =>
            new Packet().WriteCells(message.ReadCell()).Write(message.ReadVector3()).WriteCells(message.ReadCell()).ToArray();
    }

    public static Packet WriteCells(this Packet message, params IEnumerable<Cell> cells)
    {
        foreach (var cell in cells)
        {
            message.Write(cell.Column).Write(cell.Row);
        }

        return message;
    }
}
