using System.Numerics;
using SkiaSharp;

namespace Tandorela.Engine.Drawing;

/// <summary>One image as it went to the canvas. The benchmark replays these on bare Skia.</summary>
public readonly record struct DrawnImage(SKImage Image, SKMatrix Matrix, SKRectI Clip, SKSamplingOptions Sampling, SKPaint Paint);

/// <summary>
/// What a graphic draws with. Rectangles are in the graphic's own space; the painter knows the way to the pixels.
/// </summary>
public sealed class Painter : IDisposable
{
    /// <summary>
    /// A sprite enlarged by less than this is stretched; beyond it, it is painted anew with more pixels, in whole steps, and
    /// with as few as keep the stretch below this: a big sprite has many, and every one of them is read each frame.
    /// </summary>
    private const float StretchLimit = 1.3f;

    private const float MostZoom = 4;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint paint = new();
    private readonly ColorFilters filters = new();
    private Graphic graphic = null!;
    private float alpha;
    private bool greyed;
    private bool mayWarm;

    internal Painter()
    {
    }

    /// <summary>All that the window shows, in screen units: the screen and the margins around it.</summary>
    public Rect View { get; internal set; }

    internal RasterCache Rasters { get; } = new();

    internal Blitter Blitter { get; } = new();

    /// <summary>The canvas's save count while nothing but the screen's edge clips it.</summary>
    internal int ScreenSaves { get; set; }

    internal SKCanvas Canvas { get; set; } = null!;

    internal float PixelsPerUnit { get; set; }

    internal Matrix3x2 ScreenToPixels { get; set; }

    internal Matrix3x2 ToPixels { get; private set; }

    /// <summary>The pixels that masks leave open.</summary>
    internal Rect Open { get; set; }

    /// <summary>How many of the canvas's saves since the screen's are masks that cut along whole rows and columns.</summary>
    internal int UprightMasks { get; set; }

    internal List<DrawnImage>? Recording { get; set; }

    /// <summary>
    /// Whether an image would reach a software surface as it is: through no filter or layer, and cut by no mask but upright
    /// ones, which leave <see cref="Open"/> open.
    /// </summary>
    private bool IsPlain => Blitter.HasTarget && !graphic.Additive && graphic.Tint is { R: 1, G: 1, B: 1 }
        && Canvas.SaveCount == ScreenSaves + UprightMasks;

    /// <summary>Draws a sprite into a rectangle.</summary>
    /// <param name="raster">Where the graphic keeps the painted sprite from frame to frame.</param>
    /// <param name="snaps">Whether it may move to the nearest whole pixel, which is sharper and much faster.</param>
    public void Draw(ref Raster? raster, Sprite sprite, Rect rect, bool snaps = true)
    {
        if (rect is { Width: > 0, Height: > 0 } && rect.Grown(sprite.Overhang).Transformed(ToPixels).Overlaps(Open))
        {
            Stamp(Prepare(ref raster, sprite, rect.Size, Color.White), rect, ToPixels, 1, snaps);
        }
    }

    /// <summary>Draws a sprite whose width keeps changing: its ends keep their shape and only its middle stretches.</summary>
    public void DrawStretched(ref Raster? raster, Sprite sprite, Rect rect, float endWidth)
    {
        const float MiddleWidth = 8;
        var image = Prepare(ref raster, sprite, new Vector2((2 * endWidth) + MiddleWidth, rect.Height), Color.White).Image!;
        var width = (rect.Width * raster!.Pixels.X / raster.Key.Size.X) + (2 * raster.Margin);
        SetUp(Placement(raster, new Rect(rect.Min, new Vector2(rect.Min.X + raster.Key.Size.X, rect.Max.Y)), ToPixels), 1);
        var middle = SKRectI.Create(image.Width / 2, 0, 1, image.Height);
        Canvas.DrawImageNinePatch(image, middle, SKRect.Create(width, image.Height), SKFilterMode.Linear, paint);
    }

    public void Fill(Rect rect, Color color) => Fill(rect, color, ToPixels);

    /// <summary>Covers the whole window, wherever the graphic's node is.</summary>
    public void FillView(Color color) => Fill(View, color, ScreenToPixels);

    /// <summary>Cuts what is drawn until <see cref="EndClip"/> to a rectangle.</summary>
    public void BeginClip(Rect rect)
    {
        Canvas.Save();
        Canvas.SetMatrix(ToSkia(ToPixels));
        Canvas.ClipRect(new SKRect(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y));
    }

