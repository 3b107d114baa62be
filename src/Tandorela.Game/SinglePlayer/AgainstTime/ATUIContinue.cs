using Tandorela.Engine;
using Tandorela.Game.Backend;
using Tandorela.Game.Economy.Advertisements;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Machines;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Online;

namespace Tandorela.Game.SinglePlayer.AgainstTime;

/// <summary>Offers more time, once a run. The offer stands until it is answered.</summary>
public sealed class ATUIContinue(AgainstTimeUIManager guiManager) : BaseState<AgainstTimeUIManager>("ATUIContinue", guiManager)
{
    public const int ContinueGoldValue = 100;
    public const int GoldSeconds = 30;
    public const int AdsSeconds = 20;

    private static Rewarded Ads => Rewarded.Instance;

    private ContinuePanel Panel => Machine.ContinuePanel;

    public override void StateEnter()
    {
        base.StateEnter();
        Machine.Hud.Clock.Show(0);
        Panel.ContinueAdsButton.Node.Active = !GameModManager.IsOffline;
        Panel.Node.Show();
    }

    /// <summary>The press uses the continue up, also when the gold does not suffice or its payment fails.</summary>
    public async Task ContinuePayGoldButton()
    {
        if (Machine.IsLocked)
        {
            return;
        }

        UseUp();
        var store = ModelContainer.Shared;
        if (store.Player.player_gold < ContinueGoldValue)
        {
            Toast.Failure(LocaleSelector.GetKeyValue("insufficient_gold"));
            return;
        }

        Panel.Node.Interactable = false;
        // A charge that turns out made only after the run went on without its time is handed back.
        var paid = await BalanceSteps.Shared.Telling(
            () => store.RemoveGold(store.Player.player_id, ContinueGoldValue, paying: store.Refund(ContinueGoldValue)));
        Machine.Hud.ShowPlayer();
        if (!paid)
        {
            // Time that was not paid for is not given; the offer is used up, and "no thanks" ends the run.
            Panel.Node.Interactable = true;
            return;
        }

        Resume(GoldSeconds);
    }

    /// <summary>An advertisement that is closed early uses the continue up too.</summary>
    public async Task ContinueShowAdsButton()
    {
        if (Machine.IsLocked || !Ads.RequireAd())
        {
            return;
        }

        UseUp();
        if (await Ads.ShowRewardedAd() == AdShowing.Earned)
        {
            Resume(AdsSeconds);
        }
    }

    public void ContinueNoThanksButton() => Machine.ChangeState(Machine.UIEnd);

    private void UseUp() =>
        (Machine.IsLocked, Panel.PayButton.Interactable, Panel.ContinueAdsButton.Interactable) = (true, false, false);

    /// <summary>Starts the second period of play.</summary>
    private void Resume(float seconds)
    {
        var player = Machine.Player;
        player.Timee = seconds;
        Panel.Node.Hide();
        ChangeBackgrounds();
        player.ChangeState(player.PlayerPlay);
        Machine.ChangeState(Machine.UIPlay);
    }

    private void ChangeBackgrounds()
    {
        Machine.Hud.Clock.TakeContinueLook();
        Machine.Gifts.TakeContinueLook();
    }
}
