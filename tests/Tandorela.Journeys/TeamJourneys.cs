/*
 * Plays the team page from the player's side: founding, joining, chatting, helping, searching and
 * leaving. Teams and strangers are mostly set up straight on the backend, with the first id passed
 * to AddTeam as the owner, and the page is then opened and tapped. Realm.Treat picks what happens
 * to a named backend call, so a test can compare what the screen shows with what the store holds
 * after a failure. The chat runs over its own server connection, which tests can cut or feed
 * separately.
 */
using Tandorela.Engine.Widgets;
using Tandorela.Game.Look;
using Tandorela.Playtest.Moves;
using Tandorela.Service.Http;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Net;
using static Tandorela.Wire.Chat.CHT_Models;

namespace Tandorela.Journeys;

public sealed class TeamJourneys
{
    [Fact]
    public void Two_players_found_join_chat_help_kick_and_dissolve()
    {
        using var duel = new Duel(record: player =>
        {
            // Two eggs leave room in the nest, without which the later request for an egg would be
            // refused.
            TeamMoves.Silver(player);
            player.player_dragon_egg = 2;
        });
        var (owner, mate) = (duel.One, duel.Two);
        owner.OpenTeamPage();
        owner.Tap("team-tab-create");
        owner.Fill("team-create-name", "Wyr ms");
        owner.Tap("team-create");
        owner.Until(() => owner.Targets().Contains("team-info"));
        // The space typed into the name is dropped, and 250 gold is left once the team is founded.
        Assert.Equal(("Wyrms", 250), (owner.TextOf("team-name"), owner.Store.Player.player_gold));

        mate.OpenTeamPage();
        mate.Tap("join");
        mate.TellTeam("Hello, you IDIOTS ");
        // The message arrives in lower case with the five letters of the word masked and its final
        // s left standing.
        owner.Until(() => owner.ShowsText("hello, you *****s"));

        mate.Tap("team-ask-egg");
        owner.Tap("team-help");
        mate.Until(() => mate.TextOf("helpers") == "1/5");
        // Neither player is offered the help button now: the owner has already helped, and the
        // mate is the one who asked.
        Assert.DoesNotContain("team-help", owner.Targets().Concat(mate.Targets()));

        // Four more helpers complete the request, which leaves the chat and brings the egg.
        var (store, team, helpers) = (owner.Realm.Service.Store, owner.Store.Player.player_team_id, owner.AddStrangers(4));
        // Read before the last helpers act, so that the egg they bring shows as exactly one more.
        var eggs = store.Player(mate.PlayerId).player_dragon_egg;
        store.Run(db => Array.ForEach(helpers, helper =>
        {
            db.Teams.Join(team, helper);
            db.TeamChat.Help(chatId: 2, helper);
        }));
        mate.Until(() => !mate.Shows("egg-request"));
        Assert.Equal(eggs + 1, store.Player(mate.PlayerId).player_dragon_egg);

        owner.Tap("team-info");
        // With the call dropped, the kicked member must stay in the list beside the error. The
        // same kick then succeeds once the call is served again.
        owner.Realm.Treat("RemoveTeamMember", RequestFate.Drop);
        Kick();
        Assert.True(owner.Shows($"member-{mate.PlayerId}") && owner.Shows("try_again"));
        owner.Realm.Treat("RemoveTeamMember", RequestFate.Serve);
        Kick();
        owner.Until(() => !owner.Shows($"member-{mate.PlayerId}"));
        // The mate sees the loss of the team on opening the page again.
        mate.OpenTeamPage();
        Assert.True(mate.Shows("no-team"));

        // An owner who leaves takes the whole team away, so no team is listed although the four
        // helpers had joined it.
        owner.Tap("team-leave");
        owner.Tap("mini-dialog-yes");
        owner.Until(() => owner.Shows("teams_none"));

        void Kick()
        {
            owner.Tap($"member-{mate.PlayerId}/member-row");
            owner.Tap("member-kick");
            owner.Wait(0.6f);
        }
    }

