/*
 * Follows the friends screen from the player's taps to the backend and back. Other players are put
 * straight into the backend's store, requests are dropped or served by method name, and the rows,
 * buttons and logged requests are checked. The tests wait for a row or a message where the screen
 * depends on an answer.
 */
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Playtest.Moves;
using Tandorela.Service.Http;

namespace Tandorela.Game.Tests.Menu;

public sealed class FriendTests : MenuTest
{
    [Fact]
    public void Rows_follow_the_backend_through_answers_deletions_and_a_new_friendship()
    {
        using var game = AtHome();
        var bramble = game.Requester("Bramble");
        game.OpenFriends();

        // The first answer to the request is lost on its way, so the row has to stay and take a
        // second tap.
        game.Realm.Treat("SetFriendStatu", RequestFate.Drop);
        game.Tap("request-accept");
        game.Wait(1);
        game.Realm.Treat("SetFriendStatu", RequestFate.Serve);
        game.Tap("request-accept");
        game.Wait(1);
        // The request has turned into exactly one friend: the lost attempt left no double.
        Assert.Equal((0, 1), (game.Rows("friend-request").Count, game.Rows("friend").Count));

        game.Tap("friend-delete");
        game.Tap("mini-dialog-yes");
        game.Until(() => game.Shows("no_friends"));

        // Bramble asks again, straight in the store, so adding her from the search makes a
        // friendship at once rather than another request.
        game.Realm.Service.Store.Run(db => db.Friends.Ask(bramble, game.PlayerId));
        // The spaces, the hyphen and the exclamation mark must not keep the search from finding
        // Bramble.
        game.SearchPlayer(" Bram-ble! ");
        game.Tap("friend-add");
        game.Until(() => game.Shows("friend"));
        Assert.False(game.Shows("found-player"));
    }

    [Fact]
    public void A_friends_lamp_fades_in_over_half_a_second_when_its_row_is_first_lit()
    {
        using var game = AtHome();
        game.Friend("Bramble");
        game.OpenFromSideMenu("friends");
        game.Until(() => game.Shows("friend"));
        var lamp = Lamp();
        var fading = game.Read(() => lamp.Alpha);
        // The fade takes half a second: after 0.3 seconds the lamp is on its way, after 0.6 it
        // must be fully lit. The first reading has to be taken as soon as the row shows.
        game.Wait(0.3f);
        var halfway = game.Read(() => lamp.Alpha);
        game.Wait(0.3f);
        Assert.True(fading < halfway && halfway < 1, $"{fading} then {halfway}");
        Assert.Equal(1, game.Read(() => lamp.Alpha));

        Node Lamp() => game.Find("friend").Descendants().First(node => node.Name == "lamp");
    }

    [Fact]
    public void A_row_that_lacks_part_of_its_player_asks_the_backend_for_the_whole_record()
    {
        using var game = AtHome();
        game.Friend("Whole");
        // An empty country makes the record incomplete, which is what sends the row to the
        // backend.
        var stateless = game.Friend("Stateless", player => player.player_country = "");
        game.OpenFriends();
        game.Until(() => game.Rows("friend").Count == 2);
        game.Settle();

        var asked = game.Realm.Requests.Where(request => request.Method == "GetPlayerData").Select(request => request.Fields["player_id"]);
        // Exactly one request, for the incomplete player; asking for Whole as well would fail
        // here.
        Assert.Equal([$"{stateless}"], asked);
    }

    [Fact]
    public void Only_a_friend_who_is_online_is_challenged_and_a_failed_invitation_says_so_and_starts_no_match()
    {
        using var game = AtHome();
        game.Friend("Away", player => player.player_online_statu = "offline");
        game.Friend("Here", player => player.player_online_statu = "online");
        game.OpenFriends();
        Assert.Equal([false, true], game.Rows("friend-challenge").Select(button => button.Get<Button>().Interactable));

        game.Realm.Treat("CreateMatchRequest", RequestFate.Drop);
        game.Tap("friend-challenge");
        game.Tap("mini-dialog-yes");
        game.Until(() => game.Shows("please_try_again"));
        // Leaves time for a match to start by mistake before the scene is checked.
        game.Wait(3);
        Assert.Equal((GameScenes.MainMenu, false), (game.Scene, game.Shows("mini-dialog-yes")));
    }
}
