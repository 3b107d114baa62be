using static Tandorela.Game.Board.Pools.GamePoolType;

namespace Tandorela.Game.Board;

/// <summary>The kind of piece, hole or obstacle that each of the <see cref="CellCodes"/> stands for.</summary>
public static class CellKinds
{
    private static readonly GamePoolType[] Kinds =
    [
        FireElement, IceElement, LeafElement, SunElement, AirElement,
        SpecialFireElement, SpecialIceElement, SpecialLeafElement, SpecialSunElement, SpecialAirElement,
        DoubleFireElement, DoubleIceElement, DoubleLeafElement, DoubleSunElement, DoubleAirElement,
        EmptyTile, BreakableDoubleWood, NonBreakableWood, BreakableWood, Grass, Stone, Snow,
    ];

    public static GamePoolType KindOf(int code) => code >= 0 && code < Kinds.Length ? Kinds[code] : None;

    /// <summary>The code of a piece's kind; <see cref="CellCodes.Empty"/> for anything that is no element.</summary>
    public static int CodeOf(GamePoolType kind) => Array.IndexOf(Kinds, kind, 0, CellCodes.EmptyTileIndex);
}
