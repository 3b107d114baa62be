/*
 * Tests the team packets of the chat server: 11 reads the chat, 12 the members, 13 tells whether
 * an egg may be asked for, and 14 writes a line. Teams are created in the store, since these
 * packets only use them. The last test uses a plain socket in place of a scripted client, because
 * it has to control when bytes are read, and watches the server's count of handled bytes.
 */
using System.Net;
using System.Net.Sockets;
using Tandorela.Wire.Net;
using static Tandorela.Service.Tests.Net.ScriptedClient;

namespace Tandorela.Service.Tests.Chat;

public sealed class TeamChatTests : ChatTest
{
    [Fact]
    public void Only_members_read_and_write()
    {
        var ((ada, adaId), (bo, boId)) = (SignIn("Ada"), SignIn("Bo"));
        var team = Service.Store.Run(db => db.Teams.Join(db.Teams.Create(adaId, "Wyrms", "", 1).team_id, boId)).team_id;

        Assert.Equal(["hi"], Rows(Ask(ada, 14, adaId, team, "hi", "message"), "chat_list", "message_content"));
        Assert.Equal(["1 Ada message"], Rows(Ask(bo, 11, team), "chat_list", "chat_id", "player_username", "chat_type"));
        Assert.Equal(["Ada true", "Bo false"], Rows(Ask(bo, 12, team), "team_members", "player_username", "member_team_owner"));

        // Bo's connection stays open, so membership has to be checked at each request and not just
        // at sign-in. Packets 11 and 12 name only the team; the player is known from the
        // connection.
        Service.Store.Run(db => db.Teams.Leave(team, boId));

        Assert.Empty(Rows(Ask(bo, 11, team), "chat_list"));
        Assert.Empty(Rows(Ask(bo, 12, team), "team_members"));
        Assert.False(Ask(bo, 13, boId, team).ReadBool());
        bo.Send(14, boId, team, "let me in", "message");
        bo.Expect(10, "You are not in that team.");
    }

    [Fact]
    public void An_egg_request_shows_its_helpers_and_starts_a_cool_down()
    {
        var ((ada, id), (_, boId)) = (SignIn("Ada"), SignIn("Bo"));
        var team = Service.Store.Run(db => db.Teams.Join(db.Teams.Create(id, "Wyrms", "", 1).team_id, boId)).team_id;
        Assert.True(Ask(ada, 13, id, team).ReadBool());

        Ask(ada, 14, id, team, "ASK FOR EGG", "request");
        Service.Store.Run(db => db.TeamChat.Help(chatId: 1, boId));
        ada.Send(14, id, team, "ASK FOR EGG", "request");

        // The second request is refused within the cool-down, and the list below still holds one
        // row.
        Assert.Equal([10], ada.TakeIds());
        // The row names Bo, player 2, as helper, and the limit counts the help received so far: 1.
        Assert.Equal(["request 2 1"], Rows(Ask(ada, 11, team), "chat_list", "chat_type", "request_player_ids", "request_limit"));
        Assert.False(Ask(ada, 13, id, team).ReadBool());
        Wait(Service.Content.Tuning.EggRequestHours * 3600);

        // A connection that has been silent so long is gone, and the game comes back with a new one.
        var again = Greeted();
        again.Send(1, "Ada", id);
        Assert.True(Ask(again, 13, id, team).ReadBool());
    }

    [Fact]
    public void A_team_poll_that_overtakes_the_introduction_is_answered_after_it()
    {
        var id = Service.Store.AddGuest("Ada", "device").player_id;
        var team = Service.Store.Run(db => db.Teams.Create(id, "Wyrms", "", 1)).team_id;
        var ada = Greeted();

        ada.Send(12, team);
        // The poll names a team but no player, so it cannot be answered yet. It is kept and not
        // lost: after the introduction its reply arrives without a second poll.
        Assert.Empty(ada.Take());
        ada.Send(1, "Ada", id);

        Assert.Equal(["Ada online"], Rows(ada.TakeOnly(12), "team_members", "player_username", "player_online_statu"));
    }

    /// <summary>It asks for megabytes of its team's chat and reads none of them: the server stops listening to it.</summary>
    [Fact]
    public void A_client_that_does_not_read_is_not_heard_until_it_does_and_costs_the_others_nothing()
    {
        var (ada, id) = SignIn("Ada");
        var team = Service.Store.Run(db => db.Teams.Create(id, "Wyrms", "", 1)).team_id;
        Service.Store.Run(db => Array.ForEach(new int[100], _ => db.TeamChat.Post(team, id, new string('w', 300), false)));
        // A small receive buffer, set before connecting, lets unread replies back up to the server
        // early.
        using var greedy =
            new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { ReceiveBufferSize = 4096 };
        greedy.Connect(IPAddress.Loopback, Server.Port);
        // Blocks until the greeting arrives but leaves it unread. By then the server knows the
        // connection, so its traffic can be looked up by port.
        greedy.Receive(new byte[1], SocketFlags.Peek);
        var traffic = Server.TrafficOf(((IPEndPoint)greedy.LocalEndPoint!).Port)!;

        // As many polls at a time as a connection is answered, and time enough between them to be answered the next.
        byte[] polls = [.. Enumerable.Range(0, 30).SelectMany(_ => Frame(11, 0, team))];
        var written = (long)greedy.Send(Frame(1, 0, "Ada", id));
        var heard = true;
        // Nine batches take at most 27 seconds, so Ada's silent connection stays below the half
        // minute after which it would be dropped.
        for (var batch = 0; batch < 9 && heard; batch++)
        {
            // Three seconds restore the 30 packets of the next batch. Otherwise the polls would
            // bring short refusals, which fill the buffers far more slowly than chat lists.
            Wait(3);
            written += greedy.Send(polls);
            // The server has heard a batch once its handled bytes equal the written ones. A closed
            // connection counts as heard too, so that a drop cannot pass for the expected pause.
            heard = SpinWait.SpinUntil(() => traffic.BytesHandled == written || traffic.Closed, TimeSpan.FromSeconds(2));
        }

        Assert.False(heard);
        Assert.Equal(["Ada"], Rows(Ask(ada, 12, team), "team_members", "player_username"));

        greedy.ReceiveBufferSize = 1 << 20;
        var buffer = new byte[1 << 20];
        var patience = TimeSpan.FromSeconds(20);
        // Draining the replies must make the server go on until the bytes it left waiting are
        // handled as well, so the pause lost no poll.
        Assert.True(SpinWait.SpinUntil(() => greedy.Receive(buffer) > 0 && traffic.BytesHandled == written, patience));
        Assert.False(traffic.Closed);
    }

    /// <summary>
    /// Builds the raw bytes of a packet with its length in front, for a socket that has no client
    /// to do so. The second value is the header number after the id.
    /// </summary>
    private static byte[] Frame(params object[] values) => new Packet(Encode(values)).WriteLength().ToArray();
}
