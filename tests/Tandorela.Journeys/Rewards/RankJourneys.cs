/*
 * Walks the rank road and its reward reveals, from claiming a reached rank to the celebration of a
 * new one. Most journeys start in OnTheRoad, where the experience written into the record decides
 * which ranks can be claimed. A claim has two steps: the rank's button opens the reveal, and the
 * reveal's own button grants the reward. Journeys therefore leave, fail or repeat it between those
 * steps and compare the cells with the backend.
 */
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game;
using Tandorela.Game.Frame.Tables;
using Tandorela.Playtest.Moves;
using Tandorela.Service.Http;
using Tandorela.Wire.Economy;

namespace Tandorela.Journeys.Rewards;

public sealed class RankJourneys
{
    [Fact]
    public void Every_rank_grants_what_its_reveal_shows_once()
    {
        using var game = OnTheRoad(experience: 10_000);
        // The ranks are claimed from the highest down, so no claim can rely on a lower one having
        // been made before.
        foreach (var (index, rank) in RankLadder.Names.Index().Reverse())
        {
            var (before, button) = (game.OnBackend, $"claim-{rank.ToLowerInvariant()}");
            // A rank must be scrolled into view before it can be tapped. The position runs from 0
            // to 1 in sixths, so index 3 puts the road at 0.5.
            game.Do(() => game.Find("rank-road").Get<ScrollView>().Position = index / 6f);
            game.Tap(button);
            // The cells pop up one at a time, so the reveal needs this long before the whole
            // reward can be read.
            game.Wait(3.5f);
            var shown = game.RewardCells;
            game.Tap("reveal-claim");
            game.Wait(1);

            Assert.Equal(game.GainsSince(before).ToHashSet(), [.. shown]);
            Assert.Equal(("Received", false), (game.TextOf(button), game.Find(button).Get<Button>().Interactable));
        }
    }

    [Fact]
    public void Only_reached_ranks_can_be_claimed_and_a_failed_claim_can_be_repeated()
    {
        using var game = OnTheRoad(experience: 500);
        // The query runs when the assertion reads it. At 500 experience two claims are open,
        // Bronze's included.
        var claims = game.Targets().Where(name => name.StartsWith("claim-", StringComparison.Ordinal));
        Assert.Equal(["claim-bronz", "claim-stone"], claims);

        // The failed pass must leave gold at 1000 and the claim open, since the second pass taps
        // the same button again and ends at 1250.
        foreach (var (fate, gold) in new[] { (RequestFate.Fail, "1000"), (RequestFate.Serve, "1250") })
        {
            game.Realm.Treat("RankReward", fate);
            game.Tap("claim-bronz");
            game.Tap("reveal-claim");
            game.Wait(1);
            Assert.Equal(gold, game.TextOf("header-gold"));
        }
    }

    [Fact]
    public void A_reveal_left_unclaimed_grants_nothing_and_its_reward_waits_for_the_next_visit()
    {
        using var game = OnTheRoad(experience: 500);
        game.Tap("claim-bronz");
        game.Wait(3.5f);
        game.Tap("reveal-close");
        game.Wait(1);
        Assert.Equal(("1000", "false"), (game.TextOf("header-gold"), game.OnBackend.rank_bronz_reward));
        // Leaving the reveal keeps the reward but not the button: it stays closed for this visit
        // and opens when the page is entered anew.
        Assert.False(game.Shows("reveal-claim") || game.Find("claim-bronz").Get<Button>().Interactable);

        game.GoHome();
        game.Tap("page-rank");
        game.Wait(1.5f);
        game.Tap("claim-bronz");
        Assert.True(game.Shows("reveal-close"));
        game.Tap("reveal-claim");
        game.Wait(1);
        Assert.Equal("1250", game.TextOf("header-gold"));
    }

