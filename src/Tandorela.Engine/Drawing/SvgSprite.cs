using System.Numerics;
using System.Runtime.CompilerServices;
using SkiaSharp;
using Svg.Skia;
using Tandorela.Engine.Assets;

namespace Tandorela.Engine.Drawing;

/// <summary>A vector picture, parsed when it is first needed.</summary>
public sealed record SvgSprite : Sprite
{
    /// <summary>The parser keeps process-wide tables that are not safe to fill from two threads.</summary>
    private static readonly Lock Parsing = new();

    private readonly Lazy<(SKPicture Picture, SKRect Area)> parsed;

    public SvgSprite(string file) : this(file, () => File.ReadAllText(file))
    {
    }

    /// <param name="origin">The file to name if the text is malformed.</param>
    /// <param name="text">Gives the SVG text.</param>
    /// <param name="trimmed">Whether to leave out the empty space around what is drawn.</param>
    public SvgSprite(string origin, Func<string> text, bool trimmed = false) => parsed = new(() =>
    {
        var picture = Parse(origin, text);
        return (picture, trimmed ? InkedArea(picture) : picture.CullRect);
    });

    public override Vector2? NaturalSize => new Vector2(Area.Width, Area.Height);

    /// <summary>The part of the view box that this sprite shows.</summary>
    internal SKRect Area => parsed.Value.Area;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        canvas.Scale(size.X / Area.Width, size.Y / Area.Height);
        canvas.Translate(-Area.Left, -Area.Top);
        canvas.DrawPicture(parsed.Value.Picture);
    }

    public bool Equals(SvgSprite? other) => ReferenceEquals(this, other);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    internal void Load() => _ = parsed.Value;

    private static SKPicture Parse(string origin, Func<string> text)
    {
        try
        {
            lock (Parsing)
            {
                using var svg = SKSvg.CreateFromSvg(text());
                var picture = svg.Picture is { CullRect.IsEmpty: false } drawn ? drawn : throw new FormatException("it is empty");

                // A copy lets go of the parser's document, which is far larger than the picture.
                using var recorder = new SKPictureRecorder();
                picture.Playback(recorder.BeginRecording(picture.CullRect));
                return recorder.EndRecording();
            }
        }
        catch (Exception failure)
        {
            throw new AssetException(origin, "svg", failure.Message);
        }
    }

    private static SKRect InkedArea(SKPicture picture)
    {
        const int Probe = 160;
        var whole = picture.CullRect;
        using var bitmap = new SKBitmap(Probe, Probe, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(Probe / whole.Width, Probe / whole.Height);
        canvas.DrawPicture(picture);

        var (min, max) = (new Vector2(Probe), Vector2.Zero);
        var pixels = bitmap.GetPixelSpan();
        for (var i = 0; i < pixels.Length; i++)
        {
            if (pixels[i] != 0)
            {
                var pixel = new Vector2(i % Probe, i / Probe);
                (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
            }
        }

        var cell = new Vector2(whole.Width, whole.Height) / Probe;
        (min, max) = (Vector2.Min(min, max) - Vector2.One, max + new Vector2(2));
        return new SKRect(min.X * cell.X, min.Y * cell.Y, max.X * cell.X, max.Y * cell.Y);
    }
}
