/*
 * Builds a menu from the table of modes: Build keeps those whose scene has a builder in GameScenes
 * and makes a button for each. A press goes through the PreLoading overlay, which Build puts in
 * the same tree just before the popups. The player's name is read once, when the scene is built.
 */
using Tandorela.Game.Frame.Accounts;
using Tandorela.Game.Online.Offline;

namespace Tandorela.Game.Frame.Startup;

/// <summary>A plain menu scene, with a button for each mode that the game has a scene for.</summary>
public static class PlainMenuView
{
    /// <summary>
    /// Each scene name must match a key of GameScenes.Builders; otherwise its button is left out
    /// without an error.
    /// </summary>
    private static readonly Mode[] Modes =
    [
        new("play", "plain_menu_versus", "icons/swords", "VSMode"),
        new("story", "plain_menu_story", "icons/map", "StoryMode"),
        new("against-time", "plain_menu_timed", "icons/stopwatch", "AgainstTimeEvent"),
        new("tutorial", "plain_menu_tutorial", "icons/scroll", "Tutorial"),
    ];

    public static Node Build()
    {
        var name = Kit.PlayerText(Theme.Title, Theme.ContentWidth, 110).Named("player-name");
        name.Text = ModelContainer.Shared.Player.player_username;
        var scenes = GameScenes.Builders();
        return new Node().Holding(
            Kit.Backdrop("backdrops/home"),
            name.At(0, 640),
            Kit.Rig("dragon-fire", 560, loop: "idle").At(0, 130),
            Kit.Column(20, Modes.Where(mode => scenes.ContainsKey(mode.Scene)).Select(ModeButton)).At(0, -590),
            OfflineView.Build(),
            LinkAccountView.Build(),
            UpdatePopupView.Build(),
            PreLoadingView.Build(),
            PopupView.Build());
    }

    private static Button ModeButton(Mode mode) => Kit.Button(mode.Name, mode.Key, Theme.Violet, 700, icon: mode.Icon).Does(() =>
    {
        mode.Prepare?.Invoke();
        // A second press does not start another load, as PreLoading keeps to its first request.
        PreLoading.Instance.Load(mode.Scene);
    });

    /// <param name="Prepare">Writes what the mode's scene expects to find, such as the game type.</param>
    private sealed record Mode(string Name, string Key, string Icon, string Scene, Action? Prepare = null);
}
