/*
 * Lays out the home screen and wires its buttons. The constructor builds the tiles, foot buttons
 * and play button, places them on the page, and fills two lists that the caller owns: what scales
 * in on entry and what bobs. Most presses are passed on to buttons of UIMachine, while event tiles
 * and play have components of their own. HomeState later writes the dragon, its name, its power
 * and the nest's countdown through the properties.
 */
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Look;
using Tandorela.Game.Look.Surfaces;

namespace Tandorela.Game.Menu.Home;

/// <summary>
/// The island: the dragon on its pedestal, a rail of tiles on either side, and the ways into a game at its feet.
/// </summary>
internal sealed class HomeView
{
    private const float RailX = 425;
    private const float RailTop = 670;
    private const float TileSize = 170;
    /// <summary>
    /// The foot buttons reach from 300 to 500 on either side and play from -280 to 280, which
    /// leaves 20 between them.
    /// </summary>
    private const float FootY = -610;
    private const float FootSize = 200;

    public HomeView(UIMachine ui, Node page, List<Node> entrance, List<Node> decorations)
    {
        var messages = Tile("messages", "icons/mail", "menu_inbox").Does(ui.RightMenuMessagesButton.Raise)
            .Holding(PlayerViews.Dots(ui.MessageNotifys, ui.SystemMessageNotifys).At(62, 66));
        // Kept as a node because HomeState shows it only to players whose auth type is "none".
        ConnectionsButton = Tile("connect", "icons/shield", "menu_connect").Does(ui.ConnectionsButton.Raise).Node;
        var left = Rail(-RailX,
            Tile("shop", "icons/shop", "menu_shop").Does(ui.ShopButton.Raise),
            Tile("calendar", "icons/calendar", "menu_calendar").Does(ui.CalendarButton.Raise),
            messages,
            ConnectionsButton);
        var right = Rail(RailX,
            EventTile(ui, EventName.SpinEvent, Tile("spin", "icons/wheel", "menu_wheel")),
            EventTile(ui, EventName.TimerEvent, Tile("timed", "icons/stopwatch", "menu_timed")).As(out var timed),
            EventTile(ui, EventName.BettingEvent, Tile("bet", "icons/bet", "menu_bet")),
            EventTile(ui, EventName.MoneyBoxEvent, Tile("money-box", "icons/money-box", "menu_money_box")));

        var story = FootButton("story", "icons/map", Theme.Blue, StoryLevel()).At(-400, FootY).Does(ui.StoryModeButton);
        var nest = FootButton("nest", "icons/nest", Theme.Gold, DragonNestIconTMP).At(400, FootY)
            .Does(ui.DragonNestStateButton.Raise);
        var play = PlayButton(ui).At(0, FootY);
        // Adds a second handler to play, which dismisses the hand; the one that starts the game
        // stays.
        FirstLoginMainMenu.PointAt(play);
        var power = new Node("dragon-power").At(0, 570).Holding(
            Kit.Well(440, 96).At(30, 0).Faded(0.85f),
            DragonRaceActiveTMP.At(60, 0),
            RaceImage.At(-185, 0));
        // The name is a child of the bar, so hiding the bar for a nameless dragon hides both.
        DragonNameBar = Kit.Picture(Avatars.Shared.DragonNameBar(), 440, 104).Node.Named("dragon-name").At(0, -350)
            .Holding(DragonName.At(0, 5));
        var fireflies = Kit.Sparkles(Screen.Width, 1100).At(0, 100);

        // Covers seven tiles and the nest. Timed, story and play are left out; play itself turns
        // to the timed mode when offline.
        foreach (var button in left.Children.Concat(right.Children).Append(nest.Node).Where(button => button != timed.Node))
        {
            ui.NeedsServer(button.Get<Button>());
        }

        page.Holding(fireflies, Dragon.At(0, 140), power, DragonNameBar, left, right, story, nest, play);
        ui.Shell.Particles.MainMenuParticles.Add(fireflies);
        decorations.Add(power);
        // Takes the rails in turn: shop, spin, calendar, timed and so on. Zip stops at the shorter
        // rail, so a tile without a partner would be missing from the entrance.
        var tiles = left.Children.Zip(right.Children).SelectMany(pair => new[] { pair.First, pair.Second });
        Node[] entering = [play.Node, story.Node, nest.Node, .. tiles];
        // Sets each button to scale 0 as it is added, so it stays unseen until the entrance scales
        // it up. Play leads the order, then story and nest.
        entrance.AddRange(entering.Select(button => button.Scaled(0)));
    }

