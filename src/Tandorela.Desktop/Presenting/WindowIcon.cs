using System.Numerics;
using SkiaSharp;
using Tandorela.Engine.Assets;
using Tandorela.Engine.Drawing;

namespace Tandorela.Desktop.Presenting;

/// <summary>The picture in the title bar and the task bar.</summary>
internal static class WindowIcon
{
    private const int Size = 128;

    /// <exception cref="AssetException">The picture is missing or malformed.</exception>
    public static SKBitmap Paint(string assetsFolder)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Size, Size));
        new SvgSprite(Path.Combine(assetsFolder, "art", "brand", "icon.svg")).Paint(surface.Canvas, new Vector2(Size));
        var icon = new SKBitmap(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        surface.ReadPixels(icon.Info, icon.GetPixels(), icon.RowBytes, 0, 0);
        return icon;
    }
}
