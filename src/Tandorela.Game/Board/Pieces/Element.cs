/*
 * Ties each element's look to its piece kinds and effect kinds, so that other code can go from a
 * piece to its colour, burst or star without a switch. Of finds the element by arithmetic:
 * CellKinds lists the kinds in rows of five, so the code modulo five is the index in All.
 * DoubleIceElement has code 11, and 11 % 5 = 1 gives Ice. The order of All and of each row in
 * CellKinds must therefore stay the same.
 */
using Tandorela.Engine.Drawing;
using Tandorela.Game.Board.Pools;
using static Tandorela.Game.Board.Pools.GamePoolType;

namespace Tandorela.Game.Board.Pieces;

/// <summary>One of the five elements: its colour, its three kinds of piece and the kinds of its effects.</summary>
public sealed class Element
{
    /// <summary>
    /// Private, so the instances below are the whole set.
    /// </summary>
    private Element() { }

    /// <summary>
    /// Static initialisers run in the order of the text. The five elements must stay above All,
    /// which would otherwise be filled with nulls.
    /// </summary>
    public static Element Fire { get; } = new()
    {
        Name = "fire",
        TextKey = "element_fire",
        Color = Color.Hex(0xff7a35),
        Plain = FireElement,
        Special = SpecialFireElement,
        Double = DoubleFireElement,
        DoubleImage = FireDoubleImage,
        PopParticle = FirePopParticle,
        StarParticle = FireStarParticle,
        HammerParticle = FireHammerParticle,
    };

    public static Element Ice { get; } = new()
    {
        Name = "ice",
        TextKey = "element_ice",
        Color = Color.Hex(0x5cc8ff),
        Plain = IceElement,
        Special = SpecialIceElement,
        Double = DoubleIceElement,
        DoubleImage = IceDoubleImage,
        PopParticle = IcePopParticle,
        StarParticle = IceStarParticle,
        HammerParticle = IceHammerParticle,
    };

    public static Element Leaf { get; } = new()
    {
        Name = "leaf",
        TextKey = "element_leaf",
        Color = Color.Hex(0x86e04a),
        Plain = LeafElement,
        Special = SpecialLeafElement,
        Double = DoubleLeafElement,
        DoubleImage = LeafDoubleImage,
        PopParticle = LeafPopParticle,
        StarParticle = LeafStarParticle,
        HammerParticle = LeafHammerParticle,
    };

    public static Element Sun { get; } = new()
    {
        Name = "sun",
        TextKey = "element_sun",
        Color = Color.Hex(0xffd43a),
        Plain = SunElement,
        Special = SpecialSunElement,
        Double = DoubleSunElement,
        DoubleImage = SunDoubleImage,
        PopParticle = SunPopParticle,
        StarParticle = SunStarParticle,
        HammerParticle = SunHammerParticle,
    };

    /// <summary>
    /// The text key says wind where the name says air, so neither can be derived from the other.
    /// </summary>
    public static Element Air { get; } = new()
    {
        Name = "air",
        TextKey = "element_wind",
        Color = Color.Hex(0xcf8cff),
        Plain = AirElement,
        Special = SpecialAirElement,
        Double = DoubleAirElement,
        DoubleImage = AirDoubleImage,
        PopParticle = AirPopParticle,
        StarParticle = AirStarParticle,
        HammerParticle = AirHammerParticle,
    };

    /// <summary>In the order of their cell codes.</summary>
    public static IReadOnlyList<Element> All { get; } = [Fire, Ice, Leaf, Sun, Air];

    /// <summary>Its name in the names of pictures and sounds.</summary>
    public required string Name { get; init; }

    public required string TextKey { get; init; }

    public required Color Color { get; init; }

    /// <summary>
    /// Only this kind sends a star: Dot.GetStarParticleType compares against it.
    /// </summary>
    public required GamePoolType Plain { get; init; }

    public required GamePoolType Special { get; init; }

    public required GamePoolType Double { get; init; }

    /// <summary>
    /// An effect and not a piece. CellKinds does not list it, so Of returns null for it.
    /// </summary>
    public required GamePoolType DoubleImage { get; init; }

    /// <summary>
    /// Used by plain and double pieces; Dot.GetPopParticleType gives None for a special one.
    /// </summary>
    public required GamePoolType PopParticle { get; init; }

    public required GamePoolType StarParticle { get; init; }

    public required GamePoolType HammerParticle { get; init; }

    /// <summary>The element of a plain, special or double piece; null for any other kind.</summary>
    public static Element? Of(GamePoolType kind) => CellKinds.CodeOf(kind) is >= 0 and var code ? All[code % All.Count] : null;
}
