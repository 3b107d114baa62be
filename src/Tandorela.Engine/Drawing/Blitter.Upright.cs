/*
 * Blends a row of premultiplied pixels over an equally long row of the surface without resampling,
 * eight at a time with AVX2, while the last loop takes the remainder, or the whole row without
 * AVX2.
 */
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Tandorela.Engine.Drawing;

internal sealed partial class Blitter
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static unsafe void CoverLine(Span<uint> line, ReadOnlySpan<uint> image, ushort strength)
    {
        var x = 0;
        if (Avx2.IsSupported)
        {
            var (full, byteMask) = (Vector256.Create((ushort)256), Vector256.Create((ushort)0xFF));
            fixed (uint* behind = line, from = image)
            {
                // These loads and stores check no bounds, so the image must be at least as long as
                // the line.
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
                    // At strength 128 a channel of 200 becomes 100 and an alpha of 255 becomes
                    // 127; over 80 that adds 80 * 129 >> 8 = 40, giving 140.
                    early += (Avx2.UnpackLow(there, Vector256<byte>.Zero).AsUInt16() * (full - AlphaOf(early))) >> 8;
                    late += (Avx2.UnpackHigh(there, Vector256<byte>.Zero).AsUInt16() * (full - AlphaOf(late))) >> 8;
                    // The mask drops high bits as the narrowing in Over does; without it the pack
                    // would saturate sums above 255 and the two paths could differ.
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
}
