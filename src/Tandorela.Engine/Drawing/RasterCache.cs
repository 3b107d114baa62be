using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tandorela.Engine.Drawing;

/// <summary>A sprite at one size and tint, and how many pixels it gets to a unit.</summary>
internal readonly record struct RasterKey(Sprite Sprite, Vector2 Size, float Density, Color Tint, bool Greyed);

/// <summary>A sprite painted into an image. A graphic keeps the one it drew last, which spares it the look-up.</summary>
public sealed class Raster
{
    internal Raster(RasterCache owner, RasterKey key)
    {
        const int LongestSide = 4096;
        Owner = owner;
        Key = key;
        Pixels = Vector2.Clamp(Vector2.Round(key.Size * key.Density), Vector2.One, new Vector2(LongestSide));
        Margin = (int)MathF.Ceiling(key.Sprite.Overhang * key.Density);

        using var surface = SKSurface.Create(new SKImageInfo((int)Pixels.X + (2 * Margin), (int)Pixels.Y + (2 * Margin)));
        var canvas = surface.Canvas;
        if (key.Greyed)
        {
            using var grey = new SKPaint { ColorFilter = ColorFilters.Grey };
            canvas.SaveLayer(grey);
        }

        canvas.Translate(Margin, Margin);
        canvas.Scale(Pixels.X / key.Size.X, Pixels.Y / key.Size.Y);
        (key.Tint == Color.White ? key.Sprite : new TintedSprite(key.Sprite, key.Tint)).Paint(canvas, key.Size);
        canvas.RestoreToCount(1);
        Image = MarkedIfOpaque(surface.Snapshot());
        Bytes = Image.Info.BytesSize64;
    }

    internal RasterCache Owner { get; }

    internal RasterKey Key { get; }

    /// <summary>Null once the cache has let go of it.</summary>
    internal SKImage? Image { get; private set; }

    /// <summary>The size of the sprite's own rectangle, without the margin for its overhang.</summary>
    internal Vector2 Pixels { get; }

    internal int Margin { get; }

    internal long Bytes { get; }

    internal long LastDrawn { get; set; }

    internal void Release()
    {
        Image?.Dispose();
        Image = null;
    }

    /// <summary>
    /// Skia copies an image that it knows to be opaque straight over what is behind, several times as fast as one whose every
    /// pixel it must mix. That pays most for backdrops, which cover the window.
    /// </summary>
    private static SKImage MarkedIfOpaque(SKImage painted)
    {
        using var pixels = painted.PeekPixels();
        if (pixels is null || pixels.ColorType != SKImageInfo.PlatformColorType || !IsOpaque(pixels))
        {
            return painted;
        }

        var opaque = SKImage.FromPixelCopy(pixels.Info.WithAlphaType(SKAlphaType.Opaque), pixels.GetPixels(), pixels.RowBytes);
        painted.Dispose();
        return opaque;
    }

    /// <summary>Most sprites have a transparent corner, where this stops at once.</summary>
    private static bool IsOpaque(SKPixmap pixels)
    {
        const uint FullAlpha = 0xFF000000;
        var all = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        for (var y = 0; y < pixels.Height; y++)
        {
            foreach (var pixel in all.Slice(y * pixels.RowBytes / sizeof(uint), pixels.Width))
            {
                if (pixel < FullAlpha)
                {
                    return false;
                }
            }
        }

        return true;
    }
}

/// <summary>Keeps painted sprites, and lets go of those longest unseen when they outgrow its budget.</summary>
internal sealed class RasterCache
{
    private readonly Dictionary<RasterKey, Raster> rasters = [];
    private long bytes;
    private long frame;

    public Raster Get(in RasterKey key, Raster? lastUsed)
    {
        var raster = lastUsed;
        if ((raster?.Image is null || raster.Owner != this || raster.Key != key) && !rasters.TryGetValue(key, out raster))
        {
            rasters[key] = raster = new Raster(this, key);
            bytes += raster.Bytes;
        }

        raster.LastDrawn = frame;
        return raster;
    }

    public void EndFrame(long budget)
    {
        if (bytes > budget)
        {
            Trim(budget * 3 / 4);
        }

        frame++;
    }

    public void Clear()
    {
        frame++;
        Trim(0);
    }

    private void Trim(long target)
    {
        foreach (var raster in rasters.Values.Where(raster => raster.LastDrawn < frame)
            .OrderBy(raster => raster.LastDrawn).ToList())
        {
            if (bytes > target)
            {
                rasters.Remove(raster.Key);
                bytes -= raster.Bytes;
                raster.Release();
            }
        }
    }
}
