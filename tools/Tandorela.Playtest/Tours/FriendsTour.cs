/*
 * Walks one player through the friends, profile and message screens twice. The first round
 * photographs them empty, then Gather fills the backend with people, a team and messages, and the
 * second round visits the same screens with entries. That order matters, because the empty
 * pictures cannot be taken once Gather has run. Profile is a detour from the search result, and
 * returns to it.
 */
using Tandorela.Game.Look;
using Tandorela.Playtest.Moves;
using Tandorela.Wire.Economy;

namespace Tandorela.Playtest.Tours;

/// <summary>Friends, another player's profile and the messages: first with nobody there, then in company.</summary>
public sealed class FriendsTour : ITour
{
    public string Name => "friends";

    public void Walk(Album album)
    {
        using var game = Pilot.NewPlayer(album.Options, new Newcomer { Record = player => player.player_type = "admin" });
        game.GoHome();
        // The loading picture is taken 0.7 seconds after the page opens, so an answer delayed by
        // 1.5 has not come yet. The next picture waits 2 seconds more, which is past the delay.
        game.World.Outside.Latency = 1.5f;
        game.OpenFromSideMenu("friends");
        album.Take(game, "loading");
        game.World.Outside.Latency = 0;
        album.Take(game, "nobody", after: 2);
        game.GoHome();
        game.Tap("home-messages");
        album.Take(game, "no-messages");
        game.GoHome();

        Gather(game);
        game.OpenFriends();
        game.SearchPlayer("Solara");
        album.Take(game, "list");
        Profile(album, game);
        game.Tap("friend-delete");
        album.Take(game, "delete");
        // Declined, so that the same player is still there to write to in the next step.
        game.Tap("mini-dialog-no");
        game.Tap("friend-message");
        album.Take(game, "new-conversation");

        game.Tap("messages-back");
        album.Take(game, "messages", after: 5);
        game.Tap(game.Rows("conversation").Single(row => row.Caption.Text == "Bramble").ScreenRect.Centre);
        game.Say("Ready when you are!");
        album.Take(game, "conversation");

        game.Tap("messages-back");
        game.Wait(5);
        // The name is found by its literal tag, so this step also depends on the caption keeping
        // the text as typed. Single throws unless exactly one row matches.
        var strange = game.Rows("conversation").Single(row => row.Caption.Text.StartsWith("<b>", StringComparison.Ordinal));
        game.Tap(strange.ScreenRect.Centre);
        album.Take(game, "written-as-is", after: 1);
    }

    /// <summary>
    /// Needs the search result on screen, and closes whatever it opens, because the caller goes on
    /// tapping there. The report and the ban are closed without being sent.
    /// </summary>
    private static void Profile(Album album, Pilot game)
    {
        game.Tap("found-player/player-profile");
        album.Take(game, "profile");
        game.Tap("other-player-picture");
        album.Take(game, "picture");
        game.Tap("big-picture-close");
        game.Tap("other-player-report");
        game.Tap("report_cheat-box");
        album.Take(game, "report");
        game.Tap("report-close");
        game.Tap("other-player-ban");
        album.Take(game, "ban");
        game.Tap("ban-close");
        game.Tap("other-player-close");
    }

    private static void Gather(Pilot game)
    {
        var store = game.Realm.Service.Store;
        // The figures agree with each other: 22 won and 16 lost make 38 games, 3116 / 38 is an
        // average of 82, and 22 / 38 is 57.9 percent.
        game.Stranger("Solara", player =>
        {
            (player.player_dragon, player.player_dragon_name, player.player_country) = (3, "Sunbeam", "Italy");
            (player.player_games_played, player.player_games_wined, player.player_games_losed) = (38, 22, 16);
            (player.player_total_score, player.player_average_score, player.player_win_rate) = (3116, 82, 57.9f);
        });
        game.Requester("Frostwing");
        var (own, bramble, cinder) = (game.PlayerId, game.Friend("Bramble"), game.Friend("Cinder the Magnificent Flame"));
        var zephyr = game.Friend("Zephyr", player => player.player_gold = 10_000);
        store.Run(db => db.Teams.Create(zephyr, "Sky Riders", "Up and away", avatar: 2));
        game.Post(bramble, own, "Hi!", "That last match was so close, I want a rematch");
        game.Post(own, bramble, "#EMJ-4", "Any time. But this time I am bringing the fire dragon and both of my hammers!");
        store.Run(db => db.Inbox.SendGifts(own, "Thank you for playing! Here is a little gold.", Gift.ParseList("gold-100")));
        // Done between the posts, so the conversation passed on holds only the exchange with
        // Bramble, and the two later senders are left out.
        game.Await(() => game.Store.SetInboxMessageStatu(store.Run(db => db.Inbox.Conversation(own, bramble))));
        game.Post(cinder, own, "Are you there?");

        // What a player writes is shown as written, whatever its script, and however long its words.
        var odd = game.Friend("<b>Şimşek</b> 龍");
        game.Post(odd, own, $"🐉 <color=red>Merhaba</color> Привет {new string('W', 40)}");
    }
}
