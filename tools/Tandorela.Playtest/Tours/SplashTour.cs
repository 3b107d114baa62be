/*
 * Launches the game and photographs the logo after one second of play.
 */
namespace Tandorela.Playtest.Tours;

public sealed class SplashTour : ITour
{
    public string Name => "splash";

    public void Walk(Album album)
    {
        using var game = Pilot.Launch(album.Options);
        album.Take(game, "logo", after: 1);
    }
}
