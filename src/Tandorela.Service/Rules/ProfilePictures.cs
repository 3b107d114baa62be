using System.Buffers.Binary;
using Tandorela.Service.Storage;
using Tandorela.Wire.Backend;

namespace Tandorela.Service.Rules;

/// <summary>Uploaded pictures, one a player. They live in the database, so no name from outside ever becomes a path.</summary>
internal sealed class ProfilePictures(Transaction db)
{
    private const int ShortestPicture = 24;

    /// <summary>
    /// Keeps a picture, which must open and end as a picture file does and claim no more pixels than are ever shown.
    /// </summary>
    /// <returns>The picture's new name. It differs from every earlier one, so no cache shows the old picture.</returns>
    public string Replace(int playerId, byte[] picture)
    {
        Refusal.Unless(picture.Length <= BackendProtocol.MaxImageBytes, "That picture is too large.");
        var format = Format(picture) ?? throw new Refusal("That file is not a picture.");
        var size = PictureSize.Of(picture, format) ?? throw new Refusal("That file is not a picture.");
        Refusal.Unless(size is ( > 0, > 0), "That file is not a picture.");
        Refusal.Unless(
            Math.Max(size.Width, size.Height) <= BackendProtocol.MaxImageSide,
            $"That picture is too large: it may have {BackendProtocol.MaxImageSide} pixels a side.");
        var id = db.Number($"""
            REPLACE INTO pictures (player_id, format, content) VALUES ({playerId}, {format}, {picture}) RETURNING picture_id
            """);
        return $"picture{id}.{format}";
    }

    public byte[]? Find(string name) =>
        db.Value($"SELECT content FROM pictures WHERE 'picture' || picture_id || '.' || format = {name}") as byte[];

    /// <summary>The format that a file opens as, provided that it is not cut short.</summary>
    private static string? Format(ReadOnlySpan<byte> file) => file switch
    {
        { Length: < ShortestPicture } => null,
        [0x89, ..] when file[1..].StartsWith("PNG\r\n\x1a\n\0\0\0\rIHDR"u8) && file.LastIndexOf("IEND"u8) > 0 => "png",
        [0xFF, 0xD8, 0xFF, ..] when file.LastIndexOf<byte>([0xFF, 0xD9]) > 0 => "jpeg",
        [.., (byte)';'] when file.StartsWith("GIF87a"u8) || file.StartsWith("GIF89a"u8) => "gif",
        _ when file.StartsWith("RIFF"u8) && file[8..].StartsWith("WEBP"u8) && Size(file[4..]) == file.Length - 8 => "webp",
        _ when file.StartsWith("BM"u8) && Size(file[2..]) == file.Length => "bmp",
        _ => null,
    };

    private static int Size(ReadOnlySpan<byte> field) => BinaryPrimitives.ReadInt32LittleEndian(field);
}
