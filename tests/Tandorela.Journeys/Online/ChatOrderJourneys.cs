using System.Text.RegularExpressions;
using Tandorela.Playtest.Moves;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Chat;
using Tandorela.Wire.Net;

namespace Tandorela.Journeys.Online;

/// <summary>
/// What the menu asks of the chat server for each thing the player does, in order, by message id. The menu's own polls for
/// invitations, unread messages and friend requests go out on a clock of their own and are left out, but from its first row.
/// </summary>
public sealed class ChatOrderJourneys : IDisposable
{
    private static readonly int[] Polls = [(int)ToChatServer.FindMatchRequest, (int)ToChatServer.GetMessageNotification,
        (int)ToChatServer.GetRequestFriend];

    private readonly Pilot game = Pilot.NewPlayer(player: new Newcomer { Record = SilverWithRoomInTheNest });

    /// <summary>The act, and what the menu sends for it. The first polls go out as soon as the connection is made, before the
    /// server's greeting has been answered. A conversation is asked for every two seconds while it is open, and
    /// the team's chat every three while the team page is current.
    /// </summary>
    public static TheoryData<string, string> Acts => new()
    {
        { "the menu opens", "6 15 1( (4 )?6 15)*" },
        { "the messages screen opens", "3 7" },
        { "a conversation opens", "2( 2)*" },
        { "a message is sent", "(2 )*5 2( 2)*" },
        { "the conversation closes", "(2 )?3" },
        { "the team page opens", "11 13( 11)*" },
        { "a line is written to the team", "(11 )*14( 11)*" },
        { "an egg is asked for", "(11 )*14( 11)*" },
        { "the team's members are shown", "(11 )*12( 11)*" },
        { "a team is joined", "12 11 13( 11)*" },
    };

    public void Dispose() => game.Dispose();

    private static void SilverWithRoomInTheNest(DB_User_Data_Model player)
    {
        TeamMoves.Silver(player);
        player.player_dragon_egg = 1;
    }

    [Theory]
    [MemberData(nameof(Acts))]
    public void Each_act_sends_the_chat_server_its_requests_in_the_order_of_the_rules(string act, string expected)
    {
        var friend = game.Friend("Saffron");
        game.AddTeam("Wyrms", friend, game.PlayerId);
        game.Post(friend, game.PlayerId, "Hello");
        game.GoHome();
        game.Settle();
        game.Wait(1);
        var line = game.Network.ChatLine;
        if (act != "the menu opens")
        {
            Prepare(act);
            line.Sent.Clear();
        }

        Play(act);

        var ids = line.Sent.Select(frame => BitConverter.ToInt32(frame, 4)).Where(id => act == "the menu opens" || !Polls.Contains(id));
        var sent = string.Join(' ', ids);
        Assert.True(Regex.IsMatch(sent, $"^{expected}$"), $"{act}: expected \"{expected}\", sent \"{sent}\"");
    }

    /// <summary>Only an open conversation keeps what the server says of it; the unread counts are kept either way.</summary>
    [Fact]
    public void A_conversation_that_comes_while_none_is_open_is_not_stored()
    {
        game.GoHome();
        game.Settle();
        var kept = game.Store.messageDetailList_MODAL;
        var frame = new Packet(FromChatServer.GetMessage).Write(1)
            .WriteUTF(WireJson.Write(new CHT_Models.MessageDetailList_MODAL()))
            .WriteUTF(WireJson.Write(new CHT_Models.NotShowedMessage_MODALLIST()));
        game.Network.ChatLine.Inject(frame.WriteLength().ToArray());
        game.Wait(0.2f);

        Assert.Same(kept, game.Store.messageDetailList_MODAL);
    }

    private void Prepare(string act)
    {
        switch (act)
        {
            case "a conversation opens":
                game.Tap("home-messages");
                game.Settle();
                break;
            case "a message is sent" or "the conversation closes":
                game.Tap("home-messages");
                game.Settle();
                game.Tap("conversation");
                game.Settle();
                break;
            case "a line is written to the team" or "an egg is asked for" or "the team's members are shown":
                game.OpenTeamPage();
                break;
            case "a team is joined":
                game.Realm.Service.Store.Run(db => db.Teams.Leave(game.Store.Player.player_team_id, game.PlayerId));
                game.OpenTeamPage();
                break;
        }
    }

    private void Play(string act)
    {
        switch (act)
        {
            case "the menu opens":
                game.Wait(9);
                return;
            case "the messages screen opens":
                game.Tap("home-messages");
                break;
            case "a conversation opens":
                game.Tap("conversation");
                break;
            case "a message is sent":
                game.Say("Hi");
                break;
            case "the conversation closes":
                game.Tap("messages-back");
                break;
            case "the team page opens":
                game.OpenTeamPage();
                break;
            case "a line is written to the team":
                game.TellTeam("Hi");
                break;
            case "an egg is asked for":
                game.Tap("team-ask-egg");
                break;
            case "the team's members are shown":
                game.Tap("team-info");
                break;
            case "a team is joined":
                game.Tap("join");
                break;
        }

        game.Wait(5);
    }
}
