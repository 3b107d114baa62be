using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame.Effects;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Frame.Scrolling;
using Tandorela.Game.Frame.Startup;
using Tandorela.Game.Menu.Players;

namespace Tandorela.Game.Menu.Shell;

/// <summary>
/// What lies around and under the menu's screens: the pages, the header, the bars, and the layers that screens join.
/// </summary>
public sealed class MenuShell
{
    public MenuShell(UIMachine ui)
    {
        var pages = Enum.GetNames<State>().Select(page => new Node($"{page.ToLowerInvariant()}-page").Add(new SwipeMenu()));
        Swipe = new Node("pages").Add(new SwipeMenuManager { Menus = [.. pages] });
        Swipe.OnMenuSwipeEnd.Bind(ui.NextState);

        ui.OtherPlayerButton.Bind(player_id => OtherPlayer.OpenPopupContainer(player_id).Forget());

        SideMenu = new SideMenu(ui);
        Header = new HeaderView(ui, SideMenu.OpenShortMenuButton);
        Bar = BottomBarView.Build(ui);
        InsufficentGoldPanel = NoticeViews.NotEnoughGold(ui);
        EggPanel = NoticeViews.NotEnoughEggs(ui);
        VersionCheckerPopup = NoticeViews.OutOfDate(ui);

        var (dusk, island) = (new Node("dusk").Add(new Backdrop()), new Node("island").Add(new Backdrop()));
        var hub = new Node("hub").Holding(dusk, island, Swipe, Bar, Header.Node, SideMenu.Node);
        Scenery = new Scenery { Hub = hub, Dusk = dusk, Island = island, Pages = Swipe.Content, Screens = Screens };

        Root = new Node().With(Tweens).With(Particles).With(Scenery)
            .Holding(
                hub,
                Screens,
                Popups.Holding(InsufficentGoldPanel, EggPanel, VersionCheckerPopup, OtherPlayer),
                Greetings,
                PreLoadingView.Build(),
                PopupView.Build(OtherPlayer.ReportPanel.Node));
    }

    public Node Root { get; }

    public SwipeMenuManager Swipe { get; }

    public Scenery Scenery { get; }

    public HeaderView Header { get; }

    public BottomBar Bar { get; }

    public SideMenu SideMenu { get; }

    /// <summary>The layer of the states' panels, over the pages, the header and the bars.</summary>
    public Node Screens { get; } = new("screens");

    /// <summary>The layer of the windows that open over a screen without ending it. The one opened last is on top.</summary>
    public Node Popups { get; } = new("menu-popups");

    /// <summary>The layer of the windows that open by themselves when the menu starts.</summary>
    public Greetings Greetings { get; } = new Node("greetings").Add(new Greetings());

    public OtherPlayerPopupContainer OtherPlayer { get; } = OtherPlayerPopupContainer.Build();

    public VisibleTween Tweens { get; } = new();

    public StateParticleController Particles { get; } = new();

    public Node InsufficentGoldPanel { get; }

    public Node EggPanel { get; }

    public Node VersionCheckerPopup { get; }
}
