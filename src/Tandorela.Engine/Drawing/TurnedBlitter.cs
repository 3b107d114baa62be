using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Tandorela.Engine.Drawing;

/// <summary>
/// Blends turned images straight into a software surface. Skia has a fast path only for upright ones, and takes several times
/// as long as this over a dragon's bones and whirling effects, mostly on pixels that are transparent.
/// </summary>
internal sealed class TurnedBlitter : IDisposable
{
    private const int FractionBits = 16;
    private const float One = 1 << FractionBits;

    private readonly SKPixmap source = new();
    private readonly SKPixmap target = new();

    /// <summary>False on a graphics card, and on a surface whose channels are in another order than the images'.</summary>
    public bool HasTarget { get; private set; }

    public void Aim(SKCanvas canvas) =>
        HasTarget = canvas.Surface?.PeekPixels(target) == true && target.ColorType == SKImageInfo.PlatformColorType;

    /// <summary>Draws with bilinear smoothing, over what is there.</summary>
    public void Draw(SKImage image, in Matrix3x2 toPixels, Rect clip, float opacity)
    {
        if (!Matrix3x2.Invert(toPixels, out var toSource) || !image.PeekPixels(source))
        {
            return;
        }

        var area = new Rect(-Vector2.One, new Vector2(source.Width + 1, source.Height + 1)).Transformed(toPixels).Intersect(clip);
        var (left, right) = (Math.Max((int)MathF.Round(area.Min.X), 0), Math.Min((int)MathF.Round(area.Max.X), target.Width));
        var (top, bottom) = (Math.Max((int)MathF.Round(area.Min.Y), 0), Math.Min((int)MathF.Round(area.Max.Y), target.Height));
        var step = new Vector2(toSource.M11, toSource.M12);
        var from = new Pixels(source);
        var to = new Pixels(target);
        for (var y = top; y < bottom && left < right; y++)
        {
            // From a pixel's centre to the texel up and left of it.
            var start = Vector2.Transform(new Vector2(left + 0.5f, y + 0.5f), toSource) - new Vector2(0.5f);
            var (across, down) = (Crossing(start.X, step.X, from.Width), Crossing(start.Y, step.Y, from.Height));
            var first = (int)Math.Clamp(MathF.Max(across.In, down.In), 0, right - left);
            var end = (int)Math.Clamp(MathF.Min(across.Out, down.Out) + 1, first, right - left);
            BlendLine(to.Line(y)[(left + first)..(left + end)], from, start + (step * first), step, opacity);
        }
    }

    public void Dispose()
    {
        source.Dispose();
        target.Dispose();
    }

    /// <summary>After how many steps a line enters and leaves the image, along one of its axes.</summary>
    private static (float In, float Out) Crossing(float start, float step, int extent) => step switch
    {
        > 0 => ((-1 - start) / step, (extent - start) / step),
        < 0 => ((extent - start) / step, (-1 - start) / step),
        _ => (0, float.MaxValue),
    };

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void BlendLine(Span<uint> line, Pixels image, Vector2 start, Vector2 step, float opacity)
    {
        var (u, v, du, dv) = ((long)(start.X * One), (long)(start.Y * One), (long)(step.X * One), (long)(step.Y * One));
        var strength = (ushort)MathF.Round(Math.Clamp(opacity, 0, 1) * 256);
        for (var x = 0; x < line.Length; x++, u += du, v += dv)
        {
            var (upper, lower) = image.Square(u >> FractionBits, v >> FractionBits);
            if ((upper | lower) == 0)
            {
                continue;
            }

            // Most of a drawn shape is of one colour, which needs no mixing.
            var colour = Channels(upper);
            if (upper != lower || (uint)upper != upper >> 32)
            {
                var pair = Mix(colour, Channels(lower), (byte)(v >> 8));
                colour = Mix(pair, Vector128.Shuffle(pair.AsUInt64(), Vector128.Create(1UL, 1)).AsUInt16(), (byte)(u >> 8));
            }

            line[x] = Over((colour * strength) >> 8, line[x]);
        }
    }

    /// <summary>One or two pixels, with room to multiply each channel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Channels(ulong pixels) => Vector128.WidenLower(Vector128.CreateScalar(pixels).AsByte());

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Mix(Vector128<ushort> from, Vector128<ushort> to, byte share) =>
        ((from * (ushort)(256 - share)) + (to * share)) >> 8;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Over(Vector128<ushort> premultiplied, uint behind)
    {
        var sum = premultiplied + ((Channels(behind) * (ushort)(256 - premultiplied[3])) >> 8);
        return Vector128.Narrow(sum, sum).AsUInt32().ToScalar();
    }

    private readonly ref struct Pixels(SKPixmap pixmap)
    {
        private readonly Span<uint> all = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
        private readonly int width = pixmap.Width;
        private readonly int height = pixmap.Height;
        private readonly int stride = pixmap.RowBytes / sizeof(uint);

        public int Width => width;

        public int Height => height;

        public Span<uint> Line(int y) => all.Slice(y * stride, width);

        /// <summary>Two pixels side by side, and the two below them. Beyond the edge all is transparent.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public (ulong Upper, ulong Lower) Square(long x, long y)
        {
            if ((ulong)x < (ulong)(width - 1) && (ulong)y < (ulong)(height - 1))
            {
                var index = (int)((y * stride) + x);
                return (PairAt(index), PairAt(index + stride));
            }

            return x < -1 || y < -1 || x >= width || y >= height
                ? default
                : (Pair(At(x, y), At(x + 1, y)), Pair(At(x, y + 1), At(x + 1, y + 1)));
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private ulong PairAt(int index) => MemoryMarshal.Read<ulong>(MemoryMarshal.AsBytes(all.Slice(index, 2)));

        private static ulong Pair(uint first, uint second) => first | ((ulong)second << 32);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private uint At(long x, long y) => (ulong)x < (ulong)width && (ulong)y < (ulong)height ? all[(int)((y * stride) + x)] : 0;
    }
}
