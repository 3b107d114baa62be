/*
 * Assembles the loading scene's node tree and wires it to a LoadingSM, which runs the start-up.
 * Build makes the bar and the panels first, since the machine requires them when it is created,
 * and then attaches the actions that need the machine in return. The same nodes are later shown or
 * hidden as LoadingState goes through consent, sign-in, a ban or the load of the main menu.
 */
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame.Accounts;
using Tandorela.Game.Frame.Outreach;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Look;

namespace Tandorela.Game.Frame.Startup;

/// <summary>The loading scene: the logo and the dragons over a bar, and the panels at which the start-up may stop.</summary>
public static class LoadingView
{
    private const float PanelWidth = 960;

    /// <summary>Where the panels over the scene stand: low enough for their ribbons to clear the logo.</summary>
    private const float ConsentY = -150;
    private const float BanY = -100;

    private static float Inner => Kit.PanelContentWidth(PanelWidth);

    /// <summary>
    /// Two of these and the row's gap of 30 fill the inner width: an Inner of 900 would give 435 +
    /// 30 + 435.
    /// </summary>
    private static float HalfInner => (Inner - 30) / 2;

    public static Node Build()
    {
        var bar = BuildBar();
        // One label with two holders: BuildBan places it in the panel, and LoadingState writes the
        // reason into it through the machine's banTMP.
        var reason = Kit.PlayerText(Theme.Strong, Inner - 70, 170).Named("ban-reason");
        var machine = new LoadingSM
        {
            loadingLevelName = GameScenes.MainMenu,
            Bar = bar,
            PrivacyPolicy = BuildConsent(out var accept, out var decline),
            banPanel = BuildBan(reason),
            banTMP = reason,
            SelectAvatarAndEditUsername = SignInView.Build(),
            gpsLocation = new GPSLocation(),
        };
        // The buttons come out of BuildConsent before there is a machine, so they get their
        // actions only here.
        accept.Does(machine.PrivacyAcceptButton);
        decline.Does(machine.PrivacyRejectedButton).Does(() => accept.Bump());

        // The pools get the bar's own slider and text, so whatever they write there shows in the
        // same bar that LoadingState fills.
        var pools =
            new ObjectPooling { loadingSM = machine, loadingSlider = bar.loadingSlider, infoText = bar.loadingDescription };
        // The locator is attached beside the machine, which holds the same instance for
        // LoadingState to start.
        return new Node().With(machine).With(machine.gpsLocation).Holding(
            new Node("pools").With(pools),
            Kit.Backdrop("backdrops/dusk"),
            Kit.Sparkles(1000, 1300),
            Kit.Picture("brand/logo", 860, 380).Named("logo").At(0, 680).Shining(),
            BuildFlock().At(0, 40),
            bar.Node.At(0, -640),
            machine.SelectAvatarAndEditUsername,
            machine.PrivacyPolicy,
            machine.banPanel,
            PopupView.Build());
    }

    private static Node BuildFlock() => new Node("dragons").Holding(
        Kit.Glow(900, Theme.Gold.Top.WithAlpha(0.45f)),
        Kit.Rig("dragon-air", 290, loop: "fly").At(-350, 300).Floating(16, 3.4f),
        Kit.Rig("dragon-sun", 290, loop: "fly").At(350, 300).Mirrored().Floating(16, 2.8f),
        Kit.Rig("dragon-leaf", 320, loop: "fly").At(-345, -30).Floating(14, 2.6f),
        Kit.Rig("dragon-ice", 320, loop: "fly").At(345, -30).Mirrored().Floating(14, 3.1f),
        Kit.Rig("dragon-fire", 460, loop: "fly").At(0, 130));

    /// <summary>
    /// C# evaluates arguments from left to right, so building the node sets the four out variables
    /// before they are passed on. With the node placed after them, this would not compile.
    /// </summary>
    private static LoadingBar BuildBar() => new(
        new Node("loading-bar").Holding(
            Kit.Text("loading", Theme.Heading, Theme.ContentWidth, 80).As(out var description).At(0, 110),
            Kit.Bar("progress", 800, 70, Theme.Green).As(out var slider).At(40, 0),
            Kit.Rig("busy", 170, loop: "animation").Named("spinner").At(-390, 10),
            Kit.Value(Theme.Small, Theme.ContentWidth, 50).As(out var mini).At(0, -90),
            Kit.PlayerText(Theme.Small with { Color = Theme.Lilac }, 400, 50).As(out var version).At(0, -250)),
        slider, description, mini, version);

    private static Node BuildConsent(out Button accept, out Button decline) => Kit.Modal("privacy",
        Kit.Panel("privacy-window", "privacy_title", PanelWidth, close: null,
            Kit.Emblem("icons/shield", Theme.Blue),
            Kit.Note("privacy_description", Inner, 420),
            Kit.Row(30,
                Kit.Button("privacy-terms", "terms_and_conditions", Theme.Blue, HalfInner, 100).Does(LoadingSM.VisitTerms),
                Kit.Button("privacy-policy", "privacy_policy", Theme.Blue, HalfInner, 100).Does(LoadingSM.VisitPrivacyPolicy)),
            Kit.Row(30,
                Kit.Button("privacy-decline", "decline", Theme.Violet, HalfInner).As(out decline),
                Kit.Button("privacy-accept", "accept", Theme.Green, HalfInner).As(out accept))).At(0, ConsentY));

    /// <summary>
    /// The panel has no close action, and its one button leads to the support page. LoadingState
    /// ends its sign-in routine on showing it, so the menu is not loaded.
    /// </summary>
    private static Node BuildBan(Label reason) => Kit.Modal("ban",
        Kit.Panel("ban-window", "ban_title", PanelWidth, close: null,
            Kit.Rig("dragon-fire", 340, loop: "sad"),
            Kit.Paragraph("ban_description", Theme.LightBody, Inner),
            Kit.Card(Inner, 220).Holding(reason.At(0, 5)),
            Kit.Button("ban-support", "ban_contact", Theme.Green, 700, icon: "icons/mail")
                .Does(LoadingSM.OpenTicketWebSite)).At(0, BanY));
}
