using System.Numerics;

namespace Tandorela.Wire.Net;

/// <summary>
/// The values that a move of the game protocol may hold. The game server reads a move with these before it passes it on, and
/// the other client reads it with them again: a value outside them is a malformed frame.
/// </summary>
public static class MoveFields
{
    /// <summary>Columns, and rows, of the versus board.</summary>
    public const int BoardSize = 7;

    public const int Cells = BoardSize * BoardSize;

    /// <summary>The places on the screen from which a double or a special flies onto the board.</summary>
    public const int SpawnPoints = 3;

    /// <summary>The element skills, one for each element.</summary>
    public const int ElementSkills = 5;

    /// <summary>The only boost of a versus match.</summary>
    public const string BoostName = "FourHeadRocket";

    /// <exception cref="InvalidDataException">The value lies outside.</exception>
    public static int ReadInt(this Packet message, int least, int most) =>
        message.ReadInt() is var value && value >= least && value <= most
            ? value
            : throw new InvalidDataException($"{value} is not within {least} to {most}.");

    /// <summary>A column, then a row.</summary>
    public static (int Column, int Row) ReadColumnAndRow(this Packet message) =>
        (message.ReadInt(0, BoardSize - 1), message.ReadInt(0, BoardSize - 1));

    /// <summary>The number of cells that a skill pops: at least one, each once.</summary>
    public static int ReadCellCount(this Packet message) => message.ReadInt(1, Cells);

    public static int ReadSpawnPoint(this Packet message) => message.ReadInt(0, SpawnPoints - 1);

    public static int ReadElementSkill(this Packet message) => message.ReadInt(0, ElementSkills - 1);

    /// <summary>A place on the screen, which is finite.</summary>
    public static Vector3 ReadPosition(this Packet message) =>
        message.ReadVector3() is var place && float.IsFinite(place.X) && float.IsFinite(place.Y) && float.IsFinite(place.Z)
            ? place
            : throw new InvalidDataException($"{place} is no place.");

    public static string ReadBoostName(this Packet message) =>
        message.ReadString() is BoostName ? BoostName : throw new InvalidDataException("There is no such boost.");

    /// <summary>Whether two cells share a side, as the two of a swap must.</summary>
    public static bool AreNeighbours((int Column, int Row) one, (int Column, int Row) other) =>
        Math.Abs(one.Column - other.Column) + Math.Abs(one.Row - other.Row) == 1;
}