    [Fact]
    public void A_member_who_lost_the_chat_server_retries_and_then_leaves_the_team()
    {
        using var game = Pilot.NewPlayer(player: new Newcomer { Record = TeamMoves.Silver });
        game.AddTeam("Wyrms", game.AddStrangers(1)[0], game.PlayerId);
        game.GoHome();
        // The server goes down before the line is cut, so that the first retry has nothing to
        // connect to.
        game.Realm.ServersAreUp = false;
        game.Do(game.Menu.Chat.Disconnect);
        game.OpenTeamPage();
        game.Tap("chat-server-retry");
        game.Wait(1);
        // A second into the failing attempt the retry button cannot be tapped; it has to return
        // for the second retry below.
        Assert.DoesNotContain("chat-server-retry", game.Targets());

        game.Realm.ServersAreUp = true;
        game.Tap("chat-server-retry");
        game.TellTeam("back");
        game.Until(() => game.ShowsText("back"));

        game.Do(game.Menu.Chat.Disconnect);
        // Sent while the line is down, so the text must stay in the field and still be there after
        // reconnecting.
        game.TellTeam("kept");
        game.Tap("chat-server-retry");
        game.Until(() => game.Targets().Contains("team-send"));
        Assert.Equal("kept", game.Find("team-message").Get<TextField>().Value);

        game.Tap("team-info");
        game.Tap("team-leave");
        game.Tap("mini-dialog-yes");
        game.Until(() => game.Targets().Contains("join"));
    }

    /// <summary>
    /// With LoseAnswer the backend carries out the leave but the player never hears of it; with
    /// Drop the leave does not happen. The player sees the same error in both, so the page has to
    /// follow the backend's record.
    /// </summary>
    [Theory]
    [InlineData(false, RequestFate.LoseAnswer, true)]
    [InlineData(true, RequestFate.LoseAnswer, true)]
    [InlineData(false, RequestFate.Drop, false)]
    public void A_leave_whose_answer_was_lost_shows_the_team_as_the_backend_has_it(bool owns, RequestFate fate, bool isLeft)
    {
        using var game = Pilot.NewPlayer(player: new Newcomer { Record = TeamMoves.Silver });
        var mate = game.AddStrangers(1)[0];
        var team = owns ? game.AddTeam("Wyrms", game.PlayerId, mate) : game.AddTeam("Wyrms", mate, game.PlayerId);
        game.OpenTeamPage();
        // An owner's leave removes the team and a member's removes just that member, so the
        // failing call differs.
        game.Realm.Treat(owns ? "RemoveTeam" : "RemoveTeamMember", fate);
        game.Tap("team-info");
        game.Tap("team-leave");
        game.Tap("mini-dialog-yes");
        game.Until(() => game.Shows("try_again"));
        // The error appears before the page has caught up with the backend, so the checks wait for
        // it to settle.
        game.Settle();

        Assert.Equal(isLeft ? 0 : team, game.OnBackend.player_team_id);
        Assert.Equal(isLeft, game.Shows("no-team"));
        Assert.Equal(!isLeft, game.Shows("team-info"));
    }

    [Fact]
    public void A_team_that_fails_to_load_cannot_be_left_or_changed_and_saving_keeps_its_icon()
    {
        using var game = Pilot.NewPlayer(player: new Newcomer { Record = TeamMoves.Silver });
        var mate = game.AddStrangers(1)[0];
        var team = game.AddTeam("Wyrms", game.PlayerId, mate);
        game.Realm.Treat("GetTeamAndMembers", RequestFate.Drop);
        game.OpenTeamPage();
        Assert.True(game.Shows("try_again"));
        game.Tap("team-info");
        game.Tap($"member-{mate}/member-row");
        game.Tap("team-leave");
        game.Wait(0.5f);
        // The taps on the member and on leaving must have opened nothing, and the edit button must
        // be missing, as the team's details never arrived.
        Assert.Empty(game.Targets().Intersect(["mini-dialog-yes", "member-profile", "team-edit-open"]));

        game.Realm.Treat("GetTeamAndMembers", RequestFate.Serve);
        game.OpenTeamPage();
        // Read from the store before the edit, so that a save which changes just the description
        // can be seen to leave the icon alone.
        var icon = Icon();
        game.Tap("team-info");
        game.Tap("team-edit-open");
        game.Fill("team-edit-description", "All welcome");
        game.Tap("team-edit-save");
        game.Until(() => game.TextOf("team-description") == "All welcome");
        Assert.Equal(icon, Icon());

        int Icon() => game.Realm.Service.Store.Run(db => db.Teams.Get(team)).team_avatar_no;
    }