    public void EndClip() => Canvas.Restore();

    public void Dispose()
    {
        Rasters.Clear();
        Blitter.Dispose();
        filters.Dispose();
        paint.Dispose();
    }

    internal static SKMatrix ToSkia(in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    internal void Paint(Graphic subject, in Matrix3x2 toPixels, float inheritedAlpha, bool withoutColour)
    {
        (graphic, ToPixels, alpha, greyed) = (subject, toPixels, inheritedAlpha * subject.Tint.A, withoutColour);
        if (alpha > 0)
        {
            subject.Draw(this);
        }
    }

    /// <summary>
    /// Gets a sprite ready before it is first drawn, one sprite a frame, so that the layers and sparks of an effect that is
    /// about to play are not all painted in the frame where they appear.
    /// </summary>
    internal void Warm(ref Raster? raster, Sprite sprite, Vector2 size, Color tint)
    {
        if (raster is null && mayWarm)
        {
            mayWarm = false;
            Blitter.Learn(Prepare(ref raster, sprite, size, tint).Image!);
        }
    }

    internal void BeginFrame() => mayWarm = true;

    /// <summary>Gets a sprite ready for <see cref="Stamp"/>, with a tint painted into it.</summary>
    internal Raster Prepare(ref Raster? raster, Sprite sprite, Vector2 size, Color tint)
    {
        var zoom = MathF.Sqrt(MathF.Abs(ToPixels.GetDeterminant())) / PixelsPerUnit;
        var density = PixelsPerUnit * Math.Clamp(MathF.Ceiling(zoom / StretchLimit), 1, MostZoom);
        return raster = Rasters.Get(new RasterKey(sprite, size, density, tint, greyed), raster);
    }

    /// <summary>Draws a prepared sprite under a transform of its own.</summary>
    internal void Stamp(Raster raster, Rect rect, in Matrix3x2 toPixels, float opacity, bool snaps = false)
    {
        var matrix = Placement(raster, rect, toPixels);
        var misfit = Vector2.Abs(new Vector2(matrix.M11 - 1, matrix.M22 - 1) * raster.Pixels);
        snaps &= matrix is { M12: 0, M21: 0 } && misfit is { X: < 0.6f, Y: < 0.6f };
        if (snaps)
        {
            matrix = Matrix3x2.CreateTranslation(Vector2.Round(matrix.Translation));
        }

        SetUp(matrix, opacity);
        var sampling = snaps ? Exact : Smooth;
        if (!snaps && IsPlain)
        {
            Blitter.Draw(raster.Image!, matrix, Open, alpha * opacity);
        }
        else if (snaps && raster.Image!.AlphaType != SKAlphaType.Opaque && IsPlain)
        {
            Blitter.Place(raster.Image, (int)matrix.M31, (int)matrix.M32, Open, alpha * opacity);
        }
        else
        {
            Canvas.DrawImage(raster.Image, 0, 0, sampling, paint);
        }

        Recording?.Add(new DrawnImage(raster.Image!, ToSkia(matrix), Canvas.DeviceClipBounds, sampling, paint.Clone()));
    }

    /// <summary>From the image's pixels to the canvas's.</summary>
    private static Matrix3x2 Placement(Raster raster, Rect rect, in Matrix3x2 toPixels)
    {
        var unit = new Vector2(rect.Width, -rect.Height) / raster.Pixels;
        var corner = rect.TopLeft - (unit * raster.Margin);
        return new Matrix3x2(unit.X, 0, 0, unit.Y, corner.X, corner.Y) * toPixels;
    }

    private void Fill(Rect rect, Color color, in Matrix3x2 toPixels)
    {
        SetUp(toPixels, 1);
        paint.Color = color.WithAlpha(color.A * alpha);
        if (greyed)
        {
            paint.ColorFilter = ColorFilters.Grey;
        }

        Canvas.DrawRect(rect.Min.X, rect.Min.Y, rect.Width, rect.Height, paint);
    }

    private void SetUp(in Matrix3x2 matrix, float opacity)
    {
        Canvas.SetMatrix(ToSkia(matrix));
        paint.Color = Color.White.WithAlpha(alpha * opacity);
        paint.BlendMode = graphic.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        paint.ColorFilter = greyed ? null : filters.Tinting(graphic.Tint);
    }
}
