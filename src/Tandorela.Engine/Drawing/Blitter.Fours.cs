using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Tandorela.Engine.Drawing;

internal sealed partial class Blitter
{
    // Which byte goes where to spread a pixel's share of the lower row (down) or of the right column (across) over the
    // channels of its two pairs. The first two pixels of four are mixed in one register, the last two in another.
    private static readonly Vector256<byte> DownFirst = Spread(0, 1);
    private static readonly Vector256<byte> DownLast = Spread(2, 3);
    private static readonly Vector256<byte> AcrossFirst = Spread(4, 5);
    private static readonly Vector256<byte> AcrossLast = Spread(6, 7);
    private static readonly Vector128<int> Quarters = Vector128.Create(0, 1, 2, 3);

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

    private static Vector256<byte> Spread(int low, int high)
    {
        var bytes = new byte[Vector256<byte>.Count];
        for (var i = 0; i < bytes.Length; i++)
        {
            bytes[i] = (byte)((2 * (i < 16 ? low : high)) + (i % 2));
        }

        return Vector256.Create(bytes);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Mix(Vector256<ushort> from, Vector256<ushort> to, Vector256<byte> shares) =>
        ((from * (Vector256.Create((ushort)256) - shares.AsUInt16())) + (to * shares.AsUInt16())) >> 8;
}
