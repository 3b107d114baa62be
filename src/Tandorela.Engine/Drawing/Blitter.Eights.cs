using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Tandorela.Engine.Drawing;

internal sealed partial class Blitter
{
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

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector512<ushort> Mix(Vector512<ushort> from, Vector512<ushort> to, Vector512<ushort> shares) =>
        ((from * (Vector512.Create((ushort)256) - shares)) + (to * shares)) >> 8;
}