    [Fact]
    public void A_rank_s_reward_pops_up_at_once_cell_by_cell_with_its_gold_last()
    {
        using var game = OnTheRoad(experience: 1500);
        game.Tap("claim-silver");
        var counts = new List<int>();
        // The cells are counted each tenth of a second for two seconds, which is fine enough to
        // catch every stage of the pop-up.
        for (var step = 0; step < 20; step++)
        {
            game.Wait(0.1f);
            counts.Add(game.RewardCells.Count);
        }

        // The fourth sample falls at about 0.4 seconds: a reveal that starts late shows 0 here,
        // and one that shows all at once shows 4.
        Assert.InRange(counts[3], 1, 2);
        Assert.Equal([1, 2, 3, 4], counts.Where(count => count > 0).Distinct());
        Assert.Equal(game.Read(() => RewardIcons.Of(ItemKeys.Gold)), game.RewardCells[^1].Picture);
    }

    [Fact]
    public void A_reveal_left_midway_leaves_nothing_in_the_next_one()
    {
        using var game = OnTheRoad(experience: 1500);
        game.Tap("claim-silver");
        game.Wait(0.7f);
        // The silver reward has four cells, so one to three of them prove that the reveal is left
        // while it is still filling.
        Assert.InRange(game.RewardCells.Count, 1, 3);
        game.Tap("reveal-close");
        game.GoHome();
        game.Tap("home-shop");
        game.Wait(1);

        var before = game.OnBackend;
        game.Buy("buy-p1");
        game.Until(() => game.Shows("reveal-claim"));
        Assert.Equal(game.GainsSince(before).ToHashSet(), [.. game.RewardCells]);
        // The sets above would hide a repeated cell, so the number is checked on its own.
        Assert.Equal(3, game.RewardCells.Count);
    }

    [Fact]
    public void The_welcome_shows_the_rank_once_and_leads_to_the_road()
    {
        using var game = Pilot.NewPlayer(player: new Newcomer
        {
            Record = player => (player.player_experience, player.player_first_login_statu) = (2500, "true"),
        });
        game.Wait(1);
        Assert.Equal("Gold", game.TextOf("previous-rank"));

        // The nodes are looked up while the welcome is open and kept, so their end state can be
        // read once it has closed.
        var (badge, previous, reward) = (Part("new-rank"), Part("previous-rank"), Part("rank-up-reward"));
        game.Tap("rank-up-close");
        game.Until(() => game.Menu.CurrentState == game.Menu.RankState);
        game.Wait(1);
        Assert.Equal((1050, 0, 0, 0), game.Read(() => (badge.Y, badge.Scale.X, previous.Alpha, reward.Alpha)));
        // A second load must not bring the welcome back: closing it has turned the stored
        // first-login flag from "true" to "false".
        game.Load(GameScenes.MainMenu);
        game.Wait(1);
        Assert.Equal((false, "false"), (game.Shows("rank-up"), game.OnBackend.player_first_login_statu));

        Node Part(string name) => game.Read(() => game.World.Scenes.Root.Descendants().First(node => node.Name == name));
    }

    [Fact]
    public void A_win_that_reaches_a_rank_is_celebrated_at_home()
    {
        // 450 lies short of the 500 with which other journeys claim Bronze, so the win has to
        // supply the rest.
        using var game = Pilot.NewPlayer(player: new Newcomer { Record = player => player.player_experience = 450 });
        game.GoHome();
        game.Tap("play");
        game.Tap("skills-play");
        game.Reach(GameScenes.Versus);
        game.FinishMatch(won: true);
        game.Tap("result-menu");
        game.Reach(GameScenes.MainMenu);

        game.Until(() => game.Shows("new-rank"));
        Assert.Equal("Bronze", game.TextOf("new-rank"));
        game.Tap("rank-up-close");
        game.Until(() => game.Targets().Contains("claim-bronz"));
    }

    private static Pilot OnTheRoad(int experience)
    {
        // The experience goes into the record before the game starts, so no rank is celebrated as
        // newly won during play.
        var game = Pilot.NewPlayer(player: new Newcomer { Record = player => player.player_experience = experience });
        game.GoHome();
        game.Tap("page-rank");
        game.Wait(1.5f);
        return game;
    }
}
