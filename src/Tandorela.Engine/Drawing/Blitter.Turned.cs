using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Tandorela.Engine.Drawing;

internal sealed partial class Blitter
{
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
}
