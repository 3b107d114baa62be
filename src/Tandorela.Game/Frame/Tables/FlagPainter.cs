/*
 * Interprets the small drawing language of the flags. Draw splits a drawing at semicolons into
 * steps and each step at spaces into words; DrawStep picks the case by the first word and sets the
 * colour, and DrawShape handles the plain shapes by name and count of numbers. An emblem is itself
 * a drawing, so "put" calls Draw again under a moved canvas. All steps share one paint, and later
 * steps cover earlier ones.
 */
using System.Globalization;
using SkiaSharp;
using Tandorela.Engine;

namespace Tandorela.Game.Frame.Tables;

/// <summary>Paints a drawing of countries.json, step by step, onto a canvas on which the flag is 90 by 60.</summary>
internal sealed class FlagPainter(SKCanvas canvas, CountryFile table) : IDisposable
{
    public const float Width = 90;
    public const float Height = 60;
    private const float MiddleX = Width / 2;
    private const float MiddleY = Height / 2;

    /// <summary>
    /// Shared by all steps, so colour and stroke settings outlive the step that set them.
    /// </summary>
    private readonly SKPaint paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    /// <param name="own">The colour that the word "own" stands for, within an emblem.</param>
    public void Draw(string drawing, SKColor own = default)
    {
        foreach (var step in drawing.Split(';'))
        {
            // Every step needs words: an empty one, as after a closing semicolon, reaches the
            // default case and throws there.
            DrawStep(step.Split(' ', StringSplitOptions.RemoveEmptyEntries), own);
        }
    }

    /// <summary>
    /// Frees the paint alone; the canvas stays with the caller.
    /// </summary>
    public void Dispose() => paint.Dispose();

