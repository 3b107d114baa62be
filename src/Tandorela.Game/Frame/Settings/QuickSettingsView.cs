/*
 * Builds the settings icon and the hidden card of switches that drops from it, one switch for each
 * entry of SoundSetting.All. Switch ties a setting to its button, face and off mark. Build gives
 * those to a QuickSettings component, which slides the card and scales the buttons when the icon
 * is pressed.
 */
using Tandorela.Engine.Scenes;
using Tandorela.Game.Look;

namespace Tandorela.Game.Frame.Settings;

/// <summary>Builds the settings button with its drawer. It belongs at the top edge of the screen, over what is played.</summary>
public static class QuickSettingsView
{
    private const float ButtonSize = 104;
    private const float Pitch = 122;

    /// <param name="openY">Where the drawer stands open, and <paramref name="closedY"/> shut.</param>
    public static Node Build(float openY = QuickSettings.MatchOpenY, float closedY = QuickSettings.MatchClosedY)
    {
        var buttons = SoundSetting.All.Select(Switch).ToList();
        // Each button takes 104 plus a gap of 18, so four make a card 4 * 122 + 40 = 528 high.
        // They start at scale 0 because opening the drawer scales them up to 1.
        var drawer = Kit.Card(140, (buttons.Count * Pitch) + 40, Theme.Paper).Named("settings-drawer").Blocking().Hidden()
            .At(0, closedY)
            .Holding(Kit.Column(Pitch - ButtonSize, buttons.Select(button => button.Button.Scaled(0))).At(0, 5));
        var settings = new QuickSettings { SettingsContainer = drawer, Buttons = buttons, OpenY = openY, ClosedY = closedY };
        return new Node("quick-settings").With(settings).Holding(
            drawer,
            Kit.IconButton("settings", "icons/settings").Does(settings.ControlSettingsContainer));
    }

    private static SettingButton Switch(SoundSetting setting)
    {
        var face = Kit.Picture(null, ButtonSize);
        var offMark = Kit.Picture("icons/block", 52).Named("off").At(30, -26);
        var button = Kit.Pressable(setting.Name, ButtonSize, ButtonSize, face, Kit.Picture(setting.Icon, 68).At(0, 5), offMark);
        var parts = new SettingButton(setting, button, face, offMark.Node);
        button.Does(parts.Toggle);
        return parts;
    }
}