    public HomeDragon Dragon { get; } = HomeDragon.Build(size: 640);

    public Label DragonName { get; } = Kit.PlayerText(Avatars.Shared.DragonFont() with { Size = 54 }, 390, 80);

    public Node DragonNameBar { get; }

    public Image RaceImage { get; } = Kit.Picture(null, 170);

    public Label DragonRaceActiveTMP { get; } = Kit.Value(Theme.Small with { MinSize = 28 }, 340, 88);

    public Label DragonNestIconTMP { get; } = FootLabel();

    public Node ConnectionsButton { get; }

    /// <summary>
    /// Pivoted at its top edge, so the rail grows downwards from RailTop. Four tiles of 180 with
    /// three gaps of 26 take 798, from 670 down to -128.
    /// </summary>
    private static Node Rail(float x, params IEnumerable<IHasNode> tiles) =>
        Kit.Column(26, tiles).Named("rail").Pivoted(0.5f, 1).At(x, RailTop);

    private static Button Tile(string name, Sprite icon, string key) => Kit.Pressable($"home-{name}", TileSize, TileSize + 10,
        Kit.Picture(new SlabSprite(Theme.Gold, Radius: 46, Lip: 10) { Glossy = false }, 152).At(0, 10),
        Kit.Picture(new SlabSprite(Theme.Violet, Radius: 36, Lip: 0), 130, 124).At(0, 14),
        Kit.Picture(icon, 132).At(0, 26),
        Kit.Text(key, Theme.Small with { Size = 34, MinSize = 28, Wraps = false }, 200, 52).At(0, -62));

    private static Button EventTile(UIMachine ui, EventName kind, Button tile)
    {
        // The container sits on the tile's own node, so switching its node off at the start hides
        // the whole tile.
        var container = tile.Node.Add(new EventContainer { eventName = kind, ui = ui });
        return tile.Does(container.EventButton);
    }

    private static Button FootButton(string name, Sprite icon, Palette palette, Label caption) => Kit.Pressable(
        $"home-{name}", FootSize, FootSize,
        Kit.Slab(palette, FootSize, FootSize, radius: 52),
        Kit.Picture(icon, 160).At(0, 46),
        Kit.Well(FootSize - 16, 52).At(0, -52),
        caption.At(0, -52));

    private static Label FootLabel() => Kit.Value(Theme.Small with { MinSize = 26, Wraps = false }, FootSize - 26, 48);

    private static Label StoryLevel()
    {
        var world = World.Current;
        // The variable is set before the key that uses it. The level is read once, when the view
        // is built, and a device with none stored shows 1.
        world.Strings.SetVariable("last_level_index", $"{world.Stored.GetInt("LastLevelIndex", 1)}");
        var label = FootLabel();
        label.Key = "menu_story_level";
        return label;
    }

    private static Button PlayButton(UIMachine ui)
    {
        const float Width = 560;
        const float Height = 220;
        // The face dips and the box around it pulses. On separate nodes, the two scales multiply
        // instead of overwriting each other.
        var face = Kit.Box(Width, Height).Holding(
            Kit.Picture(new SlabSprite(Theme.Green, Radius: 64, Lip: 22), Width, Height).Shining(),
            Kit.Picture("icons/swords", 140).At(-175, 12),
            Kit.Text("play", Theme.Heading with { Size = 104, Outline = Theme.Green.Outline, Wraps = false }, 350, 150)
                .At(72, 14));
        var button = Kit.Pressable("play", Width, Height, Kit.Box(Width, Height).Holding(face).Pulsing(0.015f, period: 1.8f));
        return button.Does(button.Node.Add(new ButtonLean { playAnimationGameObj = face, ui = ui }).InteractButton);
    }
}
