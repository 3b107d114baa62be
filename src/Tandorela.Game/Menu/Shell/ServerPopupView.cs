/*
 * Builds the dialog's window, puts it in the shell's popup layer and ties its buttons to a
 * ServerPopup. That component goes on the shell's root and not on the window, which it opens and
 * closes itself.
 */
using Tandorela.Engine.Scenes;
using Tandorela.Game.Look;

namespace Tandorela.Game.Menu.Shell;

/// <summary>Builds the chat-connection dialog among the menu's windows.</summary>
internal static class ServerPopupView
{
    private const float Width = 880;

    public static ServerPopup Build(MenuShell shell)
    {
        // The button handlers capture this variable before the component exists; they read it at
        // the press, by when the last line has set it.
        ServerPopup? popup = null;
        var seconds = Kit.Value(Theme.Banner, 260, 160).Named("chat-server-seconds");
        var retry = Kit.Button("chat-server-retry", "please_try_again", Theme.Green, width: 640).Does(() => popup?.TryAgain());
        var window = MenuKit.Window("chat-server", "connection_problem", Width, () => popup?.Close(),
            Kit.Emblem("icons/chat", Theme.Blue, 280).Holding(seconds.At(0, 10)),
            Kit.Note("chat_server_away", Kit.PanelContentWidth(Width), 220),
            retry);
        shell.Popups.Holding(window);
        return popup = shell.Root.Add(new ServerPopup { canvas = window, tryAgainButton = retry, timeText = seconds });
    }
}
