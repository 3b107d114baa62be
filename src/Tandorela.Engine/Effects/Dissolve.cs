/*
 * Draws the node and its children into a separate layer, then rubs holes in that layer before it
 * lands on the canvas. Begin opens a clip and the layer; End picks one of the shared masks by
 * Amount, erases with it and closes both, so the two must be called in pairs.
 */
using SkiaSharp;
using Tandorela.Engine.Drawing;

namespace Tandorela.Engine.Effects;

/// <summary>Eats cloudy holes into whatever the node and its children draw, until nothing is left.</summary>
public sealed class Dissolve : Wrapper
{
    private const int Steps = 32;
    private const int Resolution = 96;

    /// <summary>The share of the noise's range over which a hole's edge is soft.</summary>
    private const float Softness = 0.12f;

    private static readonly Lazy<SKImage[]> Holes = new(MakeHoles);
    /// <summary>
    /// DstOut keeps the layer's colours and multiplies them by one minus the mask's alpha, so 255
    /// erases fully.
    /// </summary>
    private static readonly SKPaint Eraser = new() { BlendMode = SKBlendMode.DstOut };

    /// <summary>From 0, whole, to 1, gone.</summary>
    public float Amount { get; set; }

    internal override bool Applies => Amount > 0;

    internal override void Begin(SKCanvas canvas)
    {
        canvas.Save();
        canvas.ClipRect(SkiaBounds);
        canvas.SaveLayer(SkiaBounds, null);
    }

    internal override void End(SKCanvas canvas)
    {
        // Amount 0.5 picks mask 16, and anything from 1 up picks the last, 32.
        var holes = Holes.Value[(int)(MathF.Min(Amount, 1) * Steps)];
        canvas.DrawImage(holes, SKRect.Inflate(SkiaBounds, 4, 4), new SKSamplingOptions(SKFilterMode.Linear), Eraser);
        // The first restore lays the layer down while the clip still holds, the second drops the
        // clip.
        canvas.Restore();
        canvas.Restore();
    }

    private static SKImage[] MakeHoles()
    {
        var info = new SKImageInfo(Resolution, Resolution, SKColorType.Alpha8);
        using var noise = new SKBitmap(info);
        using var canvas = new SKCanvas(noise);
        using var clouds = SKShader.CreatePerlinNoiseFractalNoise(0.07f, 0.07f, numOctaves: 3, seed: 1);
        using var paint = new SKPaint { Shader = clouds, BlendMode = SKBlendMode.Src };
        canvas.DrawPaint(paint);

        var levels = noise.Bytes;
        var (low, range) = (levels.Min(), (float)(levels.Max() - levels.Min()));
        // With noise scaled to 0 to 1, step 16 gives 0.56: noise up to 0.44 is gone, from 0.56
        // whole. The extra Softness lets step 32 erase even the highest noise.
        return [.. Enumerable.Range(0, Steps + 1).Select(step => SKImage.FromPixelCopy(info, Array.ConvertAll(levels, level =>
            (byte)(255 * Math.Clamp((((1 + Softness) * step / Steps) - ((level - low) / range)) / Softness, 0, 1)))))];
    }
}
