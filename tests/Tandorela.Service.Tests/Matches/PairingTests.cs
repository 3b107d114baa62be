/*
 * Covers the time from connecting to the start of a match: random searches, links between chosen
 * opponents, readiness, and the limits on waiting. Clients search through the base class or
 * through Link, and the tests then check who received message 2 with the shared token. A match
 * starts once both sides have returned that token in message 11. Two tests compare raw bytes,
 * which pins the layout of the messages as well as their content.
 */
using System.Text;
using Tandorela.Service.Tests.Net;
using Tandorela.Wire.Net;
using static Tandorela.Service.Tests.Net.ScriptedClient;

namespace Tandorela.Service.Tests.Matches;

public sealed class PairingTests : GameServerTest
{
    [Fact]
    public void A_search_sent_byte_by_byte_finds_a_match()
    {
        var client = Connect();
        Assert.Equal([Hex("01000000 01000000")], client.Take());
        // The length 2A is 42, the bytes that follow it. They hold player id 42, a name in UTF-8
        // whose single letter takes two bytes, the game type "Bet" and the fee 64, which is 100,
        // so the search below is its equal.
        var search = Hex(
            "2A000000 01000000 01000000 2A000000 02000000 C3A9 01000000 53 03000000 426574 64000000 03000000 00000000");
        // One byte per call makes the server put both frames together from fragments, length
        // included.
        Array.ForEach([.. search, .. Hex("0C000000 02000000 01000000 2A000000")], value => client.SendRaw(value));

        var found = Assert.Single(Search("Bet", 100).Take());

        // The first 31 bytes are compared as a whole below. Byte 31 is the side's letter, bytes 32
        // to 35 hold the token's length, and its 32 characters start at 36.
        var token = Encoding.ASCII.GetString(found, 36, 32);
        Assert.Equal(Hex("02000000 02000000 01000000 2A000000 02000000 C3A9 01000000 53 01000000"), found[..31]);
        Assert.Matches("^[0-9a-f]{32}$", token);
        var mine = client.TakeOnly(2);
        Assert.Equal((found[31] == 'A' ? "B" : "A", token), ReadSideAndToken(mine));
        Assert.Equal((1, "Ember", "FourHeadRocket"), (mine.ReadInt(), mine.ReadStringUTF(), mine.ReadString()));
        // Reads the rest without moving on, so that the two checks at the end still find their
        // fields. Both clients must have been sent the same tail.
        var quest = mine.ReadBytes(mine.UnreadLength(), moveReadPos: false);
        Assert.Equal(quest, found[^quest.Length..]);
        Assert.InRange(mine.ReadInt(), 10, 15);
        Assert.Matches("^(Fire|Ice|Leaf|Sun|Air)Element$", mine.ReadString());
    }

    [Fact]
    public void Only_equal_searches_that_still_stand_are_paired()
    {
        // Both withdraw, one by message 3 and one by hanging up. The equal searches made
        // afterwards have to stay alone.
        var (gaveUp, left) = (Search("Bet", 100), Search("Bet", 250));
        gaveUp.Send(3);
        left.HangUp();
        ScriptedClient[] lonely = [gaveUp, Search("Bet", 100), Search("Bet", 250), Search("BasicGame", 100), Link("x/bo")];
        var (host, blank, alsoBlank) = (Link("x/ada"), Link(""), Link(""));
        // Asking for a random opponent does not take the host off its link: the guest still finds
        // it.
        host.Send(2, 1);

        var guest = Link("x/ada", "PlayAgain");

        Assert.All([.. lonely, blank, alsoBlank], client => Assert.Empty(client.Take()));
        Assert.Equal(ReadSideAndToken(host.TakeOnly(2)).Token, ReadSideAndToken(guest.TakeOnly(2)).Token);
    }

    [Fact]
    public void The_match_starts_once_when_both_are_ready()
    {
        var (a, b, token) = Found();
        // Neither a repeated 11 from one side nor a wrong token from the other stands in for the
        // missing side.
        a.Send(11, token);
        a.Send(11, token);
        b.Send(11, "guess");
        Wait(3);
        Assert.Empty(a.Take());

        b.Send(11, token);
        b.Send(11, token);

        var (start, mirror) = (a.Take(), b.Take());
        Assert.Equal([4, 5, 12], start.Select(frame => new Packet(frame).ReadInt()));
        // The first eight bytes, the id and a second number, are left out; the rest must be the
        // same for both.
        Assert.Equal(start.Select(frame => frame[8..]), mirror.Select(frame => frame[8..]));
        Assert.Equal(Hex("00007041 02000000 01000000 00000000 07000000 506C6179657241"), start[0][8..]);
        // The board comes as 49 triples of row, column and code in reading order. The code is
        // dealt at random, so only the first eight bytes of each triple are compared.
        Assert.Equal(
            Enumerable.Range(0, 49).Select(index => Encode(index / 7, index % 7)),
            start[1][8..].Chunk(12).Select(triple => triple[..8]));
    }

    [Fact]
    public void Leaving_before_the_start_gives_nobody_a_win()
    {
        var (a, b, token) = Found();
        a.Send(11, token);
        a.HangUp();

        b.Send(11, token);

        Assert.Empty(b.Take());
    }

    [Fact]
    public void A_link_waits_for_ever_but_a_client_that_never_speaks_is_dropped()
    {
        var (host, mute) = (Link("x/ada"), Greeted());

        Wait(600);
        Link("x/ada");

        Assert.True(mute.WasDropped);
        Assert.Equal([2], host.TakeIds());
    }

    [Fact]
    public void A_random_search_that_says_nothing_for_half_a_minute_is_dropped()
    {
        // The different fee keeps these two from being paired with each other.
        var (silent, speaking) = (Search(), Search(fee: 50));
        Wait(20);
        speaking.Send(47, 3, "Good", 20);
        Wait(10);

        // The limit lies just past 30 seconds: still connected at 30, gone at 31. The other client
        // spoke at 20, so its silence has lasted only 11.
        Assert.False(silent.WasDropped);
        Wait(1);

        Assert.True(silent.WasDropped);
        Assert.False(speaking.WasDropped);
    }

    private ScriptedClient Link(string link, string kind = "SpesificOpponent")
    {
        var client = Greeted();
        client.Send(38, 5, "Ada", "Stone", link, kind, 1, "Ember");
        return client;
    }
}
