using Tandorela.Engine;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Menu;

namespace Tandorela.Playtest.Moves;

/// <summary>Finding one's way around the main menu.</summary>
public static class MenuMoves
{
    private const float Patience = 40;

    /// <summary>How the names of the ways out of a screen end, the likeliest first.</summary>
    private static readonly string[] WaysOut =
        ["dismiss", "-close", "-back", "-no", "-cancel", "-later", "-ok", "-claim", "-collect", "link-guest", "page-home"];

    extension(Pilot game)
    {
        public UIMachine Menu => game.Read(() => UIMachine.Instance);

        /// <summary>Whether the home screen is in sight with nothing over it.</summary>
        public bool IsHome => game.Menu is { Shell.Swipe.canSwipe: true } menu
            && menu.CurrentState == menu.HomeState
            && game.Targets().Contains("play");

        /// <summary>Closes whatever is open, as a player would, until the home screen is free.</summary>
        public void GoHome()
        {
            var end = game.World.Clock.Time + Patience;
            while (!game.IsHome)
            {
                var controls = game.Controls().Reverse().ToList();
                if (game.World.Clock.Time > end)
                {
                    var names = string.Join(", ", controls.Select(node => node.Name));
                    throw game.Failure($"There is no way home from {game.Menu.CurrentState?.StateName}. On screen: {names}.");
                }

                var ways = WaysOut.SelectMany(way => controls.Where(node => node.Name.EndsWith(way, StringComparison.Ordinal)));
                if (ways.FirstOrDefault() is { } wayOut)
                {
                    game.Tap(wayOut.ScreenRect.Centre);
                }

                game.Wait(0.3f);
            }
        }

        /// <summary>Opens a screen by its row in the side menu, such as "settings".</summary>
        public void OpenFromSideMenu(string row)
        {
            game.Tap("side-menu-open");
            game.Wait(0.5f);
            game.Tap($"menu-{row}");
        }

        /// <summary>Picks a language in the settings and plays on until their title reads <paramref name="settingsTitle"/>.</summary>
        public void ChooseLanguage(int choice, string settingsTitle)
        {
            game.OpenFromSideMenu("settings");
            game.Wait(1);
            game.Choose("language-choice", choice);
            game.Until(() => game.ShowsText(settingsTitle));
        }

        /// <summary>Plays on until the backend has answered everything and the busy overlay is gone.</summary>
        public void Settle() => game.Until(() => game.World.Outside.IsIdle && !PopupManager.Instance.IsBusy);
    }
}