    /// <summary>
    /// The upper bounds are inclusive: 10 letters give 300 and 11 give 400, 20 still give 400 and
    /// 21 give 500, as do 30. Beyond that, 35 give 600 and 40 give 700.
    /// </summary>
    [Fact]
    public void A_team_chat_balloon_is_as_wide_as_the_length_of_its_message_asks()
    {
        (int Length, float Width)[] cases = [(10, 300), (11, 400), (20, 400), (21, 500), (30, 500), (35, 600), (40, 700)];
        using var game = Pilot.NewPlayer(player: new Newcomer { Record = TeamMoves.Silver });
        var mate = game.AddStrangers(1)[0];
        var team = game.AddTeam("Wyrms", mate, game.PlayerId);
        game.Realm.Service.Store.Run(db =>
            Array.ForEach(cases, size => db.TeamChat.Post(team, mate, new string('w', size.Length), asksForEgg: false)));
        game.OpenTeamPage();
        game.Until(() => game.Rows("balloon").Count == cases.Length);
        Assert.Equal(cases.Select(size => size.Width), game.Rows("balloon").Select(balloon => balloon.Children[0].Size.X));
    }

    [Fact]
    public void A_request_for_an_egg_that_is_shown_stays_until_its_fifth_helper()
    {
        using var game = Pilot.NewPlayer(player: new Newcomer { Record = TeamMoves.Silver });
        game.AddTeam("Wyrms", game.AddStrangers(1)[0], game.PlayerId);
        game.OpenTeamPage();
        // Request 90 appears as 1/5 although its limit is 4, so the caption counts out of five.
        // Request 91 arrives for the first time with a limit of 5 and is not shown.
        Receive(Request(90, limit: 4, "7"), Request(91, limit: 5, ""));
        Assert.Equal(["1/5"], Helpers());

        // The same limit of 5 does not hide request 90, because it is already on screen. It goes
        // when the next message names five helpers.
        Receive(Request(90, limit: 5, "7,8"));
        Assert.Equal(["2/5"], Helpers());

        Receive(Request(90, limit: 5, "7,8,9,10,11"));
        Assert.Empty(Helpers());

        static TeamChat_List_DataModel Request(int chat_id, int limit, string helpers) => new()
        {
            chat_id = chat_id,
            player_id = 7,
            chat_type = "request",
            message_content = "ASK FOR EGG",
            request_limit = limit,
            request_player_ids = helpers,
        };

        IEnumerable<string> Helpers() => game.Present().Where(node => node.Name == "helpers").Select(node => node.Caption.Text);

        void Receive(params List<TeamChat_List_DataModel> chat_list)
        {
            var json = WireJson.Write(new TeamChat_DataModel { chat_list = chat_list });
            // Builds the frame as the chat server would, a number and then the JSON, with the
            // length added last because it depends on what was written. Single makes the test fail
            // unless exactly one connection is open.
            var frame = new Packet(FromChatServer.GetTeamChat).Write(1).WriteUTF(json);
            game.Network.Lines.Single().Inject(frame.WriteLength().ToArray());
            game.Wait(0.2f);
        }
    }

