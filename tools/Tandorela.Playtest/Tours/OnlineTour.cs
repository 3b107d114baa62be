/*
 * Plays one match between two running games and photographs what passes between them: the move,
 * the card, a report, gifts, the voice request, the result and the rematch. Most pictures show the
 * player who was waiting when the two met, while the other acts.
 */
using Tandorela.Game.Platform.Local;
using Tandorela.Playtest.Moves;

namespace Tandorela.Playtest.Tours;

public sealed class OnlineTour : ITour
{
    public string Name => "online";

    public void Walk(Album album)
    {
        using var duel = new Duel(album.Options, player => player.player_date_of_birth = "1990-05-01");
        Array.ForEach(duel.Both, player => player.SearchMatch());
        // Each side gets its token on its own, so both are waited for.
        duel.One.Until(() => duel.Both.All(player => player.MatchData.MatchToken.Length > 0));
        album.Take(duel.One, "found", after: 7.2f);
        duel.Meet();
        // Read once: the names stay with these two players even after the turn has passed.
        var (game, other) = (duel.Waiter, duel.Mover);
        Array.ForEach(duel.Both, player => player.World.Stored.SetInt(LocalPermissions.MicrophoneKey, 1));
        other.PlayBestMove();
        album.Take(game, "opponent-moves", after: 0.1f);
        game.Tap("theirs/avatar");
        album.Take(game, "card");
        game.Tap("opponent-report");
        game.Tap("report_cheat-box");
        album.Take(game, "report");
        game.Tap("report-send");
        game.Tap("send-gift");
        album.Take(game, "gifts");
        game.Tap("gift-roses");
        other.Tap("send-gift");
        other.Tap("gift-champagne");
        // Raised early, because the wait for the lag sign further down relies on it.
        game.Network.PingTime = 320;
        album.Take(game, "gifted");

        game.Tap("microphone");
        album.Take(game, "voice-ask");
        game.Tap("voice-yes");
        album.Take(other, "voice-asked");
        other.Tap("voice-yes");
        game.Until(() => game.Shows("lag"));
        album.Take(game, "talking");

        var winner = duel.PlayToTheEnd();
        album.Take(winner, "win", after: 2);
        winner.Tap("play-again");
        album.Take(duel.Both.Single(player => player != winner), "rematch");
    }
}
