using Tandorela.Game.Board.Pools;
using Tandorela.Wire.Board;
using static Tandorela.Game.Board.Pools.GamePoolType;

namespace Tandorela.Game.Board;

/// <summary>
/// The kind of piece that each code of a piece stands for. The holes and obstacles of a story board, whose codes follow, are
/// the story's own.
/// </summary>
public static class CellKinds
{
    private static readonly GamePoolType[] Kinds =
    [
        FireElement, IceElement, LeafElement, SunElement, AirElement,
        SpecialFireElement, SpecialIceElement, SpecialLeafElement, SpecialSunElement, SpecialAirElement,
        DoubleFireElement, DoubleIceElement, DoubleLeafElement, DoubleSunElement, DoubleAirElement,
    ];

    public static GamePoolType KindOf(int code) => code >= 0 && code < Kinds.Length ? Kinds[code] : None;

    /// <summary>The code of a piece's kind; <see cref="CellCodes.Empty"/> for anything that is no element.</summary>
    public static int CodeOf(GamePoolType kind) => Array.IndexOf(Kinds, kind);
}
