/*
 * Assembles the wheel's screen and its prize window, and connects both to one
 * DailyBonusController. The controller is given the very buttons that are laid out here, and its
 * two cooldowns the labels, so layout and rules share the same nodes. Presses go to the
 * controller, which turns the wheel and then presents the prize window, held among the popups and
 * not in the screen.
 */
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Economy.Prizes;
using Tandorela.Game.Look;
using Tandorela.Game.Menu;

namespace Tandorela.Game.Economy.Wheel;

/// <summary>Builds the wheel's screen and its prize window.</summary>
internal static class SpinView
{
    private const float ButtonY = -790;
    private const float PrizeFadeTime = 0.5f;

    public static Node Build(UIMachine ui, SpinWheel wheel, List<Node> entrance)
    {
        var time = Kit.Value(Theme.Heading with { Size = 46, Wraps = false }, 760, 70).Named("wheel-time");
        var spin = Kit.Button("wheel-spin", "wheel_spin", Theme.Green, 420, 180, icon: "icons/wheel").Shining();
        var watch = Kit.Button("wheel-watch", null, Theme.Blue, 580, 180, icon: "icons/video");
        var gold = PlayerViews.GoldCounter(ui, "wheel-gold");
        var timeWell = Kit.Well(820, 100, 50).Named("wheel-time-well").Holding(time);
        Node[] groups = [new Node("stage").At(0, 100).Holding(wheel), new Node("wheel-wait").At(0, -610).Holding(timeWell)];
        // The stage and the wait group start at scale zero, so they stay unseen until the holder
        // of the entrance list scales them up.
        entrance.AddRange(groups.Select(group => group.Scaled(0)));
        var screen = MenuKit.FullScreen("wheel", "menu_wheel", ui.CloseButton,
            [.. groups, gold.At(0, 715), Kit.Row(20, spin, watch).At(0, ButtonY)]);

        var prize = new PrizeView("wheel-prize", "wheel_won", PrizeFadeTime);
        prize.ClaimButton.Does(prize.Dismiss);
        // The screen must be built by now, because its back button is found by name among its
        // descendants, and First throws if there is none.
        var controller = screen.Add(new DailyBonusController
        {
            Wheel = wheel,
            SpinButton = spin,
            AdsButton = watch,
            CancelButtons = [gold, screen.Descendants().First(node => node.Name == "wheel-back").Get<Button>()],
            FreeSpin = new Cooldown(time, "remaining_time", shownWhileWaiting: timeWell),
            AdsSpin = new Cooldown(watch.Caption, "waiting", "watch_free_spin"),
            rewardPanel = prize,
        });
        spin.Does(controller.ChoiceRandom);
        watch.Does(controller.ShowAdvertisement);
        ui.Shell.Screens.Holding(screen);
        ui.Shell.Popups.Holding(prize);
        return screen;
    }
}
