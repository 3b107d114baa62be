using System.Numerics;
using Tandorela.Engine.Drawing;

namespace Tandorela.Engine.Text;

/// <summary>Shows a text in its node's rectangle: either a key of the string table or a literal.</summary>
public sealed class Label(TextStyle style) : Graphic
{
    private string text = "";
    private string? key;
    private TextBlock? block;
    private Raster? raster;

    /// <summary>A text shown as it stands. Setting it drops the key.</summary>
    public string Text
    {
        get => text;
        set
        {
            key = null;
            Show(value);
        }
    }

    /// <summary>A key whose text is shown, and follows the language.</summary>
    public string? Key
    {
        get => key;
        set
        {
            key = value;
            Translate();
        }
    }

    public TextStyle Style
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = style;

    /// <summary>Lifts and turns each letter: the baseline's height for each share of the way across the text.</summary>
    public Func<float, float>? Bend
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    /// <summary>Whether the node takes the height of the text, however many lines that is.</summary>
    public bool FitsHeight { get; set; }

    /// <summary>If above 0, the node takes the width of the text, up to this.</summary>
    public float FitsWidthUpTo { get; set; }

    /// <summary>Set for what players write, which may be too long for any box and is then cut short.</summary>
    public bool MayOverflow { get; set; }

    /// <summary>The text as it is laid out now.</summary>
    public TextBlock Block =>
        block is not null && block.Box == Node.Size ? block : block = new TextBlock(text, Style, Node.Size, Bend);

    public override void Draw(Painter painter)
    {
        if (text.Length > 0)
        {
            painter.Draw(ref raster, Block, Node.Rect);
        }
    }

    /// <summary>Sizes the node to its text, as far as <see cref="FitsHeight"/> and <see cref="FitsWidthUpTo"/> ask.</summary>
    public void Fit()
    {
        if (IsAttached && (FitsHeight || FitsWidthUpTo > 0))
        {
            var room =
                new Vector2(FitsWidthUpTo > 0 ? FitsWidthUpTo : Node.Size.X, FitsHeight ? float.PositiveInfinity : Node.Size.Y);
            var needed = new TextBlock(text, Style, room).Extent;
            Node.Size =
                new Vector2(FitsWidthUpTo > 0 ? MathF.Ceiling(needed.X) : room.X, FitsHeight ? MathF.Ceiling(needed.Y) : room.Y);
        }
    }

    internal void Translate()
    {
        if (key is not null)
        {
            Show(World.Current.Strings.Get(key));
        }
    }

    protected override void OnAttach() => Fit();

    private void Show(string wanted)
    {
        if (text != wanted)
        {
            text = wanted;
            Invalidate();
        }
    }

    private void Invalidate()
    {
        block = null;
        Fit();
    }
}
