/*
 * Plays one game against the clock through a long match, the settings, a declined exit, a paid
 * continuation and the result, then a second that ends without a score. Scores and the clock are
 * set directly where a picture needs them.
 */
using Tandorela.Playtest.Moves;

namespace Tandorela.Playtest.Tours;

public sealed class TimedTour : ITour
{
    public string Name => "timed";

    public void Walk(Album album)
    {
        using var game = Pilot.AgainstTime(album.Options);
        album.Take(game, "start");
        game.PlayBestMove();
        album.Take(game, "pop", after: 0.36f);

        PlayUntil(game, () => game.Board.SpecialElements.Count > 0);
        album.Take(game, "long-match", after: 0.42f);
        game.UntilBoardSettles();
        game.Tap("settings");
        game.Tap("vibration");
        album.Take(game, "settings");
        game.Tap("settings");
        game.PlayBestMove();
        album.Take(game, "blast", after: 0.25f);

        game.UntilBoardSettles();
        game.Tap("leave");
        album.Take(game, "leave");
        game.Tap("mini-dialog-no");
        game.ScoreAtLeast(100);
        game.RunOutOfTime();
        album.Take(game, "continue");
        game.Tap("continue-gold");
        game.ScoreAtLeast(160);
        game.TimedPlayer.Timee = 8;
        album.Take(game, "last-seconds");
        game.ScoreAtLeast(230);
        game.RunOutOfTime();
        album.Take(game, "result", after: 1.6f);

        game.Tap("play-again");
        // The zero score shows that the old game is cleared, and TakesMoves that the new one has
        // begun.
        game.Until(() => game.Board.PlayerScore == 0 && game.TimedPlayer.TakesMoves);
        game.RunOutOfTime();
        game.Tap("continue-no");
        album.Take(game, "no-gifts");
    }

    private static void PlayUntil(Pilot game, Func<bool> happens)
    {
        while (!happens())
        {
            // Refilled on every pass, so that the time does not run out however many moves it
            // takes.
            game.TimedPlayer.Timee = 90;
            // Also stops while the board is busy, so the caller can capture the event as it
            // happens.
            game.Until(() => happens() || !game.Board.IsBusy);
            if (!happens())
            {
                game.PlayBestMove();
            }
        }
    }
}