    /// <summary>
    /// Four eggs leave room and five do not, unless the sixth slot is open. Unlimited eggs until a
    /// far date rule out asking even with an empty nest.
    /// </summary>
    [Theory]
    [InlineData(4, "", "", true)]
    [InlineData(5, "", "", false)]
    [InlineData(5, "true", "", true)]
    [InlineData(0, "", "2099-01-01 00:00:00", false)]
    public void Only_a_player_with_room_in_the_nest_asks_for_an_egg(int eggs, string sixthSlot, string unlimitedUntil, bool asks)
    {
        using var game = Pilot.NewPlayer(player: new Newcomer
        {
            Record = player =>
            {
                TeamMoves.Silver(player);
                (player.player_dragon_egg, player.player_dragon_egg_slot_6_status) = (eggs, sixthSlot);
                player.player_dragon_unlimited_eggs = unlimitedUntil;
            },
        });
        var team = game.AddTeam("Wyrms", game.AddStrangers(1)[0], game.PlayerId);
        game.OpenTeamPage();
        game.Tap("team-ask-egg");
        game.Wait(1);

        var lines = game.Realm.Service.Store.Run(db => db.TeamChat.Lines<DB_Team_Chat_List_Data_Model>(team));
        Assert.Equal(asks, lines.Exists(line => line.chat_type == "request"));
        // The button is gone in all four cases, including those where no request reached the chat.
        Assert.DoesNotContain("team-ask-egg", game.Targets());
    }

    [Fact]
    public void The_book_of_team_icons_bounces_in_over_half_a_second_and_is_gone_a_tenth_after_its_close()
    {
        using var game = Pilot.NewPlayer(player: new Newcomer { Record = TeamMoves.Silver });
        game.OpenTeamPage();
        game.Tap("team-tab-create");
        game.Tap("team-create-icon");
        var (book, window) = (game.Find("team-icons"), game.Find("team-icons-window"));
        // At 0.3 seconds the window is still growing, between 0.5 and 0.95 of its size. At 0.6 the
        // half second is over and the scale must be exactly 1.
        game.Wait(0.3f);
        Assert.InRange(window.Scale.X, 0.5f, 0.95f);
        game.Wait(0.3f);
        Assert.Equal(1, window.Scale.X);

        game.Tap("team-icons-close");
        game.Wait(0.15f);
        Assert.False(book.Active);
    }

    [Fact]
    public void A_search_keeps_its_teams_once_each_until_a_search_fails()
    {
        using var game = Pilot.NewPlayer(player: new Newcomer { Record = TeamMoves.Silver });
        var strangers = game.AddStrangers(2);
        int[] teams = [game.AddTeam("Wyrms", strangers[0]), game.AddTeam("Wyverns", strangers[1])];
        game.OpenTeamPage();
        game.Tap("team-tab-search");
        // Takes out the calls recorded so far, so the check below sees just those made by the
        // search. Two letters are too few and must not reach the backend.
        game.Realm.TakeMethods();

        Search("Wy");
        game.Until(() => game.Shows("must_be_at_least_3_char"));
        Assert.DoesNotContain("TeamSearch", game.Realm.TakeMethods());

        foreach (var name in new[] { "Wyr", "wyr", "Wyv" })
        {
            Search(name);
            game.Settle();
        }

        // Wyrms was found twice and Wyverns by the last search alone, yet each is listed once:
        // results add up across searches without repeats.
        Assert.Equal([1, 1], teams.Select(team => game.Present().Count(node => node.Name == $"team-{team}")));

        game.Realm.Treat("TeamSearch", RequestFate.Drop);
        Search("Wyrm");
        game.Until(() => game.Shows("team_not_found"));
        // A failed search empties the list, including teams found earlier.
        Assert.DoesNotContain(game.Present(), node => teams.Any(team => node.Name == $"team-{team}"));

        void Search(string name)
        {
            game.Fill("team-search-name", name);
            game.Tap("team-search");
        }
    }

    [Fact]
    public void A_bad_name_founds_no_team()
    {
        using var game = Pilot.NewPlayer(player: new Newcomer { Record = TeamMoves.Silver });
        game.OpenTeamPage();
        game.Tap("team-tab-create");
        game.Realm.TakeMethods();
        // Three letters, ten letters, blanks alone and letters outside the English alphabet are
        // each turned down on the device, so no backend call is made for any of them.
        foreach (var name in new[] { "abc", "abcdefghij", "    ", "Şimşek" })
        {
            game.Fill("team-create-name", name);
            game.Tap("team-create");
            game.Settle();
        }

        Assert.Empty(game.Realm.TakeMethods());
    }
}
