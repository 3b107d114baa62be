/*
 * Walks a string once and yields its visible letters, each with its glyph shape and the colour in
 * force at that point. Tags change the current colour and yield no letter, yet each letter's index
 * still counts them, because it refers to the original string.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Tandorela.Engine.Drawing;

namespace Tandorela.Engine.Text;

/// <summary>A letter of a text: where it stands in the string, and the colour that markup gave it.</summary>
internal readonly record struct Letter(Rune Rune, int Index, GlyphShape Shape, Color? Color);

/// <summary>Reads a text into letters, following its colour tags if its style allows them.</summary>
internal static partial class Markup
{
    /// <summary>
    /// \G pins the match to the given index; without it, a stray '&lt;' would match a tag further
    /// on.
    /// </summary>
    [GeneratedRegex(@"\G(?:<color=(#[0-9a-fA-F]{6}|red|green|yellow|orange|white)>|</color>)")]
    private static partial Regex Tag { get; }

    public static List<Letter> Read(string text, TextStyle style)
    {
        var letters = new List<Letter>(text.Length);
        Color? color = null;
        for (var index = 0; index < text.Length;)
        {
            if (style.Markup && text[index] == '<' && Tag.Match(text, index) is { Success: true } tag)
            {
                // A closing tag has no group 1 and resets to null, so tags do not nest: it never
                // returns to an outer colour.
                color = tag.Groups[1].Success ? Parse(tag.Groups[1].Value) : null;
                index += tag.Length;
                continue;
            }

            Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out var length);
            if (rune.Value == '\n' || !Rune.IsControl(rune))
            {
                // A line feed keeps its rune, which LineBreaker looks for, but borrows the space's
                // shape.
                letters.Add(new Letter(rune, index, style.Face.Shape(rune.Value == '\n' ? new Rune(' ') : rune), color));
            }

            index += length;
        }

        return letters;
    }

    private static Color Parse(string name) => name switch
    {
        "red" => Color.Red,
        "green" => Color.Green,
        "yellow" => Color.Yellow,
        "orange" => Color.Hex(0xffa500),
        "white" => Color.White,
        _ => Color.Hex(int.Parse(name.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture)),
    };
}
