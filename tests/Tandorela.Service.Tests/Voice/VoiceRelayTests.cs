/*
 * Drives the voice relay with scripted clients: who hears whom in a room, when a room ends, and
 * when silence costs a connection. Join sends the request to enter a room, and the ids that a
 * client then takes tell how it was received.
 */
using Tandorela.Service.Tests.Net;
using static Tandorela.Service.Tests.Net.ScriptedClient;

namespace Tandorela.Service.Tests.Voice;

public sealed class VoiceRelayTests() : ServerTest(service => service.VoiceRelay)
{
    [Fact]
    public void Audio_reaches_the_other_player_of_the_room_and_nobody_else()
    {
        var (first, elsewhere) = (Join("ab"), Join("cd"));
        var (second, third) = (Connect(), Connect());
        second.SendRaw(Hex("0F000000 01000000 02000000 6162 02000000 01"));
        // Asks for the same room but gets 5 where second got 4; it hears no audio, and its own
        // reaches nobody.
        third.SendFrame(1, "ab", 9, true);

        second.SendRaw(Hex("07000000 02000000 F8FFFE"));
        third.SendRaw(Hex("05000000 02000000 AA"));

        Assert.Equal([Hex("01000000"), Hex("03000000"), Hex("06000000"), Hex("02000000 F8FFFE")], first.Take());
        Assert.Equal([1, 4], second.TakeIds());
        Assert.Equal([1, 5], third.TakeIds());
        Assert.Equal([1, 3], elsewhere.TakeIds());
    }

    [Fact]
    public void A_room_ends_with_its_last_player()
    {
        var (first, second) = (Join("ab"), Join("ab"));

        first.HangUp();
        Assert.Equal([1, 4, 7], second.TakeIds());
        second.HangUp();

        // The same name gives 3 again, as for the first player of a room; had the old room lived
        // on, the answer would be 4.
        Assert.Equal([1, 3], Join("ab").TakeIds());
    }

    [Fact]
    public void A_connection_is_dropped_after_half_a_minute_in_which_nobody_in_its_room_said_anything()
    {
        var (silent, alone) = (Connect(), Join("ab"));
        var (talking, listening) = (Join("cd"), Join("cd"));
        var (mute, alsoMute) = (Join("ef"), Join("ef"));
        for (var second = 0; second < 30; second += 10)
        {
            Wait(10);
            talking.SendRaw(Hex("05000000 02000000 AA"));
        }

        // Exactly thirty seconds of silence are still allowed; the next second is too much.
        // Listening stays although it never spoke, because talking did so in its room.
        Assert.False(silent.WasDropped);
        Wait(1);

        Assert.All([silent, alone, mute, alsoMute], client => Assert.True(client.WasDropped));
        Assert.False(talking.WasDropped);
        Assert.False(listening.WasDropped);
    }

    private ScriptedClient Join(string room)
    {
        var client = Connect();
        client.SendFrame(1, room, 2, true);
        return client;
    }
}
