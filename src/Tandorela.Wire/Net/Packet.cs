using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Tandorela.Wire.Net;

/// <summary>One message of the TCP protocols, being written or read. The writers return the packet, so that they chain.</summary>
public sealed partial class Packet : IDisposable
{
    private readonly List<byte> buffer = [];
    private int readPos;

    public Packet()
    {
    }

    /// <summary>Starts a message with its id.</summary>
    public Packet(int id) => Write(id);

    /// <inheritdoc cref="Packet(int)"/>
    public Packet(Enum id)
        : this((int)(object)id)
    {
    }

    /// <summary>Opens a received frame (id and payload, without the length field) for reading.</summary>
    public Packet(byte[] frame) => SetBytes(frame);

    public void SetBytes(ReadOnlySpan<byte> bytes) => buffer.AddRange(bytes);

    /// <summary>Turns the message into a frame. Call it once, just before sending.</summary>
    public Packet WriteLength()
    {
        Span<byte> length = stackalloc byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(length, Length());
        buffer.InsertRange(0, length);
        return this;
    }

    public byte[] ToArray() => [.. buffer];

    public int Length() => buffer.Count;

    public int UnreadLength() => Length() - readPos;

    /// <summary>True empties the packet; false only un-reads the last int.</summary>
    public void Reset(bool shouldReset = true)
    {
        if (shouldReset)
        {
            buffer.Clear();
        }

        readPos = shouldReset ? 0 : readPos - sizeof(int);
    }

    public void Dispose() => Reset();

    public Packet Write(byte[] bytes)
    {
        SetBytes(bytes);
        return this;
    }

    public Packet Write(int value)
    {
        Span<byte> bytes = stackalloc byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        SetBytes(bytes);
        return this;
    }

    public Packet Write(float value) => Write(BitConverter.SingleToInt32Bits(value));

    public Packet Write(bool value) => Write([value ? (byte)1 : (byte)0]);

    public Packet Write(Vector3 value) => Write(value.X).Write(value.Y).Write(value.Z);

    /// <summary>Writes one byte for each 16-bit unit of the text; whatever is not ASCII becomes "?".</summary>
    public Packet Write(string text) => WriteCounted([.. text.Select(unit => (byte)(char.IsAscii(unit) ? unit : '?'))]);

    public Packet WriteUTF(string text) => WriteCounted(Encoding.UTF8.GetBytes(text));

    private Packet WriteCounted(byte[] bytes) => Write(bytes.Length).Write(bytes);
}
