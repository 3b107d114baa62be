/*
 * Checks that a skill and its price stay in step when backend calls fail. The skill is granted
 * first and paid for afterwards; if the payment fails, the skill is to be taken back.
 */
using Tandorela.Playtest.Moves;
using Tandorela.Service.Http;

namespace Tandorela.Journeys.Economy;

public sealed class SkillShopJourneys : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance for each test, so each has its own player.
    /// </summary>
    private readonly Pilot game = Pilot.NewPlayer();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_skill_that_could_be_neither_paid_for_nor_given_back_is_taken_back_once_the_backend_answers()
    {
        game.GoHome();
        var (gold, hammers) = (game.OnBackend.player_gold, game.OnBackend.player_hammer_property);
        game.Tap("play");
        game.Wait(1);
        game.Realm.Treat("RemoveGold", RequestFate.Fail);
        // With the payment failing and the taking back lost as well, the player keeps one hammer
        // too many for now.
        game.Realm.Treat("RemoveSkill", RequestFate.Drop);
        game.Tap("buy-player_hammer_property");
        game.Wait(2);
        Assert.True(game.Shows("please_try_again"));
        Assert.Equal(hammers + 1, game.OnBackend.player_hammer_property);

        game.Realm.Treat("RemoveGold", RequestFate.Serve);
        game.Realm.Treat("RemoveSkill", RequestFate.Serve);
        game.Tap("skills-back");
        game.GoHome();
        // Time for the outstanding removal to reach the backend. Both values must match the start:
        // the skill goes back, and no gold is taken for it.
        game.Wait(2);

        Assert.Equal((gold, hammers), (game.OnBackend.player_gold, game.OnBackend.player_hammer_property));
    }

    [Fact]
    public void A_skill_that_the_backend_refused_to_grant_is_told_and_not_paid_for()
    {
        game.GoHome();
        var gold = game.OnBackend.player_gold;
        game.Tap("play");
        game.Wait(1);
        game.Realm.Treat("AddSkill", RequestFate.Refuse);
        game.Tap("buy-player_hammer_property");

        game.Until(() => game.Shows("please_try_again"));
        Assert.Equal(gold, game.OnBackend.player_gold);
        Assert.Equal(default, game.Realm.Referee.Tally(game));
    }
}
