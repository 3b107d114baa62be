/*
 * Decodes the values of a received packet from its read position. Each reader has Take check and
 * slice the bytes it needs, then decodes or copies them; Take alone moves the position here, and a
 * failed check leaves it unmoved.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;

namespace Tandorela.Wire.Net;

// Every reader throws an InvalidDataException when its value does not lie wholly inside the packet.
public sealed partial class Packet
{
    public byte[] ReadBytes(int length, bool moveReadPos = true) => Take(length, "byte[]", moveReadPos).ToArray();

    public int ReadInt(bool moveReadPos = true) => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int), "int", moveReadPos));

    public float ReadFloat(bool moveReadPos = true) =>
        BinaryPrimitives.ReadSingleLittleEndian(Take(sizeof(float), "float", moveReadPos));

    public bool ReadBool(bool moveReadPos = true) => Take(1, "bool", moveReadPos)[0] != 0;

    public Vector3 ReadVector3(bool moveReadPos = true)
    {
        // Taking all 12 bytes at once means a short packet fails before any float is consumed, and
        // a peek moves only the copy's position.
        var floats = new Packet(Take(3 * sizeof(float), "float", moveReadPos).ToArray());
        return new Vector3(floats.ReadFloat(), floats.ReadFloat(), floats.ReadFloat());
    }

    public string ReadString(bool moveReadPos = true) => ReadText(Encoding.ASCII, moveReadPos);

    public string ReadStringUTF(bool moveReadPos = true) => ReadText(Encoding.UTF8, moveReadPos);

    // The length is consumed even by a peek.
    private string ReadText(Encoding encoding, bool moveReadPos)
    {
        var length = BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int), "string", moveReadPos: true));
        // After peeking "abc" the position is 4 further on, at the "a", so a second ReadString
        // would take text for a length.
        return encoding.GetString(Take(length, "string", moveReadPos));
    }

    private ReadOnlySpan<byte> Take(int length, string type, bool moveReadPos)
    {
        if (length < 0 || length > UnreadLength())
        {
            throw new InvalidDataException($"Could not read value of type '{type}'!");
        }

        // This views the list's own memory, so use it before the buffer changes.
        var bytes = CollectionsMarshal.AsSpan(buffer).Slice(readPos, length);
        if (moveReadPos)
        {
            readPos += length;
        }

        return bytes;
    }
}
