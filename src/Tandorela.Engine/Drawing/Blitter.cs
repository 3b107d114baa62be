using System.Numerics;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Tandorela.Engine.Drawing;

/// <summary>
/// Blends images straight into a software surface. Skia takes several times as long as this over a dragon's bones and whirling
/// effects, turned or enlarged, mostly on pixels that are transparent. Those go eight or four pixels at a time where the
/// processor can; upright ones at whole pixels come out as Skia blends them, eight at a time.
/// </summary>
/// <remarks>
/// Every path must give the same bits as Skia, whichever instructions the processor has. The drawing tests hold each path
/// against Skia's own picture; run them as they are, then with <c>DOTNET_EnableAVX512F=0</c> (four pixels at a time) and with
/// <c>DOTNET_EnableHWIntrinsic=0</c> (one at a time), as the build's checks do. The files of this class go by path: here the
/// two ways in, <c>Blitter.Upright.cs</c> for upright images at whole pixels, <c>Blitter.Turned.cs</c> for turned or scaled
/// ones a pixel at a time, <c>Blitter.Fours.cs</c> and <c>Blitter.Eights.cs</c> for the same four and eight at a time, and
/// <c>Blitter.Texels.cs</c> for the look-ups of texels and clear tiles and the sums that every path shares. The eight at a time
/// run only on a processor with AVX-512: a change to them wants the tests run on one.
/// </remarks>
internal sealed partial class Blitter
{
    private const int FractionBits = 16;
    private const float One = 1 << FractionBits;

    private readonly SKPixmap surface = new();

    // Asking Skia where an image keeps its pixels takes longer than blending a small one, and they never move.
    private readonly ConditionalWeakTable<SKImage, Texture> textures = [];
    private Texture? target;

    /// <summary>False on a graphics card, and on a surface whose channels are in another order than the images'.</summary>
    public bool HasTarget { get; private set; }

    public void Aim(SKCanvas canvas)
    {
        HasTarget = canvas.Surface?.PeekPixels(surface) == true && surface.ColorType == SKImageInfo.PlatformColorType;
        target = !HasTarget ? null : target?.Shows(surface) == true ? target : new Texture(surface);
    }

    /// <summary>Draws with bilinear smoothing, over what is there.</summary>
    public void Draw(SKImage image, in Matrix3x2 toPixels, Rect clip, float opacity)
    {
        if (target is null || !Matrix3x2.Invert(toPixels, out var toSource) || TextureOf(image) is not { } texture)
        {
            return;
        }

        var bounds = new Rect(-Vector2.One, new Vector2(texture.Width + 1, texture.Height + 1));
        var area = bounds.Transformed(toPixels).Intersect(clip);
        var (left, right) = (Math.Max(Edge(area.Min.X), 0), Math.Min(Edge(area.Max.X), target.Width));
        var (top, bottom) = (Math.Max(Edge(area.Min.Y), 0), Math.Min(Edge(area.Max.Y), target.Height));
        var step = new Vector2(toSource.M11, toSource.M12);
        var from = texture.Pixels;
        var to = target.Pixels;
        var inked = texture.Tiles;
        var strength = Strength(opacity);
        for (var y = top; y < bottom && left < right; y++)
        {
            // From a pixel's centre to the texel up and left of it.
            var start = Vector2.Transform(new Vector2(left + 0.5f, y + 0.5f), toSource) - new Vector2(0.5f);
            var (across, down) = (Crossing(start.X, step.X, from.Width), Crossing(start.Y, step.Y, from.Height));
            var first = (int)Math.Clamp(MathF.Max(across.In, down.In), 0, right - left);
            var end = (int)Math.Clamp(MathF.Min(across.Out, down.Out) + 1, first, right - left);
            BlendLine(to.Line(y)[(left + first)..(left + end)], from, inked, start + (step * first), step, strength);
        }
    }

    /// <summary>Draws an upright image unscaled with its corner at a whole pixel, over what is there.</summary>
    public void Place(SKImage image, int x, int y, Rect clip, float opacity)
    {
        if (target is null || TextureOf(image) is not { } texture)
        {
            return;
        }

        var (left, right) = (Math.Max(Math.Max(Edge(clip.Min.X), x), 0),
            Math.Min(Math.Min(Edge(clip.Max.X), x + texture.Width), target.Width));
        var (top, bottom) = (Math.Max(Math.Max(Edge(clip.Min.Y), y), 0),
            Math.Min(Math.Min(Edge(clip.Max.Y), y + texture.Height), target.Height));
        var strength = Strength(opacity);
        var from = texture.Pixels;
        var to = target.Pixels;
        for (var row = top; row < bottom && left < right; row++)
        {
            CoverLine(to.Line(row)[left..right], from.Line(row - y)[(left - x)..(right - x)], strength);
        }
    }

    /// <summary>Finds out ahead where an image keeps its pixels and which of its tiles are clear.</summary>
    public void Learn(SKImage image) => _ = TextureOf(image)?.Tiles;

    public void Dispose() => surface.Dispose();

    private Texture? TextureOf(SKImage image)
    {
        if (!textures.TryGetValue(image, out var texture))
        {
            using var pixels = new SKPixmap();
            if (!image.PeekPixels(pixels))
            {
                return null;
            }

            textures.Add(image, texture = new Texture(pixels));
        }

        return texture;
    }

    /// <summary>The pixel boundary nearest to a clip's edge, halves going up, as Skia cuts along it.</summary>
    private static int Edge(float at) => (int)MathF.Floor(at + 0.5f);

    /// <summary>An opacity as the share out of 256 by which each channel is multiplied.</summary>
    private static ushort Strength(float opacity) => (ushort)MathF.Round(Math.Clamp(opacity, 0, 1) * 256);

    /// <summary>After how many steps a line enters and leaves the image, along one of its axes.</summary>
    private static (float In, float Out) Crossing(float start, float step, int extent) => step switch
    {
        > 0 => ((-1 - start) / step, (extent - start) / step),
        < 0 => ((extent - start) / step, (-1 - start) / step),
        _ => (0, float.MaxValue),
    };
}
