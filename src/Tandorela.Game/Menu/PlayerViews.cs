/*
 * Builds the pieces that show the signed-in player's name, avatar, rank, experience, gold and
 * eggs, and registers them in lists on UIMachine. Updates reach the pieces through those lists, so
 * one left out of its list would be passed over. Several screens can ask for the same kind of
 * piece, since a call makes a new one and adds it beside the others.
 */
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame.Portraits;
using Tandorela.Game.Look;
using Tandorela.Game.Look.Surfaces;
using Tandorela.Game.Online;

namespace Tandorela.Game.Menu;

/// <summary>Pieces that show the signed-in player, for any screen of the menu. The menu keeps them current.</summary>
public static class PlayerViews
{
    private const float CounterWidth = 320;

    public static Label Username(UIMachine ui, TextStyle style, float width) =>
        Listed(ui.usernameTMP, Kit.PlayerText(style with { Wraps = false }, width, style.Size * 1.6f).Named("username"));

    public static PlayerFrameImgManager Avatar(UIMachine ui, float size) => Listed(ui.AllProfileImages, PortraitView.Own(size));

    public static Image RankBadge(UIMachine ui, float size) => Listed(ui.rankImages, Kit.Picture(null, size).Named("rank-badge"));

    public static Label RankName(UIMachine ui, TextStyle style, float width) =>
        Listed(ui.rankTMP, Kit.Value(style, width, style.Size * 1.6f).Named("rank-name"));

    /// <summary>
    /// Bar and label go into separate lists, so the fill and the number are set independently.
    /// </summary>
    public static Slider ExperienceBar(UIMachine ui, float width, float height)
    {
        var label = Kit.Value(Theme.Small with { Wraps = false, MinSize = 26 }, width - 50, height);
        return Listed(ui.allExperienceSlider, Kit.Bar("experience", width, height, Theme.Blue))
            .Holding(Listed(ui.experienceValueTMP, label));
    }

    /// <summary>The player's gold, as a button to the shop.</summary>
    public static Button GoldCounter(UIMachine ui, string name) =>
        Counter(ui, name, Kit.Picture("items/gold", 92), ui.goldTMP, Plus()).Does(ui.ShopButton.Raise);

    /// <summary>The player's eggs, as a button to the nest.</summary>
    public static Button EggCounter(UIMachine ui, string name)
    {
        var egg = Listed(ui.DragonEggsContainerImg, Kit.Picture(null, 100));
        // The plus and the unlimited mark share the corner and are both built and registered, so
        // the code that holds the two lists can switch between them.
        var corner = new Node("corner").Holding(
            Listed(ui.DragonEggPlusIcon, Plus()),
            Listed(ui.DragonUnlimitedIcon, Kit.Picture("items/egg-unlimited", 76).Node.Named("unlimited")));
        return Counter(ui, name, egg, ui.DragonEggTMP, corner).Does(ui.DragonNestStateButton.Raise);
    }

    /// <summary>One red mark for each kind of news, all in the same place.</summary>
    public static Node Dots(params IEnumerable<List<Node>> kinds) =>
        new Node("dots").Holding(kinds.Select(kind => Listed(kind, MenuKit.Dot())));

    private static Button Counter(UIMachine ui, string name, Image icon, List<Label> labels, Node corner)
    {
        var pill = Kit.Box(CounterWidth - 40, 78).Add(new Image { Stretches = true });
        var amount = Kit.Value(Theme.Caption with { Wraps = false, MinSize = 26 }, 170, 60);
        // Positions are measured from the centre. The pill is 280 wide at 10, so it runs from -130
        // to 150, and the icon at -118 and the corner at 126 sit over its two ends.
        var counter = Kit.Pressable(name, CounterWidth, Kit.SmallestTarget,
            Listed(ui.MainMenuHeaderValueBackgrounds, pill).At(10, 0),
            Listed(labels, amount).At(8, 0),
            icon.Named("icon").At(-118, 0),
            corner.At(126, 0));
        // Read once as the counter is built; a later change of mode does not reach counters that
        // exist.
        counter.Node.Interactable = !GameModManager.IsOffline;
        return counter;
    }

    private static Node Plus() =>
        Kit.Picture(new SlabSprite(Theme.Green, Radius: 22, Lip: 6), 66).Node.Named("plus")
            .Holding(Kit.Picture("icons/plus", 44).At(0, 3));

    /// <summary>
    /// Returning the piece with its own type lets a caller register it and lay it out in one
    /// expression. Nothing here takes a piece out of its list again.
    /// </summary>
    private static T Listed<T>(List<T> list, T piece)
    {
        list.Add(piece);
        return piece;
    }
}
