/*
 * Takes two players through friendship, chat and challenges, and single players through a chat
 * server that fails. The duel tests let both pilots act in turn and wait on one side for what the
 * other has sent. The outage tests switch the realm's servers off or stall a line, drop the
 * connections, and then check what the menu offers until a retry succeeds.
 */
using Tandorela.Game.Versus;
using Tandorela.Playtest.Moves;
using Tandorela.Service.Http;

namespace Tandorela.Journeys.Online;

public sealed class FriendJourneys
{
    [Fact]
    public void Two_players_find_befriend_message_and_challenge_each_other()
    {
        using var duel = new Duel();
        var (ada, ben) = (duel.One, duel.Two);
        Array.ForEach(duel.Both, game => game.GoHome());

        ada.OpenFriends();
        ada.SearchPlayer(ben.Store.Player.player_username);
        ada.Tap("friend-add");
        ada.GoHome();
        ben.Until(() => ben.Menu.HaveFriendRequestNotify.TrueForAll(dot => dot.Active));
        ben.OpenFriends();
        ben.Tap("request-accept");
        ben.Tap("friend-message");
        // The markup is sent on purpose: the receiver must see the tags as plain text, not as a
        // colour.
        ben.Say("<color=red>Hello</color>");
        ben.Until(() => ben.Shows("bubble"));
        // Ada has not opened the conversation yet, so Ben's own bubble may not be marked as read.
        Assert.False(ben.Shows("read"));

        ada.Tap("home-messages");
        ada.Until(() => ada.Shows("unread"));
        ada.Tap("conversation");
        ada.Until(() => ada.ShowsText("<color=red>Hello</color>"));
        ada.Tap("emoji-2");
        // The two bubbles are Ben's greeting and Ada's emoji; the read mark comes from Ada having
        // opened the conversation.
        ben.Until(() => ben.Shows("read") && ben.Rows("bubble").Count == 2);
        ada.Tap("messages-back");
        Assert.False(ada.Shows("unread"));

        // The invitation finds a player who has left the friends tab.
        Array.ForEach(duel.Both, game => game.GoHome());
        ada.OpenFriends();
        ada.Tap("friend-challenge");
        ada.Tap("mini-dialog-yes");
        ben.Tap("mini-dialog-yes");
        duel.Meet();
        Assert.All(duel.Both, game => Assert.Equal(VSType.SpesificOpponent, game.MatchData.VSType));
    }

    [Fact]
    public void Two_friends_who_lost_the_chat_server_are_offline_until_they_retry_and_then_meet()
    {
        using var duel = new Duel();
        var (ada, ben) = (duel.One, duel.Two);
        // The friendship is written straight into the store: Ada asks Ben, then Ben accepts Ada,
        // hence the swapped ids.
        ada.Realm.Service.Store.Run(db =>
        {
            db.Friends.Ask(ada.PlayerId, ben.PlayerId);
            db.Friends.Accept(ben.PlayerId, ada.PlayerId);
        });
        Array.ForEach(duel.Both, game => game.GoHome());
        ada.OpenFriends();
        // Shows that the challenge is offered while both are online, which gives its absence
        // further down a meaning.
        Assert.Contains("friend-challenge", ada.Targets());
        ada.GoHome();

        // The servers go down before the connections are dropped; otherwise the clients' own new
        // attempt would succeed.
        ada.Realm.ServersAreUp = false;
        ada.Await(ada.Realm.Service.ChatServer.DropConnectionsAsync);
        ada.Until(() => duel.Both.All(game => !game.Menu.Chat.isConnected));

        // Each client tries once more by itself.
        ada.Until(() => duel.Both.All(game => game.Menu.Chat.ConnectionFailedError));
        ada.OpenFriends();
        Assert.DoesNotContain("friend-challenge", ada.Targets());

        ada.Realm.ServersAreUp = true;
        foreach (var game in duel.Both)
        {
            game.GoHome();
            game.Tap("home-messages");
            game.Tap("chat-server-retry");
            game.Until(() => game.Menu.Chat.isConnected);
            game.Tap("messages-back");
        }

        ben.OpenFriends();
        ben.GoHome();
        ada.OpenFriends();
        ada.Tap("friend-challenge");
        ada.Tap("mini-dialog-yes");
        ben.Tap("mini-dialog-yes");
        duel.Meet();
    }

    [Fact]
    public void A_friend_request_from_the_opponents_card_is_confirmed_only_once_the_backend_took_it()
    {
        using var duel = new Duel().Search();
        var game = duel.Waiter;
        var sent = game.World.Strings.Get("friend_request_sent");
        game.Tap("theirs/avatar");

        // The first request is dropped, so the card must stay without a confirmation; the same tap
        // is then served and must bring it.
        game.Realm.Treat("AddNewFriend", RequestFate.Drop);
        game.Tap("opponent-befriend");
        game.Wait(1);
        Assert.False(game.ShowsText(sent));

        game.Realm.Treat("AddNewFriend", RequestFate.Serve);
        game.Tap("opponent-befriend");
        game.Until(() => game.ShowsText(sent));
    }

    [Fact]
    public void A_chat_server_that_takes_the_connection_and_never_answers_is_given_up_so_that_the_player_may_retry()
    {
        using var game = Pilot.NewPlayer();
        game.GoHome();
        // Set before the drop, so that the client's next connection is the one that stalls. The
        // stall of 60 seconds outlasts the wait of 20, so the failure has to come from the client
        // giving up.
        game.Network.StallNextLine = TimeSpan.FromSeconds(60);
        game.Await(game.Realm.Service.ChatServer.DropConnectionsAsync);

        game.Until(() => game.Menu.Chat.ConnectionFailedError, 20);
        Assert.False(game.Menu.Chat.isConnected);
        game.Tap("home-messages");
        game.Tap("chat-server-retry");
        game.Until(() => game.Menu.Chat.isConnected);
        game.Tap("messages-back");
    }

    [Fact]
    public void A_message_typed_while_the_chat_server_is_away_is_sent_after_a_retry()
    {
        using var game = Pilot.NewPlayer();
        game.GoHome();
        game.Friend("Bramble");
        game.OpenFriends();
        game.Tap("friend-message");

        game.Realm.ServersAreUp = false;
        game.Await(game.Realm.Service.ChatServer.DropConnectionsAsync);
        game.Until(() => !game.Menu.Chat.isConnected);
        game.Say("Still there?");
        // This retry meets servers that are still down, and the wait lets it run out before they
        // come back.
        game.Tap("chat-server-retry");
        game.Wait(11);

        game.Realm.ServersAreUp = true;
        game.Tap("chat-server-retry");
        // The text is not typed again: it must still stand in the input field after the failed
        // retry.
        game.Tap("message-send");
        game.Until(() => game.Shows("bubble"));
        Assert.Equal("Still there?", game.TextOf("bubble/message"));
    }
}
