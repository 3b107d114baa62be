using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Layout;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Look.Surfaces;

namespace Tandorela.Game.Look;

public static partial class Kit
{
    private const float PanelPadding = 60;
    private const float RibbonHeight = 130;
    private const float SheetPadding = FrameSprite.Border + 22;

    /// <summary>The room for content in a panel of this width.</summary>
    public static float PanelContentWidth(float width) => width - (2 * PanelPadding);

    public static Node Ribbon(string? key, float width, Palette? palette = null)
    {
        palette ??= Theme.Red;
        return Picture(new RibbonSprite(palette), width, RibbonHeight).Node.Named("ribbon")
            .Holding(
                Text(key, Theme.Heading with { Size = 62, Outline = palette.Outline }, width - 70, RibbonHeight - 40).At(0, 6));
    }

    /// <summary>
    /// A framed window with its title on a ribbon. Its content stands in a column, and it is as tall as that needs.
    /// </summary>
    /// <param name="close">If given, the panel has a close button named after it: "settings-close".</param>
    public static Node Panel(string name, string titleKey, float width, Action? close, params IEnumerable<IHasNode> content) =>
        Panel(name, Ribbon(titleKey, width - (close is null ? 200 : 340)), width, close, content);

    /// <summary>The same with a title of the caller's own making, which sits on the top edge.</summary>
    public static Node Panel(string name, Node title, float width, Action? close, params IEnumerable<IHasNode> content)
    {
        const float Spacing = 30;
        var topEdge = Box(width, 20).Holding(title.At(0, PanelPadding + 10));
        if (close is not null)
        {
            // On a window nearly as wide as the screen, the button keeps the margin from the screen's edge.
            var x = MathF.Min((width / 2) - 40, (Screen.Width / 2) - Theme.Margin - (CloseSize / 2));
            topEdge.Holding(CloseButton($"{name}-close").At(x, PanelPadding - 10).Does(close));
        }

        return Frame(width, 0).Named(name)
            .With(new ColumnLayout
            {
                Spacing = Spacing,
                Padding = new Vector2(PanelPadding, PanelPadding + 10),
                FitsHeight = true
            })
            .Holding(topEdge).Holding(content);
    }

    /// <summary>
    /// The gold frame around a column of content, as tall as the column needs: the panel of a screen whose title and way
    /// back are on its header. Its content has <see cref="SheetContentWidth"/> of room.
    /// </summary>
    public static Node Sheet(float width, float spacing, params IEnumerable<IHasNode> content) =>
        Frame(width, 0).Named("sheet")
            .With(new ColumnLayout { Padding = new Vector2(SheetPadding, SheetPadding), FitsHeight = true })
            .Holding(Column(spacing, content), Box(0, FrameSprite.Lip));

    /// <summary>The room for content in a sheet of this width.</summary>
    public static float SheetContentWidth(float width) => width - (2 * SheetPadding);

    /// <summary>Darkens the whole window and stops the pointer.</summary>
    public static Node Veil(string name) =>
        new Node(name).Sized(Screen.Size).Blocking().With(new Veil(Color.Hex(0x120a33).WithAlpha(0.74f)));

    /// <summary>A veil with a window that pops in on it. It starts hidden.</summary>
    public static Node Modal(string name, Node window) => Veil(name).Holding(window.PoppingIn()).Hidden();

    /// <summary>The top of a full page: its title, and a way back that is named after it: "friends-back".</summary>
    public static Node PageHeader(string name, string titleKey, Action back) => Box(Theme.ContentWidth, RibbonHeight).Holding(
        Ribbon(titleKey, 600, Theme.Blue),
        IconButton($"{name}-back", "icons/back").At((110 - Theme.ContentWidth) / 2, 0).Does(back));

    /// <summary>A list that scrolls up and down. Its rows go under its <c>Content</c>.</summary>
    public static ScrollView List(string name, float width, float height, float spacing = 16, float padding = 16)
    {
        var rows = new Node("rows").Sized(width, 0)
            .With(new ColumnLayout { Spacing = spacing, Padding = new Vector2(0, padding), FitsHeight = true });
        var list = new Node(name).Sized(width, height).Add(new ScrollView { Content = rows });
        var thumb = Picture(new RoundedBox(Theme.Violet.Top.WithAlpha(0.8f), 5), 10, 110).Named("thumb").At((width / 2) - 6, 0);
        return list.Holding(thumb).With(new ScrollThumb { List = list, Thumb = thumb.Node });
    }

    /// <summary>A list that scrolls sideways.</summary>
    public static ScrollView Shelf(string name, float width, float height, float spacing = 20)
    {
        var items = new Node("items").Sized(0, height)
            .With(new RowLayout { Spacing = spacing, Padding = new Vector2(spacing, 0), FitsWidth = true });
        return new Node(name).Sized(width, height).Add(new ScrollView { Content = items, Horizontal = true });
    }

    /// <summary>A pooled row of a list, with its content from left to right. It bounces in whenever it is taken.</summary>
    public static Node ListRow(string name, float width, float height, Palette? palette, params IEnumerable<IHasNode> content) =>
        Card(width, height, palette).Named(name).Holding(Row(20, content).At(0, 5)).PoppingIn(0.85f, 0.65f, Ease.OutBounce);

    /// <summary>A list row that is one large button.</summary>
    public static Button ListButton(string name, float width, float height, Palette? palette,
        params IEnumerable<IHasNode> content) =>
        Pressable(name, width, height, ListRow("card", width, height, palette, content));

    /// <summary>A line of a settings panel: an icon, what it is about, and its control on the right.</summary>
    public static Node SettingRow(Sprite icon, string key, float width, IHasNode control, float height = 130)
    {
        const float IconSize = 76;
        const float Gap = 24;
        var words = width - IconSize - control.Node.Size.X - (4 * Gap);
        return Card(width, height, Theme.Night)
            .Holding(Row(Gap, Picture(icon, IconSize), Text(key, Theme.Caption.Left, words, height - 34), control).At(0, 5));
    }

    /// <summary>What a list shows when it has nothing.</summary>
    public static Node EmptyState(Sprite picture, string key, float width) => Column(10,
        Box(300, 300).Holding(Glow(440, Theme.Violet.Top), Picture(picture, 230).Floating()),
        Paragraph(key, Theme.Caption with { Color = Theme.Lilac }, width)).Named("empty-state");

    /// <summary>A round count for the corner of a button. Its number is its <c>Caption</c>.</summary>
    public static Node Badge(Palette palette, string text = "", float size = 64) =>
        Picture(new SlabSprite(palette, size, Lip: 4), size).Node.Named("badge")
            .Holding(Value(Theme.Small with { Size = size * 0.55f, MinSize = size * 0.34f, Wraps = false }, size - 10, size - 10,
                text).At(0, 2));

    /// <summary>An amount in a dark pill behind its icon. Its number is its <c>Caption</c>.</summary>
    public static Node Counter(string name, Sprite icon, float width, float height = 72) =>
        Box(width, height).Named(name).Holding(
        Well(width - (height / 2), height, height).At(height / 4, 0),
        Picture(icon, height * 1.3f).Named("icon").At((height * 0.6f) - (width / 2), 0),
        Value(Theme.Caption with { Wraps = false }, width - (height * 1.6f), height - 10, "0").At(height * 0.5f, 0));
}
