/*
 * Tests what the chat server does about connections: polls for invitations and friend requests,
 * online status, silence and broken frames. Some tests write raw bytes to pin the frame layout,
 * which is a little-endian length, the packet id, one more number and then the fields. Others sign
 * in scripted clients, seed the store and read the replies. Time passes through Wait, in seconds.
 */
using System.Text.Json.Nodes;
using static Tandorela.Service.Tests.Net.ScriptedClient;

namespace Tandorela.Service.Tests.Chat;

public sealed class PresenceTests : ChatTest
{
    [Fact]
    public void Polls_are_answered_before_the_introduction_even_for_an_unknown_player()
    {
        var client = Connect();

        // Two frames in one write, each announcing the 12 bytes after its length: polls 4 and 15
        // for player 42 (2A), who does not exist.
        client.SendRaw(Hex("0C000000 04000000 00000000 2A000000 0C000000 0F000000 00000000 2A000000"));

        byte[][] expected =
        [
            Hex("01000000 01000000"),
            Hex("04000000 01000000 2A000000 00000000"),
            [.. Hex("0F000000 01000000 2A000000 12000000"), .. """{"friend_list":[]}"""u8],
        ];
        Assert.Equal(expected, client.Take());
    }

    [Fact]
    public void Invitations_and_friend_requests_are_repeated_while_they_wait()
    {
        var ((ada, adaId), (bo, boId)) = (SignIn("Ada"), SignIn("Bo"));
        Service.Store.Run(db => db.Friends.Ask(adaId, boId));
        Service.Store.Run(db => db.Execute($"INSERT INTO match_requests VALUES (9, {boId}, 'x/Ada', 'waiting', '')"));

        // Polling must not use anything up: the second round has to show the same as the first.
        for (var poll = 0; poll < 2; poll++)
        {
            var invitation = JsonNode.Parse(Ask(bo, 4, boId).ReadStringUTF())!;
            Assert.Equal((9, "x/Ada"), ((int)invitation["request_id"]!, (string)invitation["request_link"]!));
            Assert.Equal(["1 waiting"], Rows(Ask(bo, 15, boId), "friend_list", "player_id", "friend_type"));
        }

        // Ada sent the friend request and is not invited, so nothing waits for her.
        Assert.Empty(Ask(ada, 4, adaId).ReadStringUTF());
        Assert.Empty(Rows(Ask(ada, 15, adaId), "friend_list"));
    }

    [Fact]
    public void A_player_with_many_friend_requests_gets_the_latest_oldest_first()
    {
        var (ada, id) = SignIn("Ada");
        var fans = Enumerable.Range(0, 60).Select(fan => Service.Store.AddGuest($"Fan{fan}", $"fan-{fan}").player_id).ToList();
        Service.Store.Run(db => fans.ForEach(fan => db.Friends.Ask(fan, id)));

        // Of 60 requests the first 12 are left out and the latest 48 sent, in the order in which
        // they came.
        Assert.Equal([.. fans[12..].Select(fan => $"{fan}")], Rows(Ask(ada, 15, id), "friend_list", "player_id"));
    }

    [Fact]
    public void A_player_is_online_until_their_last_connection_closes()
    {
        var ((first, id), second) = (SignIn("Ada"), Greeted());
        // A second connection for the same player, so closing the first must not yet set her
        // offline.
        second.Send(1, "Ada", id);

        first.HangUp();
        Assert.Equal("online", Service.Store.Player(id).player_online_statu);
        second.HangUp();
        Assert.Equal("offline", Service.Store.Player(id).player_online_statu);
    }

    [Fact]
    public void A_connection_that_says_nothing_for_half_a_minute_is_dropped_and_the_player_goes_offline()
    {
        var ((polling, id), (silent, silentId), stranger) = (SignIn("Ada"), SignIn("Bo"), Greeted());

        Wait(20);
        // This poll restarts the half minute for Ada's connection alone.
        Ask(polling, 6, id);
        Wait(10);
        // Exactly 30 seconds of silence are still allowed; the next second is too much. The
        // stranger is dropped as well, without ever having introduced itself.
        Assert.False(silent.WasDropped);
        Wait(1);

        Assert.True(silent.WasDropped);
        Assert.True(stranger.WasDropped);
        Assert.False(polling.WasDropped);
        Assert.Equal("offline", Service.Store.Player(silentId).player_online_statu);
    }

    /// <summary>
    /// The first frame is packet 9 with nothing after its header. The second announces a text of
    /// 2147483647 bytes and ends there. The third is well formed, but sends a message as player 2
    /// over the connection of player 1.
    /// </summary>
    [Theory]
    [InlineData("08000000 09000000 01000000")]
    [InlineData("14000000 05000000 01000000 01000000 02000000 FFFFFF7F")]
    [InlineData("15000000 05000000 01000000 02000000 01000000 01000000 78")]
    public void A_malformed_frame_or_another_players_name_closes_only_that_connection(string frame)
    {
        var ((ada, _), (bo, boId)) = (SignIn("Ada"), SignIn("Bo"));

        ada.SendRaw(Hex(frame));

        Assert.True(ada.WasDropped);
        // Bo is still served, and no message in Bo's name was stored.
        Assert.Empty(Rows(Ask(bo, 3, boId), "MessageList"));
    }
}
