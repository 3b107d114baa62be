using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Economy.Eggs;
using Tandorela.Game.Economy.Prizes;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Menu;

namespace Tandorela.Game.Economy.Nest;

/// <summary>Where the eggs refill. The backend decides what each action does; the nest redraws from the record.</summary>
public sealed partial class DragonNestState : MenuState
{
    private const float EggScaleTime = 0.15f;
    private const float EggStagger = 0.05f;
    private const float TimerFadeTime = 0.25f;
    private const float TimerStagger = 0.15f;
    private const float ArrivalFadeTime = 0.5f;

    private readonly DragonNestView view;

    /// <summary>While one action is under way, no other begins.</summary>
    private bool isActing;

    /// <summary>A press found no advertisement to show: the button rests until the nest is next entered or has acted.</summary>
    private bool hasNoAd;

    /// <summary>Until the first refresh of a visit, whose timers fade in together rather than one after another.</summary>
    private bool isArriving;

    public DragonNestState(UIMachine machine) : base("DragonNestState", machine)
    {
        view = new DragonNestView(ui);
        view.DragonBoostStateButton.Does(BoostAllEggs);
        view.DragonWatchAds.Does(WatchAds);
        view.collectAllEggButton.Does(CollectMethod);
        ui.DragonEggs.ForEach(slot => slot.PurchaseEnded.Bind(UpdateData));
        ui.DragonNestStateButton.Bind(Enter);
    }

    public override bool IsReturnedTo => true;

    protected override Node Panel => view.DragonNestPanel;

    private static int maxEggCount => Avatars.Shared.MaxDragonEggCount();

    private int ReadyEggs
    {
        get
        {
            var ready = 0;
            foreach (var slot in ui.DragonEggs)
            {
                ready += slot is { IsLocked: false, TimeIsDone: true } ? 1 : 0;
            }

            return ready;
        }
    }

    public override void StateEnter()
    {
        base.StateEnter();

        // Each visit brings the timers in anew, all together.
        ui.DragonEggs.ForEach(slot => slot.RefilledContainer.Hide());
        (isArriving, hasNoAd) = (true, false);
        Ads.RequestAndLoadRewardedAd();
        DragonInformation();
        ShowPrices();
        Arrive().Forget();
    }

    /// <summary>An egg may turn ready at any moment, so the buttons follow the slots.</summary>
    public override void StateUpdate() => ButtonControl();

    public override void StateExit()
    {
        base.StateExit();
        ui.DragonEggs.ForEach(slot => slot.ScaleTo(0, EggScaleTime));
    }

    private async Task Arrive()
    {
        await OwedGold.Pay();
        await Reload();
        if (IsCurrent)
        {
            ui.Run(ActiveEggs());
        }
    }

    private void DragonInformation()
    {
        view.DragonNameTMP.Text = Store.Player.player_dragon_name.ToUpperInvariant();
        view.DragonNameBarBackground.Active = view.DragonNameTMP.Text.Length > 0;
    }

    private IEnumerator<Wait> ActiveEggs()
    {
        foreach (var slot in ui.DragonEggs.ToList())
        {
            slot.ScaleTo(1, EggScaleTime).Ease(Ease.OutBack);
            yield return Wait.Seconds(EggStagger);
        }
    }

    private async Task Reload()
    {
        await Store.GetPlayerData(true);
        CountAdOfLateEgg();
        if (!ui.IsDestroyed)
        {
            UpdateData();
        }
    }

    private void UpdateData()
    {
        ui.AllDragonEggTMP();
        InitContainers();
        ShowPrices();
    }

    /// <summary>Dates the slots and orders them by their dates, the locked one last.</summary>
    private void InitContainers()
    {
        ui.DateEggSlots();
        var dragonEggList = ui.DragonEggs.OrderBy(slot => slot.IsLocked).ThenBy(slot => slot.finishTime).ToList();
        ui.DragonEggs.Clear();
        ui.DragonEggs.AddRange(dragonEggList);
        dragonEggList.ForEach(slot => slot.Node.BringToFront());
        var (fadeTime, stagger) = isArriving ? (ArrivalFadeTime, 0) : (TimerFadeTime, TimerStagger);
        isArriving = false;
        RefilledCanvasGroup(dragonEggList, fadeTime, stagger);
    }

    /// <summary>Fades in the timers that are not showing yet, each <paramref name="stagger"/> after the one before.</summary>
    private static void RefilledCanvasGroup(List<DragonEgg> slots, float fadeTime, float stagger)
    {
        var delay = 0f;
        foreach (var slot in slots)
        {
            var (timer, isWaiting) = (slot.RefilledContainer, slot is { IsLocked: false, TimeIsDone: false });
            if (isWaiting && !timer.Active)
            {
                timer.Faded(0).FadeTo(1, fadeTime).Delay(delay);
                delay += stagger;
            }

            timer.Active = isWaiting;
        }
    }

    private void ShowPrices()
    {
        view.DragonBoostStateTMP.Text = $"{Store.GameSettings.game_egg_filling_fee}";
        view.WatchAdsButtonText.Text = $"{Helper.DragonAdsLeft()}/{Helper.DailyDragonAds}";
    }

    private void ButtonControl()
    {
        view.DragonBoostStateButton.Interactable = !isActing;
        view.DragonWatchAds.Interactable = !isActing && !hasNoAd;
        view.collectAllEggButton.Interactable = !isActing && ReadyEggs > 0 && Store.Player.player_dragon_egg < maxEggCount;
    }
}
