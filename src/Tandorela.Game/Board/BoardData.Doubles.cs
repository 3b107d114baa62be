using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Board.Pieces;
using Tandorela.Wire.Board;

namespace Tandorela.Game.Board;

// The double elements that round three drops onto the corners.
public sealed partial class BoardData
{
    /// <summary>How many places the screen has for a double element to fly in from.</summary>
    public const int DoubleSpawnPointCount = 3;

    private const int MostDoubleDraws = 500;

    /// <summary>Draws a different double for each corner, none of them beside its own element.</summary>
    public List<DoubleElementData> SpawnDoubleElement()
    {
        Cell[] doubleElementSpawnPoints = [(0, 0), (0, Height - 1), (Width - 1, 0), (Width - 1, Height - 1)];
        List<DoubleElementData> doubleElementDatas = [];
        foreach (var corner in doubleElementSpawnPoints.Take(BoardTuning.Shared.DoubleElementCountOnBorad))
        {
            var code = DrawUntil(MostDoubleDraws, DrawDouble, code => Suits(corner, code) && IsNew(code));

            // When only its neighbours' elements are left, repeating one is better than dropping a line that nothing pops.
            code = Suits(corner, code) ? code : DrawUntil(MostDoubleDraws, DrawDouble, code => Suits(corner, code));
            doubleElementDatas.Add(new(code, Chance.Range(0, DoubleSpawnPointCount), corner.Column, corner.Row));
        }

        return doubleElementDatas;

        static int DrawDouble() => CellCodes.FirstDouble + Chance.Range(0, CellCodes.ElementCount);

        bool Suits(Cell corner, int code) => !Holds(corner, GetElementType(code)) && !DoubleElementMatchCheck(corner, code);

        bool IsNew(int code) => !doubleElementDatas.Exists(earlier => earlier.ElementIndex == code);
    }

    /// <summary>Flies a double element into its cell, in place of the piece there, and ends when it has landed.</summary>
    public IEnumerator<Wait> DoubleElementSpawn(DoubleElementData data, Node spawnPoint) => FlyIn(
        GetElementType(data.ElementIndex), spawnPoint, data.Target, static (piece, other) => piece.DoubleElementMovement(other));

    /// <summary>Whether a neighbour of the cell is of the double's element, in any form.</summary>
    private bool DoubleElementMatchCheck(Cell cell, int piece) =>
        Cell.Directions.Any(direction => this[cell + direction]?.Element == Element.Of(GetElementType(piece)));
}

/// <summary>One double element to drop: its cell code, where it flies in from, and the cell it takes.</summary>
public readonly record struct DoubleElementData(int ElementIndex, int SpawnPointIndex, int TargetColumn, int TargetRow)
{
    public Cell Target => new(TargetColumn, TargetRow);
}
