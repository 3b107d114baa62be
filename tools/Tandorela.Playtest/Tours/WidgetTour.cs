/*
 * Visits each page of the widget gallery and captures it, then returns to three of them to try a
 * drag, the wheel and the emotes. The half-second waits let a page settle before it gets input.
 */
using System.Numerics;
using Tandorela.Playtest.Gallery;

namespace Tandorela.Playtest.Tours;

public sealed class WidgetTour : ITour
{
    public string Name => "widgets";

    public void Walk(Album album)
    {
        using var game = Pilot.Launch(album.Options with { Scene = WidgetGallery.Build });
        foreach (var page in WidgetGallery.PageNames)
        {
            game.Tap($"to-{page}");
            album.Take(game, page);
        }

        game.Tap("to-dragons");
        game.Wait(0.5f);
        // Pulls 900 units to the left over 20 frames, to bring in the next dragon.
        game.Drag(new Vector2(400, 0), new Vector2(-500, 0), frames: 20);
        album.Take(game, "next-dragon", after: 1.2f);

        game.Tap("to-flags");
        game.Wait(0.5f);
        game.Wheel(Vector2.Zero, notches: -10);
        album.Take(game, "last-flags");

        game.Tap("to-emotes");
        game.Wait(0.5f);
        foreach (var emote in (string[])["congrats", "love1", "cry2"])
        {
            game.Tap(emote);
            album.Take(game, emote);
        }
    }
}
