using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Board;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Frame.Tables;

namespace Tandorela.Game.Menu.Settings;

/// <summary>
/// The switches, the language and the theme, which the backend keeps for the player, and the ways to help and account.
/// </summary>
public sealed class SettingsState : MenuState
{
    private const float GroupsOutTime = 0.1f;

    private readonly SettingsView view;

    private static LocaleSelector Locale => LocaleSelector.Instance;

    private static PopupManager Popups => PopupManager.Instance;

    public SettingsState(UIMachine machine) : base("SettingsState", machine)
    {
        view = new SettingsView(ui, this, new AccountView(ui), Entrance);
        ui.SettingsButton.Bind(Enter);
        ui.Shell.Scenery.Show(StoredTheme);
    }

    /// <summary>In the order of the locales, each as the backend keeps it (save "Türkçe", which it keeps as "turkish").</summary>
    internal static IReadOnlyList<string> Languages { get; } = ["Türkçe", "English", "German", "Italian", "Spanish"];

    protected override Node Panel => view.Node;

    private static MenuTheme StoredTheme =>
        MenuTheme.All.FirstOrDefault(theme => theme.Name == Store.PlayerSettings.player_theme, MenuTheme.All[0]);

    public override void StateEnter()
    {
        base.StateEnter();
        SettingsTMP();
        ScaleIn();
    }

    public override void StateExit()
    {
        base.StateExit();
        ScaleOut(GroupsOutTime);
    }

    internal async Task OnValueChangeLanguage(int index)
    {
        view.ShowFlag(index);
        await Store.SetPlayerSetting("player_language", Avatars.Shared.GetLang(index));
        Locale.ChangeLocale(index);
        World.Stored.SetInt(LocaleSelector.LanguageKey, index);
        view.NameThemes();
    }

    internal Task OnValueChangeTheme(int index)
    {
        ui.Shell.Scenery.Show(MenuTheme.All[index]);
        return Store.SetPlayerSetting("player_theme", MenuTheme.All[index].Name);
    }

    internal void Settings_TutorialOpen()
    {
        var popups = Popups;
        popups.Title(LocaleSelector.GetKeyValue("re_tutorial_title"))
            .Description(LocaleSelector.GetKeyValue("re_tutorial_description"))
            .ShowAllButton(LocaleSelector.GetKeyValue("yes"), LocaleSelector.GetKeyValue("no"))
            .YesAction(Replay)
            .NoAction(() => popups.ClosePanel())
            .ShowPanel();

        void Replay()
        {
            popups.ClosePanel();
            ui.Launch(GameType.Tutorial, GameScenes.Tutorial);
        }
    }

    /// <summary>A switch whose change the backend did not take stays where it was put until this redraws it.</summary>
    private void SettingsTMP()
    {
        foreach (var (setting, toggle) in view.Switches)
        {
            toggle.SetQuietly(setting.IsOn);
            if (setting.IsHeardInMenu)
            {
                setting.ApplyToMixer();
            }
        }

        view.languageDropdown.SetQuietly(LocaleSelector.LocaleID);
        view.ShowFlag(view.languageDropdown.Value);
        view.NameThemes();
        view.ThemeDropdown.SetQuietly(MenuTheme.All.ToList().IndexOf(StoredTheme));
    }
}
