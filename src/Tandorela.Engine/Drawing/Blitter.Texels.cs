using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Tandorela.Engine.Drawing;

internal sealed partial class Blitter
{
    /// <summary>A texel and the one to its right.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static unsafe ulong Pair(uint* row, int at) => *(ulong*)(row + at);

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
