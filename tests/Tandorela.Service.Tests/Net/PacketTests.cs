/*
 * Pins down the wire format byte by byte: how Packet writes and reads values, and how FrameCutter
 * turns a stream of reads back into frames. Expected bytes are spelled out in hex, with integers
 * in little-endian order.
 */
using System.Numerics;
using Tandorela.Wire.Net;
using static Tandorela.Service.Tests.Net.ScriptedClient;

namespace Tandorela.Service.Tests.Net;

public sealed class PacketTests
{
    [Fact]
    public void Every_kind_of_value_has_its_wire_form()
    {
        var frame = new Packet(3).Write(-2).Write(true).Write(new Vector3(1, -2, 0.5f))
            .Write("abc").Write("").Write("é🐉").WriteUTF("é").WriteLength().ToArray();

        // The first 25 bytes are the length, the id, an int, a bool and three floats (4 + 4 + 4 +
        // 1 + 12). The length 0x2D is 45, the whole frame of 49 without the length field itself.
        Assert.Equal(Hex("2D000000 03000000 FEFFFFFF 01 0000803F 000000C0 0000003F"), frame[..25]);
        // Write turns each UTF-16 unit outside ASCII into a question mark, three for these two
        // characters, while WriteUTF keeps é as two bytes and counts bytes, not characters.
        Assert.Equal(Hex("03000000 616263 00000000 03000000 3F3F3F 02000000 C3A9"), frame[25..]);
        var read = new Packet(frame[4..]);
        Assert.Equal((3, 3, -2, true), (read.ReadInt(moveReadPos: false), read.ReadInt(), read.ReadInt(), read.ReadBool()));
        Assert.Equal(new Vector3(1, -2, 0.5f), read.ReadVector3());
        Assert.Equal(("abc", "", "???", "é"), (read.ReadString(), read.ReadString(), read.ReadString(), read.ReadStringUTF()));
        Assert.Equal("Could not read value of type 'int'!", Assert.Throws<InvalidDataException>(() => read.ReadInt()).Message);
    }

    /// <summary>
    /// In turn: too few bytes for a length, one byte more announced than present, a length of -1,
    /// and the largest int, which would overflow if added to the read position.
    /// </summary>
    [Theory]
    [InlineData("0100")]
    [InlineData("02000000 61")]
    [InlineData("FFFFFFFF 61")]
    [InlineData("FFFFFF7F 61")]
    public void A_text_never_reaches_outside_its_packet(string bytes)
    {
        var failure = Assert.Throws<InvalidDataException>(() => new Packet(Hex(bytes)).ReadStringUTF());

        Assert.Equal("Could not read value of type 'string'!", failure.Message);
    }

    [Fact]
    public void Frames_are_cut_alike_wherever_the_reads_end()
    {
        // Three frames in 25 bytes. Reads of one byte split even the length fields, and a read of
        // 25 brings everything at once.
        var stream = Hex("04000000 01000000 08000000 03000000 07000000 01000000 09");
        for (var readSize = 1; readSize <= stream.Length; readSize++)
        {
            var cutter = new FrameCutter();
            List<byte[]> frames = [];

            Assert.All(stream.Chunk(readSize), bytes => Assert.Equal(FrameFault.None, cutter.HandleData(bytes, frames.Add)));

            Assert.Equal([Hex("01000000"), Hex("03000000 07000000"), Hex("09")], frames);
        }
    }

    [Theory]
    [InlineData("00000000", FrameFault.Empty)]
    [InlineData("FFFFFFFF", FrameFault.Empty)]
    [InlineData("01000001", FrameFault.Oversized)]
    public void A_bad_length_drops_the_rest_of_the_read(string length, FrameFault fault)
    {
        var cutter = new FrameCutter();
        List<byte[]> frames = [];

        // The frame before the bad length still arrives and 0B behind it is lost, but the next
        // read starts afresh with 0C.
        Assert.Equal(fault, cutter.HandleData(Hex($"01000000 0A {length} 01000000 0B"), frames.Add));
        cutter.HandleData(Hex("01000000 0C"), frames.Add);

        Assert.Equal([[0x0A], [0x0C]], frames);
    }
}
