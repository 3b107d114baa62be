/*
 * Plays a versus match from the search to a win, stopping at chosen rounds for pictures, then a
 * second match to a loss, and ends on the search for a bet match. All of it runs in one game, so
 * each step relies on where the last one left off.
 */
using Tandorela.Engine;
using Tandorela.Game.Board;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Versus.Hud;
using Tandorela.Game.Versus.Rules;
using Tandorela.Playtest.Moves;

namespace Tandorela.Playtest.Tours;

public sealed class VersusTour : ITour
{
    public string Name => "versus";

    public void Walk(Album album)
    {
        using var game = Pilot.NewPlayer(album.Options).SearchMatch();
        album.Take(game, "search", after: 2);
        game.Until(() => game.Shows("match_found"));
        album.Take(game, "found", after: 0.9f);
        album.Take(game, "dragons", after: 2.8f);
        game.Until(() => game.Shows("yourTurn"));
        album.Take(game, "first-turn", after: 0.4f);

        game.PlayUntilRound(2);
        game.PlayBestMove();
        album.Take(game, "move", after: 0.55f);
        // Waits for a turn that can take a move, then lets it lapse to pass play to the opponent.
        game.AwaitMove();
        game.RunOutTheTurn();
        album.Take(game, "opponent-turn", after: 1.2f);
        game.PlayUntilRound(GameManager.DoublesRound);
        game.Do(() => InGameUIManager.Instance.PopCountText(GamePoolType.IceElement, 5));
        album.Take(game, "doubles", after: 1.1f);
        game.Tap("match-exit");
        album.Take(game, "exit");
        game.Tap("mini-dialog-no");

        game.PlayUntilRound(GameManager.Rounds);
        // Leaves the player ahead by its own former score: 30 against 50 becomes 80 against 50.
        game.Board.PlayerScore += game.Board.OpponentScore;
        // No match has this many rounds, so play goes on to its end.
        game.PlayUntilRound(int.MaxValue);
        album.Take(game, "closing", after: 1.2f);
        game.AwaitResultPanel();
        album.Take(game, "win", after: 2);

        game.PlayAnother("play-again");
        game.FinishMatch(won: false);
        album.Take(game, "lose", after: 2);

        game.SearchMatch(GameType.Bet, fee: 100);
        album.Take(game, "bet-search", after: 2);
    }
}
