using Tandorela.Game.Backend;
using Tandorela.Playtest.Moves;
using Tandorela.Service.Http;
using Tandorela.Wire.Net;

namespace Tandorela.Game.Tests.Backend;

/// <summary>
/// The claim of an inbox gift, which the chat server grants, as a balance step: a new player at the messages screen with the
/// welcome message open, whose gift is 250 gold and 2 hints.
/// </summary>
public sealed class InboxClaimStepTests : IDisposable
{
    private const int WelcomeGold = 250;

    private readonly Pilot game = Pilot.NewPlayer();

    public InboxClaimStepTests()
    {
        game.GoHome();
        game.Tap("home-messages");
        game.Tap("inbox-gift");
        game.Wait(0.5f);
    }

    private BalanceStep? Claim => game.Read(LastClaim);

    private int Grants => game.Realm.Service.Applied.Count(call => call.Method == AppliedCall.ChatClaim);

    public void Dispose() => game.Dispose();

    private static BalanceStep? LastClaim() =>
        BalanceSteps.Shared.History.LastOrDefault(step => step.Method == "SystemMessageShowed");

    private static bool IsSettled() => LastClaim() is { Outcome: StepOutcome.Done or StepOutcome.NotDone };

    private void Take()
    {
        game.Tap("inbox-take");
        game.Until(IsSettled);
        game.Wait(1);
    }

    /// <summary>The gift would have been taken for the lost grant's effect, which it is nearer than to nothing.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_gift_claimed_behind_an_unknown_step_waits_for_a_read_and_is_not_taken_for_that_steps_effect(bool readsFail)
    {
        var gold = game.OnBackend.player_gold;
        game.Realm.Treat("AddGold", RequestFate.Drop);
        game.Realm.Treat("GetPlayerData", RequestFate.Fail);
        game.Await(() => game.Store.AddGold(game.Store.Player.player_id, 150, updateTMP: true));
        var lost = game.Read(() => BalanceSteps.Shared.History[^1]);
        Assert.Equal(StepOutcome.Unknown, lost.Outcome);
        game.Realm.Treat("GetPlayerData", readsFail ? RequestFate.Fail : RequestFate.Serve);

        Take();

        Assert.Equal(readsFail ? (StepOutcome.NotDone, 0) : (StepOutcome.Done, 1), (Claim!.Outcome, Claim.Sends));
        Assert.Equal((readsFail, !readsFail), (game.ShowsText("That did not go through."), game.Shows("reveal")));
        Assert.Equal(readsFail ? gold : gold + WelcomeGold, game.OnBackend.player_gold);
        if (readsFail)
        {
            // The row comes back, and once reads answer again the player claims it.
            game.Realm.Treat("GetPlayerData", RequestFate.Serve);
            game.Until(() => game.Shows("inbox-gift"));
            game.Tap("inbox-gift");
            game.Wait(0.5f);
            Take();
        }

        Assert.Equal((StepOutcome.NotDone, StepOutcome.Done), (lost.Outcome, Claim!.Outcome));
        Assert.Equal((gold + WelcomeGold, 1), (game.OnBackend.player_gold, Grants));
        Assert.True(game.Shows("reveal"));
    }

    /// <summary>
    /// Lost after the grant, as the line drops; or never made, as the line stays silent until the server has hung up on it and
    /// the game gives up.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_claim_whose_answer_is_lost_is_settled_once_by_the_read_and_shown_as_it_went(bool silent)
    {
        var gold = game.OnBackend.player_gold;
        var line = game.Network.ChatLine;
        if (silent)
        {
            line.MeetTrouble(TimeSpan.FromSeconds(40));
        }
        else
        {
            game.Network.Delay = 1;
        }

        game.Tap("inbox-take");
        if (!silent)
        {
            game.Until(() => Grants == 1);
            line.MeetTrouble(TimeSpan.Zero);
        }

        game.Until(IsSettled, 40);
        game.Wait(1);
        Assert.Equal((silent, !silent), (game.ShowsText("That did not go through."), game.Shows("reveal")));

        // What the silent line held back is not heard once it speaks again.
        game.Wait(10);
        Assert.Equal(
            silent ? (StepOutcome.NotDone, StepShown.Failed, 0) : (StepOutcome.Done, StepShown.Done, WelcomeGold),
            (Claim!.Outcome, Claim.Shown, game.OnBackend.player_gold - gold));
        Assert.Equal((silent ? 0 : 1, 1), (Grants, Claim.Sends));
        Assert.Contains("GetPlayerData", game.Realm.TakeMethods());
        game.Realm.Referee.Keep(game);
        Assert.Equal(default, game.Realm.Referee.Judge().Tally);
    }

    /// <summary>
    /// An answer that does not read as an inbox tells nothing of the claim: the server granted it, and the read of the player
    /// says so. It comes here ahead of the server's own answer, which then answers nothing.
    /// </summary>
    [Fact]
    public void A_claim_whose_answer_cannot_be_read_is_settled_by_the_read_and_shown_as_granted()
    {
        var gold = game.OnBackend.player_gold;
        game.Network.Delay = 1;
        game.Tap("inbox-take");
        game.Network.ChatLine.Inject(
            new Packet(FromChatServer.SystemMessageShowed).Write(1).WriteUTF("{ no json").WriteLength().ToArray());

        game.Until(IsSettled, 40);
        game.Wait(1);

        Assert.Equal((false, true), (game.ShowsText("That did not go through."), game.Shows("reveal")));
        Assert.Equal((StepOutcome.Done, StepShown.Done, 1), (Claim!.Outcome, Claim.Shown, Claim.Sends));
        Assert.Equal((gold + WelcomeGold, 1), (game.OnBackend.player_gold, Grants));
        game.Realm.Referee.Keep(game);
        Assert.Equal(default, game.Realm.Referee.Judge().Tally);
    }
}
