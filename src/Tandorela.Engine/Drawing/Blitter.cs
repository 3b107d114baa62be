using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Tandorela.Engine.Drawing;

/// <summary>
/// Blends images straight into a software surface. Skia takes several times as long as this over a dragon's bones and whirling
/// effects, turned or enlarged, mostly on pixels that are transparent. Those go eight or four pixels at a time where the
/// processor can; upright ones at whole pixels come out as Skia blends them, eight at a time.
/// </summary>
internal sealed class Blitter : IDisposable
{
    private const int FractionBits = 16;
    private const float One = 1 << FractionBits;

    // Which byte goes where to spread a pixel's share of the lower row (down) or of the right column (across) over the
    // channels of its two pairs. The first two pixels of four are mixed in one register, the last two in another.
    private static readonly Vector256<byte> DownFirst = Spread(0, 1);
    private static readonly Vector256<byte> DownLast = Spread(2, 3);
    private static readonly Vector256<byte> AcrossFirst = Spread(4, 5);
    private static readonly Vector256<byte> AcrossLast = Spread(6, 7);
    private static readonly Vector128<int> Quarters = Vector128.Create(0, 1, 2, 3);

    // The same for eight pixels, one to each quarter of a register: the words that share a pixel's square, of eight shares
    // down and then eight across.
    private static readonly Vector512<ushort> DownEarly = Spread(0);
    private static readonly Vector512<ushort> DownLate = Spread(4);
    private static readonly Vector512<ushort> AcrossEarly = Spread(8);
    private static readonly Vector512<ushort> AcrossLate = Spread(12);
    private static readonly Vector256<int> Eighths = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);

    // Packing eight shares down and eight across interleaves them by halves; this puts each run of eight together.
    private static readonly Vector512<ushort> SharesInOrder = Vector512.Create(
        (ushort)0, 1, 2, 3, 8, 9, 10, 11, 4, 5, 6, 7, 12, 13, 14, 15, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);

    // Each quarter of a register holds a pixel and the one four after it: the order in which what is behind is read, and
    // the way back.
    private static readonly Vector512<uint> Paired = Vector512.Create(0u, 4, 1, 5, 2, 6, 3, 7, 0, 0, 0, 0, 0, 0, 0, 0);
    private static readonly Vector512<uint> Unpaired = Vector512.Create(0u, 4, 8, 12, 1, 5, 9, 13, 0, 0, 0, 0, 0, 0, 0, 0);

    // Each of eight offsets twice over, the second time to the texel after it: the two texels of a pair.
    private static readonly Vector512<int> Twice = Vector512.Create(0, 0, 1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 6, 6, 7, 7);
    private static readonly Vector512<int> Neighbours = Vector512.Create(0, 1, 0, 1, 0, 1, 0, 1, 0, 1, 0, 1, 0, 1, 0, 1);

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

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void BlendLine(Span<uint> line, Pixels image, Tiles tiles, Vector2 start, Vector2 step, ushort strength)
    {
        const long Steepest = 1 << 26;
        var (u, v, du, dv) = ((long)(start.X * One), (long)(start.Y * One), (long)(step.X * One), (long)(step.Y * One));

        // Where every sample's square lies wholly inside, pixels go several at once; the edges go one by one. Beyond those
        // squares a sample reaches only the image's outermost texels, so where they are all clear there is nothing to do.
        var (first, end) = (line.Length, line.Length);
        var (x, last) = (0, line.Length);
        if (Math.Abs(du) < Steepest && Math.Abs(dv) < Steepest)
        {
            var (across, down) = (Inside(u, du, image.Width - 1), Inside(v, dv, image.Height - 1));
            first = (int)Math.Clamp(Math.Max(across.First, down.First), 0, line.Length);
            end = (int)Math.Clamp(Math.Min(across.End, down.End), first, line.Length);
            (x, last) = tiles.ClearEdge ? (first, end) : (0, line.Length);
        }

        for (; x < first; x++)
        {
            BlendOne(ref line[x], image, u + (x * du), v + (x * dv), strength);
        }

        if (Avx512BW.IsSupported && end - x >= 8)
        {
            x = BlendEights(line[..end], x, image, tiles, (u, v), (du, dv), strength);
        }

        if (Avx2.IsSupported && end - x >= 4)
        {
            x = BlendFours(line[..end], x, image, tiles, (u, v), (du, dv), strength);
        }

        for (; x < last; x++)
        {
            BlendOne(ref line[x], image, u + (x * du), v + (x * dv), strength);
        }
    }

    /// <summary>Blends eight pixels at a time from a given one, as long as eight are left; returns where it stopped.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static unsafe int BlendEights(
        Span<uint> line, int x, Pixels image, Tiles tiles, (long U, long V) start, (long U, long V) step, ushort strength)
    {
        var u = Vector256.Create((int)(start.U + (x * step.U))) + (Eighths * (int)step.U);
        var v = Vector256.Create((int)(start.V + (x * step.V))) + (Eighths * (int)step.V);
        var (nextU, nextV) = (Vector256.Create((int)(8 * step.U)), Vector256.Create((int)(8 * step.V)));
        var tilesAcross = Tiles.Across(image.Width);

        // Along a row of an upright picture that is not shrunk to half or less, eight samples lie within sixteen texels of
        // two rows, which two loads bring in at once.
        var alongRows = step.V == 0 && Math.Abs(step.U) < 2 * (long)One;

        // Where eight samples reach across less than a tile each way, they lie in the tiles at the corners of the box
        // around the first and the last.
        var cornersOnly = 7 * Math.Abs(step.U) < (long)One << Tiles.Shift && 7 * Math.Abs(step.V) < (long)One << Tiles.Shift;
        var rowEnd = image.Width - Vector512<uint>.Count;
        var slots = stackalloc int[Vector256<int>.Count];
        fixed (uint* pixels = image.All, behind = line)
        fixed (byte* ink = tiles.Inked)
        {
            var rowOfTiles = ink + ((v.GetElement(0) >> (FractionBits + Tiles.Shift)) * tilesAcross);
            for (; x + 8 <= line.Length; x += 8, u += nextU, v += nextV)
            {
                var texel = u >> FractionBits;
                var from = Math.Min(texel.GetElement(0), texel.GetElement(7));

                // Most of a whirling effect is clear: samples in blank tiles need no reading at all. Along a row, eight
                // samples lie in at most three tiles side by side.
                if (alongRows)
                {
                    var (first, last) = (from >> Tiles.Shift, Math.Max(texel.GetElement(0), texel.GetElement(7)) >> Tiles.Shift);
                    if ((rowOfTiles[first] | rowOfTiles[Math.Min(first + 1, last)] | rowOfTiles[last]) == 0)
                    {
                        continue;
                    }
                }
                else if (tiles.AreMostlyClear)
                {
                    var rows = v >> (FractionBits + Tiles.Shift);
                    if (cornersOnly
                        ? AreBlank(ink, rows.GetElement(0) * tilesAcross, rows.GetElement(7) * tilesAcross,
                            texel.GetElement(0) >> Tiles.Shift, texel.GetElement(7) >> Tiles.Shift)
                        : IsBlank(ink, (rows * tilesAcross) + (texel >> Tiles.Shift)))
                    {
                        continue;
                    }
                }

                var row = (v >> FractionBits) * image.Stride;
                var (upper, lower) = alongRows && from <= rowEnd
                    ? SquaresAlong(pixels + row.GetElement(0) + from, image.Stride, texel - Vector256.Create(from))
                    : Squares(pixels, image.Stride, row + texel, slots);
                BlendEight(behind + x, upper, lower, u, v, strength);
            }
        }

        return x;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static unsafe bool AreBlank(byte* ink, int top, int bottom, int left, int right) =>
        (ink[top + left] | ink[top + right] | ink[bottom + left] | ink[bottom + right]) == 0;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static unsafe bool IsBlank(byte* ink, Vector256<int> tile) =>
        (ink[tile.GetElement(0)] | ink[tile.GetElement(1)] | ink[tile.GetElement(2)] | ink[tile.GetElement(3)]
            | ink[tile.GetElement(4)] | ink[tile.GetElement(5)] | ink[tile.GetElement(6)] | ink[tile.GetElement(7)]) == 0;

    /// <summary>Blends four pixels at a time from a given one, as long as four are left; returns where it stopped.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static unsafe int BlendFours(
        Span<uint> line, int x, Pixels image, Tiles tiles, (long U, long V) start, (long U, long V) step, ushort strength)
    {
        var u = Vector128.Create((int)(start.U + (x * step.U))) + (Quarters * (int)step.U);
        var v = Vector128.Create((int)(start.V + (x * step.V))) + (Quarters * (int)step.V);
        var (nextU, nextV) = (Vector128.Create((int)(4 * step.U)), Vector128.Create((int)(4 * step.V)));
        var tilesAcross = Tiles.Across(image.Width);
        var checks = tiles.AreMostlyClear;
        fixed (uint* pixels = image.All, behind = line)
        fixed (byte* ink = tiles.Inked)
        {
            for (; x + 4 <= line.Length; x += 4, u += nextU, v += nextV)
            {
                var tile = ((v >> (FractionBits + Tiles.Shift)) * tilesAcross) + (u >> (FractionBits + Tiles.Shift));
                if (!checks || (ink[tile.GetElement(0)] | ink[tile.GetElement(1)]
                    | ink[tile.GetElement(2)] | ink[tile.GetElement(3)]) != 0)
                {
                    BlendFour(behind + x, pixels, image.Stride, u, v, strength);
                }
            }
        }

        return x;
    }

    /// <summary>The steps, from the first to before the end, at which a sample lies at or beyond 0 and below a limit.</summary>
    private static (long First, long End) Inside(long start, long step, int limit)
    {
        var top = (long)limit << FractionBits;
        return step switch
        {
            > 0 => (CeilingOf(-start, step), CeilingOf(top - start, step)),
            < 0 => (FloorOf(start - top, -step) + 1, FloorOf(start, -step) + 1),
            _ => start >= 0 && start < top ? (0, long.MaxValue) : (0, 0),
        };

        static long FloorOf(long share, long by) => share >= 0 ? share / by : -((by - 1 - share) / by);

        static long CeilingOf(long share, long by) => -FloorOf(-share, by);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static unsafe void CoverLine(Span<uint> line, ReadOnlySpan<uint> image, ushort strength)
    {
        var x = 0;
        if (Avx2.IsSupported)
        {
            var (full, byteMask) = (Vector256.Create((ushort)256), Vector256.Create((ushort)0xFF));
            fixed (uint* behind = line, from = image)
            {
                for (; x + 8 <= line.Length; x += 8)
                {
                    var colour = Vector256.Load(from + x).AsByte();
                    if (colour == Vector256<byte>.Zero)
                    {
                        continue;
                    }

                    // Unpacking keeps each half in its own lane, so packing puts the eight pixels back in their order.
                    var there = Vector256.Load(behind + x).AsByte();
                    var early = (Avx2.UnpackLow(colour, Vector256<byte>.Zero).AsUInt16() * strength) >> 8;
                    var late = (Avx2.UnpackHigh(colour, Vector256<byte>.Zero).AsUInt16() * strength) >> 8;
                    early += (Avx2.UnpackLow(there, Vector256<byte>.Zero).AsUInt16() * (full - AlphaOf(early))) >> 8;
                    late += (Avx2.UnpackHigh(there, Vector256<byte>.Zero).AsUInt16() * (full - AlphaOf(late))) >> 8;
                    var packed = Avx2.PackUnsignedSaturate((early & byteMask).AsInt16(), (late & byteMask).AsInt16());
                    packed.AsUInt32().Store(behind + x);
                }
            }
        }

        for (; x < line.Length; x++)
        {
            if (image[x] != 0)
            {
                line[x] = Over((Channels(image[x]) * strength) >> 8, line[x]);
            }
        }

        static Vector256<ushort> AlphaOf(Vector256<ushort> pixels) => Avx2.ShuffleHigh(Avx2.ShuffleLow(pixels, 0xFF), 0xFF);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void BlendOne(ref uint behind, Pixels image, long u, long v, ushort strength)
    {
        var (upper, lower) = image.Square(u >> FractionBits, v >> FractionBits);
        if ((upper | lower) == 0)
        {
            return;
        }

        // Most of a drawn shape is of one colour, which needs no mixing.
        var colour = Channels(upper);
        if (upper != lower || (uint)upper != upper >> 32)
        {
            var pair = Mix(colour, Channels(lower), (byte)(v >> 8));
            colour = Mix(pair, Vector128.Shuffle(pair.AsUInt64(), Vector128.Create(1UL, 1)).AsUInt16(), (byte)(u >> 8));
        }

        behind = Over((colour * strength) >> 8, behind);
    }

    /// <summary>
    /// Four pixels at once, with the same sums as <see cref="BlendOne"/>: the same bits come out. All four samples must lie
    /// inside the image.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static unsafe void BlendFour(
        uint* behind, uint* pixels, int stride, Vector128<int> u, Vector128<int> v, ushort strength)
    {
        var index = ((v >> FractionBits) * stride) + (u >> FractionBits);
        var (a, b, c, d) = (index.GetElement(0), index.GetElement(1), index.GetElement(2), index.GetElement(3));
        var below = pixels + stride;
        var upper = Vector256.Create(Pair(pixels, a), Pair(pixels, b), Pair(pixels, c), Pair(pixels, d));
        var lower = Vector256.Create(Pair(below, a), Pair(below, b), Pair(below, c), Pair(below, d));
        if ((upper | lower) == Vector256<ulong>.Zero)
        {
            return;
        }

        // The shares of the lower row and of the right column, as the words of one register.
        var shares = Sse41.PackUnsignedSaturate((v >> 8) & Vector128.Create(0xFF), (u >> 8) & Vector128.Create(0xFF)).AsByte();
        var spread = Vector256.Create(shares, shares);
        var (early, late) = (Avx2.ConvertToVector256Int16(upper.AsByte().GetLower()).AsUInt16(),
            Avx2.ConvertToVector256Int16(upper.AsByte().GetUpper()).AsUInt16());
        early = Mix(early, Avx2.ConvertToVector256Int16(lower.AsByte().GetLower()).AsUInt16(), Avx2.Shuffle(spread, DownFirst));
        late = Mix(late, Avx2.ConvertToVector256Int16(lower.AsByte().GetUpper()).AsUInt16(), Avx2.Shuffle(spread, DownLast));
        early = Mix(early, Avx2.Shuffle(early.AsUInt32(), 0b01_00_11_10).AsUInt16(), Avx2.Shuffle(spread, AcrossFirst));
        late = Mix(late, Avx2.Shuffle(late.AsUInt32(), 0b01_00_11_10).AsUInt16(), Avx2.Shuffle(spread, AcrossLast));

        // Halves hold the first and third pixels, then the second and fourth; what is behind is read in the same order.
        var colour = (Avx2.UnpackLow(early.AsUInt64(), late.AsUInt64()).AsUInt16() * strength) >> 8;
        var there = Avx2.ConvertToVector256Int16(Sse2.Shuffle(Vector128.Load(behind), 0b11_01_10_00).AsByte());
        var alpha = Avx2.ShuffleHigh(Avx2.ShuffleLow(colour, 0xFF), 0xFF);
        var sum = (colour + ((there.AsUInt16() * (Vector256.Create((ushort)256) - alpha)) >> 8)) & Vector256.Create((ushort)0xFF);
        var packed = Avx2.PackUnsignedSaturate(sum.AsInt16(), sum.AsInt16()).AsUInt32();
        Avx2.PermuteVar8x32(packed, Vector256.Create(0, 4, 1, 5, 0, 4, 1, 5).AsUInt32()).GetLower().Store(behind);
    }

    /// <summary>
    /// The squares of texels of eight samples, each as two pixels side by side in the upper row and two in the lower. Gathering
    /// instructions take longer than reading them one by one.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static unsafe (Vector512<ulong> Upper, Vector512<ulong> Lower) Squares(
        uint* pixels, int stride, Vector256<int> at, int* slots)
    {
        at.Store(slots);
        var (a, b, c, d) = (slots[0], slots[1], slots[2], slots[3]);
        var (e, f, g, h) = (slots[4], slots[5], slots[6], slots[7]);
        var below = pixels + stride;
        return (Vector512.Create(Pair(pixels, a), Pair(pixels, b), Pair(pixels, c), Pair(pixels, d),
                Pair(pixels, e), Pair(pixels, f), Pair(pixels, g), Pair(pixels, h)),
            Vector512.Create(Pair(below, a), Pair(below, b), Pair(below, c), Pair(below, d),
                Pair(below, e), Pair(below, f), Pair(below, g), Pair(below, h)));
    }

    /// <summary>A texel and the one to its right.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static unsafe ulong Pair(uint* row, int at) => *(ulong*)(row + at);

    /// <summary>The same squares where all eight lie in two rows, within sixteen texels from a given one.</summary>
    /// <param name="offsets">How far each sample's left texel lies from the given one.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static unsafe (Vector512<ulong> Upper, Vector512<ulong> Lower) SquaresAlong(
        uint* from, int stride, Vector256<int> offsets)
    {
        var pairs = (Avx512F.PermuteVar16x32(offsets.ToVector512Unsafe(), Twice) + Neighbours).AsUInt32();
        return (Avx512F.PermuteVar16x32(Vector512.Load(from), pairs).AsUInt64(),
            Avx512F.PermuteVar16x32(Vector512.Load(from + stride), pairs).AsUInt64());
    }

    /// <summary>
    /// Eight pixels at once, with the same sums as <see cref="BlendOne"/>: the same bits come out. All eight samples must lie
    /// inside the image.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static unsafe void BlendEight(
        uint* behind, Vector512<ulong> upper, Vector512<ulong> lower, Vector256<int> u, Vector256<int> v, ushort strength)
    {
        if ((upper | lower) == Vector512<ulong>.Zero)
        {
            return;
        }

        var packed = Avx2.PackUnsignedSaturate((v >> 8) & Vector256.Create(0xFF), (u >> 8) & Vector256.Create(0xFF));
        var shares = Avx512BW.PermuteVar32x16(packed.ToVector512Unsafe(), SharesInOrder);
        var (early, late) = (Widen(upper.GetLower()), Widen(upper.GetUpper()));
        early = Mix(early, Widen(lower.GetLower()), Avx512BW.PermuteVar32x16(shares, DownEarly));
        late = Mix(late, Widen(lower.GetUpper()), Avx512BW.PermuteVar32x16(shares, DownLate));
        early = Mix(early, Swapped(early), Avx512BW.PermuteVar32x16(shares, AcrossEarly));
        late = Mix(late, Swapped(late), Avx512BW.PermuteVar32x16(shares, AcrossLate));

        var colour = (Avx512F.UnpackLow(early.AsUInt64(), late.AsUInt64()).AsUInt16() * strength) >> 8;
        var read = Avx512F.PermuteVar16x32(Vector256.Load(behind).ToVector512Unsafe(), Paired);
        var there = Avx512BW.ConvertToVector512UInt16(read.GetLower().AsByte());
        var alpha = Avx512BW.ShuffleHigh(Avx512BW.ShuffleLow(colour, 0xFF), 0xFF);
        var sum = (colour + ((there * (Vector512.Create((ushort)256) - alpha)) >> 8)) & Vector512.Create((ushort)0xFF);
        var result = Avx512BW.PackUnsignedSaturate(sum.AsInt16(), sum.AsInt16()).AsUInt32();
        Avx512F.PermuteVar16x32(result, Unpaired).GetLower().Store(behind);

        static Vector512<ushort> Widen(Vector256<ulong> pairs) => Avx512BW.ConvertToVector512UInt16(pairs.AsByte());

        // Each texel of a pair trades places with the other.
        static Vector512<ushort> Swapped(Vector512<ushort> pairs) => Avx512F.Shuffle(pairs.AsUInt32(), 0b01_00_11_10).AsUInt16();
    }

    private static Vector512<ushort> Spread(int offset)
    {
        var words = new ushort[Vector512<ushort>.Count];
        for (var i = 0; i < words.Length; i++)
        {
            words[i] = (ushort)(offset + (i / 8));
        }

        return Vector512.Create(words);
    }

    private static Vector256<byte> Spread(int low, int high)
    {
        var bytes = new byte[Vector256<byte>.Count];
        for (var i = 0; i < bytes.Length; i++)
        {
            bytes[i] = (byte)((2 * (i < 16 ? low : high)) + (i % 2));
        }

        return Vector256.Create(bytes);
    }

    /// <summary>One or two pixels, with room to multiply each channel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Channels(ulong pixels) => Vector128.WidenLower(Vector128.CreateScalar(pixels).AsByte());

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Mix(Vector128<ushort> from, Vector128<ushort> to, byte share) =>
        ((from * (ushort)(256 - share)) + (to * share)) >> 8;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Mix(Vector256<ushort> from, Vector256<ushort> to, Vector256<byte> shares) =>
        ((from * (Vector256.Create((ushort)256) - shares.AsUInt16())) + (to * shares.AsUInt16())) >> 8;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector512<ushort> Mix(Vector512<ushort> from, Vector512<ushort> to, Vector512<ushort> shares) =>
        ((from * (Vector512.Create((ushort)256) - shares)) + (to * shares)) >> 8;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Over(Vector128<ushort> premultiplied, uint behind)
    {
        var sum = premultiplied + ((Channels(behind) * (ushort)(256 - premultiplied[3])) >> 8);
        return Vector128.Narrow(sum, sum).AsUInt32().ToScalar();
    }

    /// <summary>
    /// Which squares of an image hold any colour, counting the row and column after each square too, since a sample blends a
    /// texel with its neighbours to the right and below.
    /// </summary>
    private sealed class Tiles
    {
        public const int Shift = 3;

        private Tiles(byte[] inked, bool clearEdge) =>
            (Inked, ClearEdge, AreMostlyClear) = (inked, clearEdge, inked.Count(tile => tile != 0) <= inked.Length / 2);

        public byte[] Inked { get; }

        /// <summary>
        /// Whether at least half of the tiles are clear. Looking up each sample's tile costs part of what reading its texels
        /// and finding them clear would; over a picture that is mostly inked, it does not pay.
        /// </summary>
        public bool AreMostlyClear { get; }

        /// <summary>Whether the outermost texels are all transparent, as they are around most painted sprites.</summary>
        public bool ClearEdge { get; }

        public static int Across(int width) => (width >> Shift) + 1;

        public static Tiles Of(Pixels pixels)
        {
            var (across, down) = (Across(pixels.Width), (pixels.Height >> Shift) + 1);
            var inked = new byte[across * down];
            var clearEdge = true;
            for (var y = 0; y < pixels.Height; y++)
            {
                var line = pixels.Line(y);
                clearEdge &= line[0] == 0 && line[^1] == 0 && (y > 0 && y < pixels.Height - 1 || !line.ContainsAnyExcept(0u));
                for (var x = 0; x < line.Length; x++)
                {
                    if (line[x] != 0)
                    {
                        // The samples whose square reaches this texel start here, or one texel up or to the left.
                        for (var (ty, last) = (Math.Max(y - 1, 0) >> Shift, y >> Shift); ty <= last; ty++)
                        {
                            inked[(ty * across) + (Math.Max(x - 1, 0) >> Shift)] = 1;
                            inked[(ty * across) + (x >> Shift)] = 1;
                        }
                    }
                }
            }

            return new Tiles(inked, clearEdge);
        }
    }

    /// <summary>Where an image or the surface keeps its pixels, read once.</summary>
    private sealed class Texture(SKPixmap pixmap)
    {
        private readonly nint address = pixmap.GetPixels();
        private Tiles? tiles;

        public int Width { get; } = pixmap.Width;

        public int Height { get; } = pixmap.Height;

        public int Stride { get; } = pixmap.RowBytes / sizeof(uint);

        public unsafe Pixels Pixels => new(new Span<uint>((void*)address, Width == 0 ? 0 : ((Height - 1) * Stride) + Width),
            Width, Height, Stride);

        public Tiles Tiles => tiles ??= Tiles.Of(Pixels);

        public bool Shows(SKPixmap pixmap) => pixmap.GetPixels() == address
            && pixmap.Width == Width && pixmap.Height == Height && pixmap.RowBytes == Stride * sizeof(uint);
    }

    private readonly ref struct Pixels(Span<uint> all, int width, int height, int stride)
    {
        private readonly Span<uint> all = all;
        private readonly int width = width;
        private readonly int height = height;
        private readonly int stride = stride;

        public int Width => width;

        public int Height => height;

        public int Stride => stride;

        public Span<uint> All => all;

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
