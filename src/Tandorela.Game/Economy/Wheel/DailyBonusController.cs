using Tandorela.Game.Economy.Advertisements;
using Tandorela.Game.Economy.Prizes;
using Tandorela.Game.Menu;

namespace Tandorela.Game.Economy.Wheel;

/// <summary>The rules of the wheel: a free spin when its wait is over, and meanwhile one for a watched advertisement.</summary>
internal sealed class DailyBonusController : Component
{
    private const float PulseScale = 0.9f;
    private const float PulseTime = 0.15f;

    public required SpinWheel Wheel { get; init; }

    public required Button SpinButton { get; init; }

    public required Button AdsButton { get; init; }

    /// <summary>The ways off the screen, which are shut during a spin.</summary>
    public required IReadOnlyList<Button> CancelButtons { get; init; }

    public required Cooldown FreeSpin { get; init; }

    public required Cooldown AdsSpin { get; init; }

    public required PrizeView rewardPanel { get; init; }

    private static ModelContainer Store => ModelContainer.Shared;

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

    /// <summary>The menu runs the turn, so that it comes to its end even if something else takes the screen.</summary>
    public void ChoiceRandom()
    {
        Spinning = true;
        UIMachine.Instance.Run(Spin(ProbabilityController.ChoiceRandom(BonusItem.All, World.Chance)));
    }

    public async Task ShowAdvertisement()
    {
        if (!Rewarded.Instance.RequireAd())
        {
            DeveloperLog.Log("Kullanıcı çark haklarını doldurdu!");
            return;
        }

        Spinning = true;
        if (await Rewarded.Instance.ShowRewardedAd() == AdShowing.Earned)
        {
            ChoiceRandom();
        }
        else
        {
            Spinning = false;
        }
    }

    protected override void OnCreate() => Rewarded.Instance.RequestAndLoadRewardedAd();

    protected override void OnEnable()
    {
        SpinTimeUpdate();
        ShowButtons();
    }

    protected override void OnUpdate() => ShowButtons();

    private void ShowButtons()
    {
        var (TimeDone, AdsTimeDone) = (FreeSpin.Tick(), AdsSpin.Tick());
        (SpinButton.Node.Active, SpinButton.Interactable) = (TimeDone, !Spinning);
        (AdsButton.Node.Active, AdsButton.Interactable) = (!TimeDone, AdsTimeDone && !Spinning);
    }

    private IEnumerator<Wait> Spin(int choice)
    {
        Wheel.ScaleTo(PulseScale, PulseTime).PingPong(1);
        yield return Wait.Seconds(2 * PulseTime);
        yield return Wait.For(Wheel.RotateToAngle(choice));
        EndRandomChoice().Forget();
    }

    /// <summary>A spin whose prize was not granted is not reported, and so is still due.</summary>
    private async Task EndRandomChoice()
    {
        var prize = Wheel.UnderArrow.Reward;
        if (await prize.Receive())
        {
            await (FreeSpin.IsDue ? Store.SpinEvent() : Store.AdsManager("spin"));
            if (IsDestroyed)
            {
                return;
            }

            SpinTimeUpdate();
            rewardPanel.Present(prize);
        }

        Spinning = false;
    }

    private void SpinTimeUpdate()
    {
        FreeSpin.CountDownStart(Store.Player.player_spin_time);
        AdsSpin.CountDownStart(Store.Player.player_ads_spin_time);
    }
}
