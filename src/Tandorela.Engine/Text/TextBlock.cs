using System.Numerics;
using System.Text;
using Tandorela.Engine.Drawing;

namespace Tandorela.Engine.Text;

/// <summary>A letter in its place: its left edge and baseline, measured from the top left of the box, Y down.</summary>
public readonly record struct Glyph(int Index, Vector2 Position, float Width)
{
    internal Letter Letter { get; init; }
}

/// <summary>A text laid out in a box, wrapped and shrunk as its style allows. As a sprite it paints that text.</summary>
public sealed partial record TextBlock : Sprite
{
    private const float LineHeight = 1.2f;
    private const float CapHeight = 0.714f;
    private const float ShrinkStep = 0.95f;

    private readonly List<Glyph> glyphs = [];

    /// <param name="box">Either side may be infinite.</param>
    /// <param name="bend">The height of the baseline for each share of the way across the text.</param>
    public TextBlock(string text, TextStyle style, Vector2 box, Func<float, float>? bend = null)
    {
        (Text, Style, Box, Bend) = (text, style, box, bend);
        var letters = Markup.Read(text, style);
        var lines = new List<TextLine>();
        var smallest = MathF.Min(style.MinSize, style.Size);
        FontSize = style.Size;
        while ((Overflows = !Fits(letters, lines)) && FontSize > smallest)
        {
            FontSize = MathF.Max(FontSize * ShrinkStep, smallest);
        }

        if (Overflows)
        {
            Truncate(letters, lines);
        }

        Extent = new Vector2(lines.Max(line => line.Width), lines.Count * LineHeight) * FontSize;
        Place(letters, lines);
    }

    public string Text { get; }

    public TextStyle Style { get; }

    public Vector2 Box { get; }

    public Func<float, float>? Bend { get; }

    /// <summary>The size that it shrank to.</summary>
    public float FontSize { get; }

    /// <summary>The room that the lines take.</summary>
    public Vector2 Extent { get; }

    /// <summary>Whether, even at its smallest, a word had to be split or the end left out.</summary>
    public bool Overflows { get; }

    public IReadOnlyList<Glyph> Glyphs => glyphs;

    /// <summary>A text on one line of any length.</summary>
    public static TextBlock Line(string text, TextStyle style) => new(text, style, new Vector2(float.PositiveInfinity));

    /// <summary>On one line: how far along it the letter at a string index begins.</summary>
    public float OffsetOf(int index) => glyphs.Where(glyph => glyph.Index < index).Sum(glyph => glyph.Width);

    /// <summary>On one line: the string index of the gap between letters that lies nearest to an offset.</summary>
    public int IndexAt(float offset) =>
        glyphs.Where(glyph => offset < glyph.Position.X + (glyph.Width / 2)).Select(glyph => glyph.Index)
            .FirstOrDefault(Text.Length);

    public bool Equals(TextBlock? other) =>
        ReferenceEquals(this, other)
            || (other is not null && (Text, Style, Box, Bend) == (other.Text, other.Style, other.Box, other.Bend));

    public override int GetHashCode() => HashCode.Combine(Text, Style.Size, Box);

    /// <summary>The first line needs less than a line's height: a box may be just as tall as its letters.</summary>
    private int MostLines => (int)Math.Clamp(((Box.Y / FontSize) - 1) / LineHeight + 1.001f, 0, int.MaxValue / 2);

    private bool Fits(List<Letter> letters, List<TextLine> lines)
    {
        var width = (Box.X / FontSize) + 0.001f;
        return LineBreaker.Break(letters, Style.Wraps ? width : float.PositiveInfinity, lines)
            && lines.Count <= MostLines
            && lines.TrueForAll(line => line.Width <= width);
    }

    private void Truncate(List<Letter> letters, List<TextLine> lines)
    {
        var width = Box.X / FontSize;
        LineBreaker.Break(letters, width, lines);
        var kept = Style.Wraps ? Math.Max(MostLines, 1) : 1;
        if (lines.Count <= kept)
        {
            return;
        }

        var dots = new Letter(new Rune('…'), Text.Length, Style.Face.Shape(new Rune('…')), null);
        var (start, end, used) = (lines[kept - 1].Start, lines[kept - 1].Start, dots.Shape.Advance);
        for (; end < letters.Count && used + letters[end].Shape.Advance <= width; end++)
        {
            used += letters[end].Shape.Advance;
        }

        letters.Insert(end, dots);
        lines.RemoveRange(kept, lines.Count - kept);
        lines[^1] = new TextLine(start, end + 1, used);
    }

    private void Place(List<Letter> letters, List<TextLine> lines)
    {
        var room = new Vector2(float.IsFinite(Box.X) ? Box.X : Extent.X, float.IsFinite(Box.Y) ? Box.Y : Extent.Y);
        var baseline = ((room.Y - Extent.Y) * (int)Style.VerticalAlign / 2) + (FontSize * (LineHeight + CapHeight) / 2);
        foreach (var line in lines)
        {
            var x = (room.X - (line.Width * FontSize)) * (int)Style.Align / 2;
            for (var i = line.Start; i < line.End; i++)
            {
                var width = letters[i].Shape.Advance * FontSize;
                glyphs.Add(new Glyph(letters[i].Index, new Vector2(x, baseline), width) { Letter = letters[i] });
                x += width;
            }

            baseline += FontSize * LineHeight;
        }
    }
}
