/*
 * Reads a picture's claimed size from its header alone, at fixed offsets for PNG, GIF, BMP and
 * WebP and by walking the segments of a JPEG. The format is taken on the caller's word, so the
 * signature has to be matched first, as ProfilePictures.Format does. The PNG and GIF branches
 * slice without a length check, and PNG reads up to byte 24, which is the shortest file that
 * ProfilePictures lets through. The other branches check the length themselves and give null when
 * the header does not fit. Zero or negative sizes are passed on as read, and
 * ProfilePictures.Replace refuses them.
 */
using System.Buffers.Binary;

namespace Tandorela.Service.Rules;

/// <summary>The width and height that a picture file's header claims, read without decoding it.</summary>
internal static class PictureSize
{
    /// <returns>Null when the header names no size.</returns>
    public static (int Width, int Height)? Of(ReadOnlySpan<byte> file, string format) => format switch
    {
        "png" => (Big32(file[16..]), Big32(file[20..])),
        "gif" => (Little16(file[6..]), Little16(file[8..])),
        "bmp" when file.Length >= 26 => Little32(file[14..]) == 12
            ? (Little16(file[18..]), Little16(file[20..]))
            : (Little32(file[18..]), Math.Abs(Little32(file[22..]))),
        "webp" => WebP(file),
        "jpeg" => Jpeg(file),
        _ => null,
    };

    /// <summary>
    /// The furthest read ends at byte 30, hence the length check. VP8L and VP8X store each side
    /// less one: bytes 7F 02 00 give 639, so 640 pixels. VP8L packs both sides into one number, so
    /// 0x77C27F holds 639 in its low 14 bits and 479 in the next 14, which makes 640 by 480.
    /// </summary>
    private static (int, int)? WebP(ReadOnlySpan<byte> file) => file.Length < 30 ? null : file[12..16] switch
    {
        var chunk when chunk.SequenceEqual("VP8 "u8) => (Little16(file[26..]) & 0x3FFF, Little16(file[28..]) & 0x3FFF),
        var chunk when chunk.SequenceEqual("VP8L"u8) =>
            ((Little32(file[21..]) & 0x3FFF) + 1, ((Little32(file[21..]) >> 14) & 0x3FFF) + 1),
        var chunk when chunk.SequenceEqual("VP8X"u8) => (Little24(file[24..]) + 1, Little24(file[27..]) + 1),
        _ => null,
    };

    // The size is in the first frame header, after any number of segments of other kinds.
    private static (int, int)? Jpeg(ReadOnlySpan<byte> file)
    {
        // Starts after the two bytes that open the file. Nine bytes must remain because a frame
        // header is read up to at + 8; a byte other than 0xFF where a marker is due ends the
        // search with null.
        for (var at = 2; at + 9 <= file.Length && file[at] == 0xFF;)
        {
            var marker = file[at + 1];
            if (marker is 0xFF or 0x01 or (>= 0xD0 and <= 0xD8))
            {
                // These have no length field to skip by. A repeated 0xFF is padding, so one step
                // lets the second 0xFF be tried as the start of the marker; the others are
                // complete in two bytes.
                at += marker == 0xFF ? 1 : 2;
                continue;
            }

            // 0xC4, 0xC8 and 0xCC lie within the range of the frame headers but do not start a
            // frame, so they are skipped like other segments.
            if (marker is >= 0xC0 and <= 0xCF and not (0xC4 or 0xC8 or 0xCC))
            {
                // Marker, length and one byte of precision take five bytes, and the height comes
                // before the width.
                return (Big16(file[(at + 7)..]), Big16(file[(at + 5)..]));
            }

            // The length counts its own two bytes but not the marker's, so a length of 16 moves on
            // by 18. Even a length of 0 moves on by 2, so the loop always ends.
            at += 2 + Big16(file[(at + 2)..]);
        }

        return null;
    }

    private static int Big16(ReadOnlySpan<byte> field) => BinaryPrimitives.ReadUInt16BigEndian(field);

    /// <summary>
    /// Signed, so a side of 0x80000000 or more comes out negative and fails the caller's test for a
    /// positive size.
    /// </summary>
    private static int Big32(ReadOnlySpan<byte> field) => BinaryPrimitives.ReadInt32BigEndian(field);

    private static int Little16(ReadOnlySpan<byte> field) => BinaryPrimitives.ReadUInt16LittleEndian(field);

    private static int Little24(ReadOnlySpan<byte> field) => field[0] | (field[1] << 8) | (field[2] << 16);

    private static int Little32(ReadOnlySpan<byte> field) => BinaryPrimitives.ReadInt32LittleEndian(field);
}
