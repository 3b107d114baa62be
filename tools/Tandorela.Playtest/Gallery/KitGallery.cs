/*
 * Builds one scene with a header, three tabbed pages and a popup layer, so that the widgets and
 * popups can be tried together. Build makes all three pages at once and leaves only the first
 * showing; a tab then just switches which page is active, so no page is rebuilt when it is opened
 * again. Controls wires some widgets to each other, List fills a scrolling list, and Popups holds
 * buttons that call PopupManager and Toast. The popup layer is no part of a page: it is added
 * last, beside the pages, and stays in place whichever tab is open.
 */
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Look;

namespace Tandorela.Playtest.Gallery;

/// <summary>A scene that only tests and tools open, with every piece of the Kit and of the popup layer at work.</summary>
public static class KitGallery
{
    /// <summary>
    /// List makes exactly this many rows, numbered from 1, so the last one is row-100.
    /// </summary>
    public const int ListLength = 100;

    private const float Width = Theme.ContentWidth;
    private static readonly float Inner = Kit.PanelContentWidth(Width);

    public static Node Build()
    {
        Node[] pages = [Controls(), List().Hidden(), Popups().Hidden()];
        // One page is active after each call, because every page is compared with the one at the
        // index. The numbers the tabs pass are positions in the array above, so Open(1) shows the
        // list; reorder the two together.
        void Open(int index) => Array.ForEach(pages, page => page.Active = page == pages[index]);

        return new Node("gallery").Holding(
            Kit.Backdrop("backdrops/dusk"),
            Kit.Counter("gold", "items/gold", 320).At(-340, 870),
            Kit.IconButton("menu", "icons/menu").At(445, 865).Holding(Kit.Badge(Theme.Green, "12").At(-50, 40)),
            Kit.Tabs("tabs", Width,
                ("tab-controls", "settings", () => Open(0)),
                ("tab-list", "friends", () => Open(1)),
                ("tab-popups", "play", () => Open(2))).At(0, 730),
            new Node("pages").At(0, -140).Holding(pages),
            PopupView.Build(Kit.Panel("form", "friends", 900, () => PopupManager.Instance.CloseReportPanel(true),
                Kit.EmptyState("icons/friends", "nothing_here", 700))));
    }

    private static Node Controls()
    {
        var bar = Kit.Bar("bar", Inner, 48, Theme.Green);
        var slider = Kit.Slider("slider", Inner - 60);
        // The handler is bound before the slider gets its 0.6, so that a change raised by that
        // first value can reach the bar as well.
        slider.Changed.Bind(value => bar.Value = value);
        slider.Value = 0.6f;

        var language = Kit.Dropdown("language", 380, "Türkçe", "English", "Deutsch", "Italiano", "Español");
        // Selects the entry quietly and before the handler is bound, so opening the gallery does
        // not change the locale. FindIndex gives -1 when no locale matches the device's language.
        language.SetQuietly(Locale.All.ToList().FindIndex(locale => locale.SystemName == GameHost.Current.Device.SystemLanguage));
        // The position in the dropdown goes straight to ChangeLocale, while the first selection is
        // a position in Locale.All, so the captions must keep the order of the locales.
        language.Changed.Bind(index => LocaleSelector.Instance.ChangeLocale(index));

        var play = Kit.Button("play", "play", Theme.Green, 420, icon: "icons/swords");
        var music = Kit.Switch("music");
        music.Changed.Bind(on => play.Interactable = on);
        // Turns the switch on without calling the handler above, so the play button keeps the
        // state it was made with until someone flips the switch.
        music.SetQuietly(true);

        return Kit.Panel("controls", "settings", Width, close: null,
            Kit.SettingRow("icons/music", "music", Inner, music),
            Kit.SettingRow("icons/sound", "effects", Inner, Kit.Switch("effects")),
            Kit.SettingRow("icons/globe", "language", Inner, language),
            Kit.Checkbox("vibration", "vibration", Inner),
            Kit.Field("name", "search", Inner),
            slider,
            bar,
            Kit.Row(30, Kit.Button("cancel", "cancel", Theme.Violet, 420),
                play.Does(() => Toast.Success(LocaleSelector.GetKeyValue("play")))),
            Kit.Row(30, new[] { Theme.Violet, Theme.Blue, Theme.Red, Theme.Gold, Theme.Green }.Select(palette =>
                Kit.IconButton("swatch", "icons/share", palette))));
    }

