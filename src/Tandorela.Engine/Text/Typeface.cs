using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Tandorela.Engine.Text;

/// <summary>A letter in the font that has it, with its width at size 1.</summary>
internal sealed record GlyphShape(SKTypeface Font, ushort Id, float Advance)
{
    public bool IsMissing => Id == 0;
}

/// <summary>
/// One of the built-in fonts. A letter that it lacks comes from the system's fonts or, failing that, shows as a box.
/// </summary>
public sealed class Typeface
{
    /// <summary>Large enough that no rounding to pixels gets into the widths.</summary>
    private const float MeasuringSize = 512;

    private readonly SKTypeface font;
    private readonly ConcurrentDictionary<Rune, GlyphShape> shapes = new();

    private Typeface(string resource) =>
        font = SKTypeface.FromStream(typeof(Typeface).Assembly.GetManifestResourceStream(resource));

    public static Typeface ExtraBold { get; } = new("OpenSans-ExtraBold.ttf");

    public static Typeface SemiBold { get; } = new("OpenSans-SemiBold.ttf");

    internal static SKFont Sized(SKTypeface face, float size) =>
        new(face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

    internal GlyphShape Shape(Rune letter) => shapes.GetOrAdd(letter, static (letter, own) => Measure(own, letter), font);

    private static GlyphShape Measure(SKTypeface own, Rune letter)
    {
        using var probe = Sized(own, MeasuringSize);
        var face = probe.ContainsGlyph(letter.Value) ? own : SKFontManager.Default.MatchCharacter(letter.Value) ?? own;
        probe.Typeface = face;
        var id = probe.GetGlyph(letter.Value);
        return new GlyphShape(face, id, probe.MeasureText([id]) / MeasuringSize);
    }
}
