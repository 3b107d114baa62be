using System.Numerics;
using SkiaSharp;

namespace Tandorela.Engine.Drawing;

/// <summary>A picture made of pixels, such as one that a player chose or a server sent.</summary>
public sealed record PhotoSprite : Sprite
{
    /// <summary>A small file can claim an enormous picture, so the claim is checked before anything is decoded.</summary>
    private const long MostPixels = 40_000_000;

    private readonly SKImage image;

    private PhotoSprite(SKImage image) => this.image = image;

    public override Vector2? NaturalSize => new Vector2(image.Width, image.Height);

    /// <summary>The picture in a file's bytes, reduced to fit <paramref name="longestSide"/>; null if they hold none.</summary>
    /// <param name="largestSide">A picture that claims a longer side is refused before it is decoded.</param>
    public static PhotoSprite? Decode(byte[] file, int longestSide = 1024, int largestSide = int.MaxValue)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        using var whole = codec is null || (long)codec.Info.Width * codec.Info.Height > MostPixels
            || Math.Max(codec.Info.Width, codec.Info.Height) > largestSide
            ? null
            : SKBitmap.Decode(codec);
        if (whole is null)
        {
            return null;
        }

        var scale = MathF.Min(1, (float)longestSide / Math.Max(whole.Width, whole.Height));
        var size = new SKSizeI(Math.Max(1, (int)(whole.Width * scale)), Math.Max(1, (int)(whole.Height * scale)));
        using var reduced = whole.Resize(size, Sampling);
        return new PhotoSprite(SKImage.FromBitmap(reduced));
    }

    public byte[] EncodePng()
    {
        using var data = image.Encode();
        return data.ToArray();
    }

    public override void Paint(SKCanvas canvas, Vector2 size) => canvas.DrawImage(image, SKRect.Create(size.X, size.Y), Sampling);

    private static SKSamplingOptions Sampling => new(SKFilterMode.Linear, SKMipmapMode.Linear);
}