    /// <summary>
    /// The invariant culture keeps "0.5" readable on devices whose language writes a decimal comma.
    /// </summary>
    private static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);

    /// <summary>
    /// Star corners and the stars of an arc are both placed by this, so they share one zero angle,
    /// a quarter turn back from that of Geometry.
    /// </summary>
    private static SKPoint Around(float x, float y, float radius, float degrees)
    {
        var reach = Geometry.Direction(degrees - 90) * radius;
        return new SKPoint(x + reach.X, y + reach.Y);
    }

    /// <summary>
    /// Outside an emblem "own" is the default colour, which is fully transparent. A name missing
    /// from the table throws.
    /// </summary>
    private SKColor ColorOf(string name, SKColor own) => name == "own" ? own : SKColor.Parse(table.Colors[name]);

    private void DrawStep(string[] words, SKColor own)
    {
        // A ring, saltire or stroke leaves the paint stroking; without this reset the next filled
        // shape would be a mere outline.
        paint.IsStroke = false;
        switch (words)
        {
            case ["h" or "v", .. var bands]:
                DrawBands(bands, upright: words[0] == "v", own);
                break;
            // Even places take the first colour, so an odd count begins and ends with it. Stripes
            // always lie flat.
            case ["stripes", var count, var first, var second]:
                DrawBands([.. Enumerable.Range(0, (int)Number(count)).Select(i => i % 2 == 0 ? first : second)], false, own);
                break;
            // An emblem is drawn around its own origin: it is scaled, then turned, then moved to x
            // and y, the reverse of the order of the calls. The angle may be left out. Save and
            // Restore keep the move from the steps that follow, and an emblem must not put itself,
            // directly or through another, or Draw never ends.
            case ["put", var emblem, var color, var x, var y, var scale, .. var angle]:
                canvas.Save();
                canvas.Translate(Number(x), Number(y));
                canvas.RotateDegrees(angle is [var degrees] ? Number(degrees) : 0);
                canvas.Scale(Number(scale));
                // The colour is resolved before the inner drawing starts, so an emblem within an
                // emblem can pass on the outer one's "own".
                Draw(table.Emblems[emblem], ColorOf(color, own));
                canvas.Restore();
                break;
            // The split into words broke up the path data, so it is joined again with single
            // spaces.
            case ["path", var color, .. var data]:
                paint.Color = ColorOf(color, own);
                DrawPath(string.Join(' ', data));
                break;
            case ["stroke", var color, var width, .. var data]:
                (paint.Color, paint.IsStroke, paint.StrokeWidth) = (ColorOf(color, own), true, Number(width));
                DrawPath(string.Join(' ', data));
                break;
            default:
                paint.Color = ColorOf(words[1], own);
                DrawShape(words[0], Array.ConvertAll(words[2..], Number));
                break;
        }
    }

    private void DrawShape(string shape, float[] numbers)
    {
        // The count of numbers must fit a pattern exactly, except where a pattern ends in two
        // dots; anything else ends in the exception.
        switch (shape, numbers)
        {
            case ("rect", [var x, var y, var width, var height]):
                canvas.DrawRect(x, y, width, height, paint);
                break;
            case ("triangle", [var tip]):
                DrawPolygon([new(0, 0), new(tip, MiddleY), new(0, Height)]);
                break;
            // A second number moves only the upright: width 12 at 30 covers x from 24 to 36, while
            // the level bar stays at mid-height.
            case ("cross", [var width, ..]):
                canvas.DrawRect(Optional(1, MiddleX) - (width / 2), 0, width, Height, paint);
                canvas.DrawRect(0, MiddleY - (width / 2), Width, width, paint);
                break;
            case ("saltire", [var width]):
                DrawSaltire(width);
                break;
            case ("disc", [var x, var y, var radius]):
                canvas.DrawCircle(x, y, radius, paint);
                break;
            case ("ring", [var x, var y, var radius, var width]):
                (paint.IsStroke, paint.StrokeWidth) = (true, width);
                canvas.DrawCircle(x, y, radius, paint);
                break;
            case ("star", [var x, var y, var radius, ..]):
                DrawStar(new SKPoint(x, y), radius, (int)Optional(3, 5), Optional(4, 0.4f), Optional(5, 0));
                break;
            case ("row", [var x, var y, var dx, var dy, var count, var size]):
                DrawStars(count, size, i => new SKPoint(x + (i * dx), y + (i * dy)));
                break;
            // Without a sixth and seventh number the stars start at angle 0 and spread over the
            // full circle: 12 of them stand 30 degrees apart.
            case ("arc", [var x, var y, var radius, var count, var size, ..]):
                DrawStars(count, size, i => Around(x, y, radius, Optional(5, 0) + (i * Optional(6, 360 / count))));
                break;
            default:
                throw new FormatException($"A flag has no step \"{shape}\" with {numbers.Length} numbers.");
        }

        float Optional(int index, float fallback) => index < numbers.Length ? numbers[index] : fallback;
    }

    /// <summary>Each band runs on to the far edge, so that no seam shows between two.</summary>
    private void DrawBands(string[] words, bool upright, SKColor own)
    {
        (string Color, float Weight)[] bands =
            [.. words.Select(word => word.Split(':') is [var name, var share] ? (name, Number(share)) : (word, 1))];
        // Shares are relative: weights 1, 2 and 1 make 4, so flat bands start at 0, 15 and 45 of
        // the 60. A band without a share weighs 1.
        var total = bands.Sum(band => band.Weight);
        var start = 0f;
        foreach (var (color, weight) in bands)
        {
            paint.Color = ColorOf(color, own);
            canvas.DrawRect(new SKRect(upright ? Width * start : 0, upright ? 0 : Height * start, Width, Height), paint);
            start += weight / total;
        }
    }

    /// <summary>The arms end at the corners, so that it also fits a canton.</summary>
    private void DrawSaltire(float width)
    {
        // The clip cuts off the round caps and the stroke's width beyond the corners. It follows
        // the canvas's current transform, so it shrinks along with an emblem.
        canvas.Save();
        canvas.ClipRect(SKRect.Create(Width, Height), antialias: true);
        (paint.IsStroke, paint.StrokeWidth) = (true, width);
        canvas.DrawLine(0, 0, Width, Height, paint);
        canvas.DrawLine(Width, 0, 0, Height, paint);
        canvas.Restore();
    }

    private void DrawStars(float count, float radius, Func<int, SKPoint> centre)
    {
        for (var i = 0; i < count; i++)
        {
            DrawStar(centre(i), radius);
        }
    }

    /// <summary>
    /// Corners alternate between the outer and the inner radius: five points make ten corners, 36
    /// degrees apart.
    /// </summary>
    private void DrawStar(SKPoint centre, float radius, int points = 5, float inner = 0.4f, float angle = 0) => DrawPolygon(
    [
        .. Enumerable.Range(0, 2 * points)
            .Select(i => Around(centre.X, centre.Y, i % 2 == 0 ? radius : radius * inner, angle + (i * 180f / points))),
    ]);

    private void DrawPolygon(SKPoint[] corners)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(corners);
        using var path = builder.Detach();
        canvas.DrawPath(path, paint);
    }

    private void DrawPath(string data)
    {
        // The parser answers null for data that it cannot read, which is turned into an error
        // naming the path.
        using var path = SKPath.ParseSvgPathData(data) ?? throw new FormatException($"A flag has a malformed path: {data}");
        canvas.DrawPath(path, paint);
    }
}
