using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Layout;
using Tandorela.Engine.Text;

namespace Tandorela.Game.Look;

/// <summary>The colours of a slab: its face from top to bottom, and the lip under it.</summary>
public sealed record Palette(Color Top, Color Bottom, Color Lip)
{
    public Palette(int top, int bottom, int lip) : this(Color.Hex(top), Color.Hex(bottom), Color.Hex(lip))
    {
    }

    /// <summary>The outline for text on this face.</summary>
    public Color Outline => Color.Lerp(Lip, Theme.Ink, 0.45f);
}

/// <summary>The game's colours and text styles: bright and chunky, under a dusk sky.</summary>
public static class Theme
{
    /// <summary>How far everything keeps from the screen's edge.</summary>
    public const float Margin = 40;

    public const float ContentWidth = Screen.Width - (2 * Margin);

    public static Color Ink { get; } = Color.Hex(0x1d1147);

    public static Color Cream { get; } = Color.Hex(0xfff4dc);

    public static Color Lilac { get; } = Color.Hex(0xd9ccff);

    /// <summary>The one main action of a screen.</summary>
    public static Palette Green { get; } = new(0x9df05a, 0x35a836, 0x1d6f25);

    /// <summary>Any other action.</summary>
    public static Palette Violet { get; } = new(0x8f7bff, 0x5a3fd8, 0x3b249f);

    /// <summary>The player's own side.</summary>
    public static Palette Blue { get; } = new(0x5ad1ff, 0x1f7fe8, 0x1450a8);

    /// <summary>The opponent, and danger.</summary>
    public static Palette Red { get; } = new(0xff8a8a, 0xe5304f, 0x9c1535);

    public static Palette Gold { get; } = new(0xffdf8a, 0xd98a2b, 0x8a4a14);

    /// <summary>The inside of panels, and bars across the screen.</summary>
    public static Palette Night { get; } = new(0x4a34a8, 0x2c1d6e, 0x221560);

    /// <summary>Cards and list rows, which carry ink text.</summary>
    public static Palette Paper { get; } = new(0xfffaf0, 0xffe9c2, 0xd9a866);

    /// <summary>A row that stands out from its list.</summary>
    public static Palette GiltPaper { get; } = Paper with { Bottom = Gold.Top };

    /// <summary>Gold letters across the screen.</summary>
    public static TextStyle Banner { get; } =
        new() { Size = 120, Color = Color.Hex(0xfff6c2), BottomColor = Color.Hex(0xffab2e), Outline = Ink };

    public static TextStyle Title { get; } = Banner with { Size = 72 };

    public static TextStyle Heading { get; } = new() { Size = 54, Outline = Ink };

    public static TextStyle Caption { get; } = Heading with { Size = 40 };

    public static TextStyle Small { get; } = Heading with { Size = 32 };

    /// <summary>Long passages, on paper.</summary>
    public static TextStyle Body { get; } = new() { Face = Typeface.SemiBold, Size = 38, Color = Ink };

    /// <summary>Names and numbers on paper.</summary>
    public static TextStyle Strong { get; } = new() { Size = 42, Color = Ink };

    /// <summary>Long passages on a dark ground.</summary>
    public static TextStyle LightBody { get; } = Body with { Color = Cream };

    extension(TextStyle style)
    {
        public TextStyle Left => style with { Align = Align.Start };

        public TextStyle Right => style with { Align = Align.End };
    }
}
