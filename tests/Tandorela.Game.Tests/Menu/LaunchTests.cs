/*
 * Checks what stands between the main menu and a match: eggs, the skill shelves, the version
 * warning, invitations and links. The tests tap targets by name or call the menu directly, then
 * read World.Scenes.Pending, which is null until a launch has begun and then names the scene to
 * come. AtHome has emptied the recorded calls, so a count of SetMatchRequest covers only answers
 * given within the test.
 */
using Tandorela.Engine;
using Tandorela.Game.Board;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Menu;
using Tandorela.Game.Online;
using Tandorela.Game.Versus;
using Tandorela.Playtest.Moves;
using Tandorela.Wire.Chat;

namespace Tandorela.Game.Tests.Menu;

public sealed class LaunchTests : MenuTest
{
    [Theory]
    [InlineData("home-timed")]
    [InlineData("home-bet")]
    [InlineData("play skills-play")]
    public void Without_an_egg_the_nest_is_offered_in_place_of_a_game(string taps)
    {
        using var game = AtHome(player => player.player_dragon_egg = 0);
        // One row may hold several taps, parted by spaces: "play skills-play" opens the shelves
        // first and starts from there.
        Array.ForEach(taps.Split(' '), game.Tap);
        game.Until(() => game.Shows("no-eggs"));

        // Both are checked because the refusal must come before the bet popup as well as before
        // the launch.
        Assert.False(game.Shows("bet"));
        Assert.Null(game.World.Scenes.Pending);
    }

    [Fact]
    public void The_play_button_dips_and_only_then_the_skill_shelves_spring_up()
    {
        using var game = AtHome();
        game.Tap("play");
        // After 0.25 seconds the button is still dipping. By 0.55 seconds the shelves must stand
        // at full scale, to three decimals, and take taps.
        game.Wait(0.25f);
        Assert.False(game.Shows("skills"));

        game.Wait(0.3f);
        Assert.Equal(1, game.Find("skills").Scale.X, 3);
        Assert.Contains("skills-play", game.Targets());
    }

    [Fact]
    public void The_shop_sought_for_gold_from_the_skill_shelves_closes_back_onto_them()
    {
        // With 10 gold the hint can't be bought, so the purchase leads to the offer of the shop.
        using var game = AtHome(player => player.player_gold = 10);
        game.Tap("play");
        game.Wait(0.5f);
        game.Tap("buy-player_hint_property");
        game.Tap("no-gold-shop");
        game.Wait(0.5f);
        game.Tap("shop-back");
        game.Wait(0.5f);

        // The state must be the very one the shop was opened from; otherwise the back button below
        // would not lead home.
        Assert.Same(game.Menu.PlayButtonState, game.Menu.CurrentState);
        Assert.Contains("skills-play", game.Targets());

        game.Tap("skills-back");
        game.Wait(0.5f);
        Assert.Same(game.Menu.HomeState, game.Menu.CurrentState);
    }

    [Fact]
    public void A_game_that_is_out_of_date_launches_only_after_the_warning()
    {
        using var game = AtHome();
        // Written into the settings the game has already loaded, so the check made at launch sees
        // it without another request.
        game.Store.GameSettings.game_version = "99";
        game.Tap("play");
        game.Tap("skills-play");
        game.Until(() => game.Shows("out-of-date"));
        Assert.Null(game.World.Scenes.Pending);

        game.Tap("out-of-date-continue");
        Assert.Equal(GameScenes.Versus, game.World.Scenes.Pending?.Name);
    }

    /// <summary>
    /// Either answer is sent to the backend once. Only a yes keeps the link and launches, and it
    /// does so with no eggs in stock.
    /// </summary>
    [Theory]
    [InlineData("mini-dialog-yes", GameScenes.Versus, "link/Ada")]
    [InlineData("mini-dialog-no", null, "")]
    public void An_invitation_is_answered_either_way_and_needs_no_egg(string answer, string? scene, string link)
    {
        using var game = AtHome(player => player.player_dragon_egg = 0);
        game.Store.matchRequest_MODAL = new CHT_Models.MatchRequest_MODAL { request_id = 7, request_link = "link/Ada" };
        game.Do(game.Menu.MatchRequestControl);
        game.Tap(answer);
        game.Settle();

        Assert.Equal(1, Calls(game, "SetMatchRequest"));
        Assert.Equal((scene, link), (game.World.Scenes.Pending?.Name, game.Read(() => GameModManager.Instance.deeplinkURL)));
        Assert.False(game.Shows("mini-dialog"));
    }

    [Fact]
    public void An_invitation_waits_for_the_question_before_it_and_is_asked_only_once()
    {
        using var game = AtHome();
        var removals = 0;
        // This question holds the dialog when the invitation arrives. Its callback has to close
        // the panel itself, and the counter shows which question the tap answered.
        game.Do(() => MenuKit.Ask("warning", "are_you_sure_delete_friend", yes: () =>
        {
            removals++;
            PopupManager.Instance.MiniClosePanel();
        }));
        Deliver();
        Assert.True(game.ShowsText("will be removed from your friends. Are you sure?"));

        game.Tap("mini-dialog-yes");
        game.Settle();
        // Had the yes reached the invitation instead, there would be a SetMatchRequest call or a
        // pending scene.
        Assert.Equal((1, 0, null), (removals, Calls(game, "SetMatchRequest"), game.World.Scenes.Pending?.Name));
        Assert.True(game.ShowsText("A friend challenges you to a match. Do you accept?"));

        // The same invitation comes once more while its question is open and again after the
        // answer. Neither may ask anew, so one call is all there is.
        Deliver();
        game.Tap("mini-dialog-no");
        game.Settle();
        Deliver();
        game.Settle();
        Assert.Equal((1, false), (Calls(game, "SetMatchRequest"), game.Shows("mini-dialog")));

        void Deliver()
        {
            // The id is 7 on each delivery, which makes the later ones repeats and not new
            // invitations.
            game.Store.matchRequest_MODAL = new CHT_Models.MatchRequest_MODAL { request_id = 7, request_link = "link/Ada" };
            game.Do(game.Menu.MatchRequestControl);
        }
    }

    [Fact]
    public void A_friend_match_that_comes_too_late_leaves_the_launched_game_as_it_is()
    {
        using var game = AtHome();
        game.Tap("home-bet");
        game.Tap("bet-confirm");
        // The bet game is already launched at this point, so the call must not overwrite its game
        // type or its kind of opponent.
        game.Do(game.Menu.OpenSpesificMatch);

        Assert.Equal((GameType.Bet, VSType.RandomOpponent), (game.Board.GameType, game.MatchData.VSType));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pending_link_leads_straight_on_to_the_friend_s_match(bool arrivesAtHome)
    {
        using var game = AtHome();
        var link = game.Read(() => GameModManager.Instance.deepLinkCallbackURL) + "Ada";
        // The link either arrives while the player is at home, or is already stored when the menu
        // scene loads again. Both ways must end in the same match.
        if (arrivesAtHome)
        {
            game.Device.Arrive(link);
        }
        else
        {
            game.Do(() =>
            {
                GameModManager.Instance.deeplinkURL = link;
                game.World.Scenes.Reload();
            });
        }

        game.Until(() => game.Shows("outside_user"));

        Assert.Equal((GameScenes.Versus, VSType.SpesificOpponent), (game.World.Scenes.Pending?.Name, game.MatchData.VSType));
    }
}
