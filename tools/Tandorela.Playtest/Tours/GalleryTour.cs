/*
 * Launches the control gallery as the scene in place of the game's own, and photographs its
 * controls, list, toasts, dialogs, form and busy display in one run. Each popup is closed before
 * the next is opened, so the order of the taps matters.
 */
using Tandorela.Playtest.Gallery;

namespace Tandorela.Playtest.Tours;

public sealed class GalleryTour : ITour
{
    public string Name => "kit";

    public void Walk(Album album)
    {
        using var game = Pilot.Launch(album.Options with { Scene = KitGallery.Build });
        album.Take(game, "controls");
        game.Fill("name", "Şimşek Ejderha");
        game.Tap("language");
        album.Take(game, "dropdown");
        game.Tap("dismiss");
        game.Tap("tab-list");
        album.Take(game, "list");
        game.Tap("tab-popups");
        game.Tap("show-success");
        game.Tap("show-failure");
        album.Take(game, "toasts");
        // Lets the toasts go before the dialog is photographed.
        game.Wait(5);
        game.Tap("show-dialog");
        album.Take(game, "dialog");
        game.Tap("dialog-no");
        game.Tap("show-mini-dialog");
        album.Take(game, "mini-dialog");
        game.Tap("mini-dialog-yes");
        game.Tap("show-report");
        album.Take(game, "report");
        game.Tap("form-close");
        game.Tap("show-busy");
        album.Take(game, "busy");
    }
}
