using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Backend;
using Tandorela.Game.Economy.Advertisements;
using Tandorela.Game.Economy.Prizes;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Menu;
using Tandorela.Game.Online;

namespace Tandorela.Game.Economy.Wheel;

/// <summary>The rules of the wheel: a free spin when its wait is over, and meanwhile one for a watched advertisement.</summary>
internal sealed class DailyBonusController : Component
{
    private const float PulseScale = 0.9f;
    private const float PulseTime = 0.15f;
    private const string FreeSpinReport = "free";
    private const string AdsSpinReport = "ad";

    /// <summary>A spin whose prize was granted and of which the backend has not been told.</summary>
    private static readonly Owed unreported = new("WheelSpinReport");

    private Task? reporting;

    public required SpinWheel Wheel { get; init; }

    public required Button SpinButton { get; init; }

    public required Button AdsButton { get; init; }

    /// <summary>The ways off the screen, which are shut during a spin.</summary>
    public required IReadOnlyList<Button> CancelButtons { get; init; }

    public required Cooldown FreeSpin { get; init; }

    public required Cooldown AdsSpin { get; init; }

    public required PrizeView rewardPanel { get; init; }

    private static ModelContainer Store => ModelContainer.Shared;

    private static Rewarded Ads => Rewarded.Instance;

    private static UIMachine Menu => UIMachine.Instance;

    private bool Spinning
    {
        get;
        set
        {
            field = value;
            foreach (var button in CancelButtons)
            {
                button.Interactable = !value;
            }

            ShowButtons();
        }
    }

    /// <summary>
    /// The menu runs the turn, so that it comes to its end even if something else takes the screen. While the backend has
    /// not been told of the last spin, a press tells it instead.
    /// </summary>
    public void ChoiceRandom()
    {
        if (unreported.IsDue)
        {
            Report().Forget();
            return;
        }

        var pressed = SpinButton.Interactable ? SpinButton : AdsButton;
        Spinning = true;
        BeginSpin(pressed).Forget();
    }

    public async Task ShowAdvertisement()
    {
        if (unreported.IsDue)
        {
            await Report();
        }
        else if (!Ads.RequireAd())
        {
            DeveloperLog.Log("Kullanıcı çark haklarını doldurdu!");
        }
        else
        {
            Spinning = true;
            if (await Ads.ShowRewardedAd() == AdShowing.Earned)
            {
                ChoiceRandom();
            }
            else
            {
                Spinning = false;
            }
        }
    }

    protected override void OnCreate() => Ads.RequestAndLoadRewardedAd();

    protected override void OnEnable()
    {
        Ads.RequestAndLoadRewardedAd();
        SpinTimeUpdate();
        ShowButtons();
        if (unreported.IsDue)
        {
            Report().Forget();
        }
    }

    protected override void OnUpdate() => ShowButtons();

    /// <summary>
    /// The free spin's button is always there, and locked while its wait runs. Meanwhile the advertisement's button is
    /// beside it, and takes a press once its own wait is over and an advertisement is ready.
    /// </summary>
    private void ShowButtons()
    {
        var (TimeDone, AdsTimeDone) = (FreeSpin.Tick(), AdsSpin.Tick());
        SpinButton.Interactable = TimeDone && !Spinning;
        (AdsButton.Node.Active, AdsButton.Interactable) = (!TimeDone, AdsTimeDone && !Spinning && Ads.IsReady);
    }

    /// <summary>
    /// A prize whose answer was lost may have used this spin already: the wheel turns only once the backend's record has told,
    /// and only if the spin is still due then.
    /// </summary>
    private async Task BeginSpin(Button pressed)
    {
        var isKnown = await BalanceSteps.Shared.Settle();
        if (IsDestroyed)
        {
            return;
        }

        SpinTimeUpdate();
        if (!isKnown)
        {
            Toast.Failure(LocaleSelector.GetKeyValue("please_try_again"));
        }

        // A prize that the read showed granted has used the spin, though its report may not have gone through yet.
        if (!isKnown || unreported.IsDue || (pressed == SpinButton && !FreeSpin.Tick()))
        {
            Spinning = false;
            if (unreported.IsDue)
            {
                Report().Forget();
            }

            return;
        }

        Menu.Run(Spin(ProbabilityController.ChoiceRandom(BonusItem.All, World.Chance), pressed));
    }

    /// <summary>The button that started the spin gives a pulse, and then the wheel turns.</summary>
    private IEnumerator<Wait> Spin(int choice, Button pressed)
    {
        pressed.ScaleTo(PulseScale, PulseTime).PingPong(1);
        yield return Wait.Seconds(2 * PulseTime);
        yield return Wait.For(Wheel.RotateToAngle(choice));
        EndRandomChoice().Forget();
    }

    /// <summary>
    /// A spin whose prize was not granted is not reported, and so is still due. One whose prize was granted counts as used
    /// from then on, also if the backend cannot be told of it yet. A prize whose grant turns out done only after it was taken
    /// as failed is reported then, and kept like any other until the report goes through. A claim made again for the same spin
    /// is the first one.
    /// </summary>
    private async Task EndRandomChoice()
    {
        var prize = Wheel.UnderArrow.Reward;
        var (free, player) = (FreeSpin.IsDue, Store.Player);
        var kind = free ? FreeSpinReport : AdsSpinReport;
        var spin = $"{kind} spin after {(free ? player.player_spin_time : player.player_ads_spin_time)}";
        if (await prize.Receive(paying: Store.SpinReport(free, unreported.Marking(kind)), of: spin))
        {
            unreported.Set(kind);
            await Report();
            if (IsDestroyed)
            {
                return;
            }

            rewardPanel.Present(prize);
        }

        Spinning = false;
    }

    /// <summary>Tells the backend of the spin that was won last, if it does not know of it yet; the answer dates the waits.</summary>
    private Task Report() => reporting is { IsCompleted: false } ? reporting : reporting = SendReport();

    private async Task SendReport()
    {
        if (unreported.Value is { } kind
            && await (kind == FreeSpinReport ? Store.SpinEvent() : Store.AdsManager("spin")))
        {
            unreported.Settle();
        }

        if (!IsDestroyed)
        {
            SpinTimeUpdate();
        }
    }

    private void SpinTimeUpdate()
    {
        FreeSpin.CountDownStart(Store.Player.player_spin_time);
        AdsSpin.CountDownStart(Store.Player.player_ads_spin_time);
    }
}
