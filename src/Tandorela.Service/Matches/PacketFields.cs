using Tandorela.Wire.Board;
using Tandorela.Wire.Net;

namespace Tandorela.Service.Matches;

/// <summary>
/// The board's fields on the wire, read with the checks of <see cref="MoveFields"/>. What cannot be on a board is malformed,
/// and never reaches the opponent.
/// </summary>
internal static class PacketFields
{
    public static Cell ReadCell(this Packet message)
    {
        var (column, row) = message.ReadColumnAndRow();
        return new(column, row);
    }

    public static Cell[] ReadDistinctCells(this Packet message, int count)
    {
        Cell[] cells = [.. Enumerable.Range(0, count).Select(_ => message.ReadCell())];
        return cells.Distinct().Count() == count ? cells : throw new InvalidDataException("A cell is named twice.");
    }

    /// <summary>
    /// Reads the two pieces of a swap, each with its cell, target position and target cell, for passing on. The two are
    /// neighbours, unless the piece is only tapped: then it is swapped with itself.
    /// </summary>
    public static byte[] ReadSwap(this Packet message, bool moved = true)
    {
        var (one, other) = (ReadPiece(), ReadPiece());
        return moved && !MoveFields.AreNeighbours(one.Cell, other.Cell)
            ? throw new InvalidDataException("The pieces of a swap are no neighbours.")
            : [.. one.Bytes, .. other.Bytes];

        ((int, int) Cell, byte[] Bytes) ReadPiece()
        {
            var (cell, place, target) = (message.ReadCell(), message.ReadPosition(), message.ReadCell());
            return ((cell.Column, cell.Row), new Packet().WriteCells(cell).Write(place).WriteCells(target).ToArray());
        }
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
