using SkiaSharp;

namespace Tandorela.Engine.Drawing;

/// <summary>The filters for greying and tinting, kept so that a frame makes none.</summary>
internal sealed class ColorFilters : IDisposable
{
    /// <summary>Dropping each channel's lowest bits bounds the number of filters that tweened tints can ask for.</summary>
    private const uint KeptBits = 0x00F8F8F8;

    private readonly Dictionary<uint, SKColorFilter> tints = [];

    public static SKColorFilter Grey { get; } = SKColorFilter.CreateColorMatrix(
    [
        0.25f, 0.50f, 0.12f, 0, 0.02f,
        0.25f, 0.50f, 0.12f, 0, 0.01f,
        0.25f, 0.50f, 0.12f, 0, 0.10f,
        0, 0, 0, 1, 0,
    ]);

    public SKColorFilter? Tinting(Color tint)
    {
        if (tint is { R: 1, G: 1, B: 1 })
        {
            return null;
        }

        SKColor opaque = tint.WithAlpha(1);
        var key = (uint)opaque & KeptBits;
        return tints.TryGetValue(key, out var filter)
            ? filter
            : tints[key] = SKColorFilter.CreateBlendMode(opaque, SKBlendMode.Modulate);
    }

    public void Dispose()
    {
        foreach (var filter in tints.Values)
        {
            filter.Dispose();
        }
    }
}
