/*
 * Builds the settings screen and passes what the player does to SettingsState or to small handlers
 * here. The constructor makes one row for each switch, then the language and theme choices, the
 * link buttons and the device id. SettingsState later goes through Switches and the two dropdowns
 * to show the stored values. Languages are known by index, which the dropdown, the flags and the
 * locales share.
 */
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Settings;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Look;
using Tandorela.Game.Platform;

namespace Tandorela.Game.Menu.Settings;

/// <summary>A column of switches and choices, over the buttons for help and the account.</summary>
internal sealed class SettingsView
{
    /// <summary>The room in the screen's sheet.</summary>
    private const float Width = 900;
    /// <summary>
    /// Separates the groups of the sheet and also the two columns of links.
    /// </summary>
    private const float Gap = 12;
    private const float ChoiceWidth = 360;
    private const float RowHeight = 120;

    /// <summary>Whose flag stands for each language.</summary>
    private static readonly string[] Countries = ["Türkiye", "United States of America", "Germany", "Italy", "Spain"];

    /// <summary>
    /// Sets the order of the rows on the screen and of the entries in Switches.
    /// </summary>
    private static readonly SoundSetting[] Settings =
        [SoundSetting.Music, SoundSetting.Effects, SoundSetting.Vibration, SoundSetting.Narrator, SoundSetting.VoiceRequests];

    private readonly Image flagImage = Kit.Picture(null, 96, 66);

    public SettingsView(UIMachine ui, SettingsState state, AccountView account, List<Node> entrance)
    {
        // The handlers use the state's view field, which is still unset while this constructor
        // runs, so neither dropdown may raise Changed before it returns.
        languageDropdown.Changed.Bind(index => state.OnValueChangeLanguage(index).Forget());
        ThemeDropdown.Changed.Bind(index => state.OnValueChangeTheme(index).Forget());
        // The box is 480 wide, from -240 to 240. The flag, 96 wide and centred at -190, ends at
        // -142, and the dropdown runs from -120 to the right edge.
        var language = Kit.Box(ChoiceWidth + 120, Kit.FieldHeight)
            .Holding(flagImage.At(-ChoiceWidth / 2 - 10, 0), languageDropdown.At(60, 0));
        var tutorial = Link("tutorial", "icons/hand").Does(state.Settings_TutorialOpen);

        // An array, because the sheet and the entrance list both go through it. A lazy query would
        // build the rows twice and enter each switch twice in Switches.
        Node[] groups =
        [
            .. Settings.Select(setting => Kit.SettingRow(setting.Icon, setting.Name, Width, Switch(setting), RowHeight)),
            Kit.SettingRow("icons/globe", "language", Width, language, RowHeight),
            Kit.SettingRow("icons/star", "theme", Width, ThemeDropdown, RowHeight),
            Kit.Grid(2, Gap,
                tutorial,
                Link("support", "icons/question").Does(Settings_HelpSupportOpen),
                Link("privacy", "icons/lock").Does(Settings_PrivacyPolicyOpen),
                Link("terms", "icons/scroll").Does(Settings_TermsConditionsOpen),
                Link("community", "icons/chat").Does(() => WebPages.Open(OutsideSettings.Current.CommunityLink)),
                Link("social", "icons/share").Does(() => Settings_SocialPlatformOpen(OutsideSettings.Current.SocialLink)),
                account.Entry(Link("account", "icons/profile", Theme.Blue)),
                Link("delete", "icons/trash", Theme.Red).Does(AccountActions.DeleteAccount)),
            DeviceId(),
        ];

        Node = MenuKit.FullScreen("settings", "settings", ui.CloseButton,
            Kit.Sheet(Theme.ContentWidth, Gap, groups).At(MenuKit.ScreenRoom.Centre));
        entrance.AddRange(groups.Select(group => group.Scaled(0)));
        ui.Shell.Screens.Holding(Node);
    }

    public Node Node { get; }

    /// <summary>
    /// Filled by Switch while the rows are built, so it is complete once the constructor ends.
    /// </summary>
    public List<(SoundSetting Setting, Toggle Toggle)> Switches { get; } = [];

    public Dropdown languageDropdown { get; } = Kit.Dropdown("language-choice", ChoiceWidth, SettingsState.Languages);

    /// <summary>
    /// Starts without options, since their names depend on the language. NameThemes has to fill it
    /// before a theme is selected.
    /// </summary>
    public Dropdown ThemeDropdown { get; } = Kit.Dropdown("theme-choice", ChoiceWidth);

    /// <summary>
    /// Takes an index from 0 to 4. Countries must keep the order of SettingsState.Languages: index
    /// 2 is German and shows Germany's flag.
    /// </summary>
    public void ShowFlag(int language) => flagImage.Sprite = Avatars.Shared.GetCountryFlag(Countries[language]);

    /// <summary>
    /// The names are fetched in the current language, so this has to run again after the locale
    /// changes.
    /// </summary>
    public void NameThemes() =>
        ThemeDropdown.Options = [.. MenuTheme.All.Select(theme => LocaleSelector.GetKeyValue(theme.TextKey))];

    /// <summary>
    /// Two links and the gap fill the row: (900 - 12) / 2 = 444 for each. The name gives both the
    /// node's name and the text key, as in "settings-support" and "settings_support".
    /// </summary>
    private static Button Link(string name, Sprite icon, Palette? palette = null) =>
        Kit.Button($"settings-{name}", $"settings_{name}", palette ?? Theme.Violet, (Width - Gap) / 2, height: 100, icon);

    private static Node DeviceId()
    {
        // The texts are 560 wide and centred at -140, so they end at 140, which leaves 50 before
        // the copy button begins at 190.
        var id = Kit.PlayerText(Theme.LightBody.Left with { Size = 32, Wraps = false }, 560, 46).Named("device-id");
        id.Text = Helper.GetDevice();
        return Kit.Well(Width, 130).Holding(
            Kit.Text("device_id", Theme.Small.Left, 560, 46).At(-140, 24),
            id.At(-140, -24),
            Kit.Button("copy-device-id", "copy", Theme.Violet, width: 240, height: 96).At(310, 0)
                .Does(CopyDeviceID));
    }

    /// <summary>
    /// Asks for the id again and does not read the label, so the copy does not depend on what is
    /// drawn.
    /// </summary>
    private static void CopyDeviceID() => Helper.CopyToClipBoard(Helper.GetDevice());

    private static void Settings_HelpSupportOpen() => WebPages.OpenSite("support");

    private static void Settings_PrivacyPolicyOpen() => WebPages.OpenSite("page/privacy-policy");

    private static void Settings_TermsConditionsOpen() => WebPages.OpenSite("terms_and_conditions.html");

    private static void Settings_SocialPlatformOpen(string url) => WebPages.Open(url);

    /// <summary>
    /// Also enters the toggle in Switches; a switch made any other way would not be redrawn from
    /// the stored settings.
    /// </summary>
    private Toggle Switch(SoundSetting setting)
    {
        var toggle = Kit.Switch($"{setting.Name.Replace('_', '-')}-switch");
        // Settings heard in the menu go through Set and the others through Store. The task is not
        // awaited, so a failed change does not move the toggle back here.
        toggle.Changed.Bind(on => (setting.IsHeardInMenu ? setting.Set(on) : setting.Store(on)).Forget());
        Switches.Add((setting, toggle));
        return toggle;
    }
}