    private static Node List()
    {
        var list = Kit.List("list", Inner, 1200);
        // The remainder cycles the portraits through 1 to 12: row 1 shows portrait-2, row 11
        // portrait-12 and row 12 portrait-1. Row 2 alone gets the gold palette.
        list.Content.Holding(Enumerable.Range(1, ListLength)
            .Select(number => Kit.ListRow($"row-{number}", Inner - 40, 150, number == 2 ? Theme.Gold : null,
            Kit.Picture($"avatars/portrait-{1 + (number % 12)}", 100),
            Kit.Value(Theme.Strong.Left, 380, 100, $"Dragon {number}"),
            Kit.Picture("ranks/badge-gold", 110),
            Kit.IconButton($"add-{number}", "icons/add-friend", Theme.Green, 100)
                .Does(() => Toast.Success($"Dragon {number}")))));
        return Kit.Panel("friends", "friends", Width, close: null, Kit.Well(Inner, 1212).Holding(list));
    }

    /// <summary>
    /// The openers need no state of their own. The busy one pairs its Refresh(true) with a
    /// Refresh(false) chained after a delay of 2, so the busy state ends without another press.
    /// </summary>
    private static Node Popups() => Kit.Column(30,
        Kit.PageHeader("popups", "play", () => Toast.Success(LocaleSelector.GetKeyValue("ok"))),
        Kit.Box(600, 420).Holding(Kit.Rays(560, Theme.Gold.Top), Kit.Rig("dragon-ice", 420, loop: "idle")),
        Kit.Text("play", Theme.Banner, Width, 150),
        Kit.Grid(3, 40,
            Opener("show-dialog", "icons/scroll", AskBig),
            Opener("show-mini-dialog", "icons/question", AskMini),
            Opener("show-report", "icons/flag", () => PopupManager.Instance.ShowReportUserPanel()),
            Opener("show-success", "icons/check", () => Toast.Success(LocaleSelector.GetKeyValue("loading_objects"))),
            Opener("show-failure", "icons/warning", () => Toast.Failure(LocaleSelector.GetKeyValue("please_try_again"))),
            Opener("show-busy", "icons/clock",
                () => PopupManager.Instance.Refresh(true).After(2, () => PopupManager.Instance.Refresh(false)))));

    private static Button Opener(string name, Sprite icon, Action open) => Kit.IconButton(name, icon, size: 170).Does(open);

    /// <summary>
    /// Sets the texts and both actions on the shared manager first and calls ShowPanel last, so the
    /// dialog opens complete. Both answers have to close the panel themselves.
    /// </summary>
    private static void AskBig() => PopupManager.Instance
        .Title(LocaleSelector.GetKeyValue("settings"))
        .Description(LocaleSelector.GetKeyValue("please_try_again"))
        .ShowAllButton(LocaleSelector.GetKeyValue("continue"), LocaleSelector.GetKeyValue("cancel"))
        .YesAction(() => PopupManager.Instance.ClosePanel())
        .NoAction(() => PopupManager.Instance.ClosePanel())
        .ShowPanel();

    /// <summary>
    /// Takes the same steps as AskBig through the Mini calls; its answers must use MiniClosePanel,
    /// not ClosePanel.
    /// </summary>
    private static void AskMini() => PopupManager.Instance
        .MiniTitle(LocaleSelector.GetKeyValue("friends"))
        .MiniDescription(LocaleSelector.GetKeyValue("nothing_here"))
        .MiniShowAllButton(LocaleSelector.GetKeyValue("yes"), LocaleSelector.GetKeyValue("no"))
        .MiniYesAction(() => PopupManager.Instance.MiniClosePanel())
        .MiniNoAction(() => PopupManager.Instance.MiniClosePanel())
        .MiniShowPanel();
}
