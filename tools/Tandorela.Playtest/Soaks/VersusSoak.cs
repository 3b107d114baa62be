using System.Collections.Concurrent;
using Tandorela.Engine;
using Tandorela.Game;
using Tandorela.Game.Versus.Rules;
using Tandorela.Playtest.Moves;
using Tandorela.Wire.Backend;

namespace Tandorela.Playtest.Soaks;

/// <summary>
/// A whole match against the computer at any rank, then a rematch or a new match that is walked out of. The backend must end
/// with what the rules give, and one result for each match.
/// </summary>
public sealed class VersusSoak : ISoak
{
    private const int Experience = 100;

    private static readonly int[] StartingExperience = [0, 40, 300, 800, 2000, 5000, 12000];

    private readonly ConcurrentBag<(bool Won, int Score, int OpponentScore, int Rounds)> matches = [];

    public string Mode => "versus";

    public double Run(PilotOptions options)
    {
        var chance = new Chance(options.Seed);
        // Experience stops at 0, so results that arrive in another order after an outage could end elsewhere near it.
        var starts = options.Faults > 0 ? StartingExperience[2..] : StartingExperience;
        var newcomer = new Newcomer { Record = player => player.player_experience = chance.Pick(starts) };
        using var game = Pilot.NewPlayer(options, newcomer);
        var expected = game.OnBackend;

        if (options.Faults > 0)
        {
            return PlayInTrouble(game, chance, expected);
        }

        game.SearchMatch();
        var won = PlayToTheEnd(game, chance, expected);
        Earn(game, expected, won);
        game.PlayAnother(chance.Happens(0.5f) ? "play-again" : "new-match");
        CheckBackend(game, expected);

        WalkOut(game, chance, expected);
        Leave(expected);
        CheckBackend(game, expected);
        return game.World.Clock.Time;
    }

    public string Summary() => matches.IsEmpty ? "" : FormattableString.Invariant(
        $"Won {matches.Count(match => match.Won)} of {matches.Count}, {matches.Average(match => match.Score):0} to ")
        + FormattableString.Invariant($"{matches.Average(match => match.OpponentScore):0} on average; ")
        + $"{matches.Count(match => match.Rounds > GameManager.Rounds)} went into overtime.";

    private static void Earn(Pilot game, DB_User_Data_Model expected, bool won)
    {
        expected.player_gold += won ? game.Board.PlayerScore + game.Match.ExtraGold : 0;
        expected.player_experience = Math.Max(expected.player_experience + (won ? Experience : -Experience), 0);
        expected.player_games_wined += won ? 1 : 0;
        expected.player_games_losed += won ? 0 : 1;
    }

    private static void Leave(DB_User_Data_Model expected)
    {
        expected.player_experience = Math.Max(expected.player_experience - (2 * Experience), 0);
        expected.player_left_game++;
    }

    /// <summary>
    /// A match to its end and one walked out of, while the backend fails calls. Once the trouble is over, the home screen sends
    /// what is owed, and the backend must have what the matches that ended earned.
    /// </summary>
    private double PlayInTrouble(Pilot game, Chance chance, DB_User_Data_Model expected)
    {
        var ended = Trouble.Through(game, () =>
        {
            game.SearchMatch();
            Earn(game, expected, PlayToTheEnd(game, chance, expected));
        });
        var left = ended && Trouble.Through(game, () =>
        {
            game.Load(GameScenes.MainMenu);
            game.Reach(GameScenes.MainMenu);
            game.GoHome();
            game.SearchMatch();
            WalkOut(game, chance, expected);
            Leave(expected);
        });

        game.Load(GameScenes.MainMenu);
        game.Reach(GameScenes.MainMenu);
        game.Settle();
        if (left)
        {
            Trouble.Balances(game, expected);
        }

        return game.World.Clock.Time;
    }

    private static VersusBot Begin(Pilot game, Chance chance, DB_User_Data_Model expected)
    {
        game.Do(() => game.Match.Node.Add(new VersusReferee(game, expected)));
        expected.player_dragon_egg--;
        expected.player_games_played++;
        return new VersusBot(game, chance);
    }

    /// <summary>Leaves at any moment, the middle of either side's move included.</summary>
    private static void WalkOut(Pilot game, Chance chance, DB_User_Data_Model expected)
    {
        var bot = Begin(game, chance, expected);
        for (var acts = chance.Range(1, 4); acts > 0 && game.AwaitMove(); acts--)
        {
            bot.Act();
        }

        game.Wait(chance.Happens(0.5f) ? 0 : chance.Between(0, 8));

        // A special or a shuffle is paid for once it has landed, so leaving before that would make it free.
        game.Until(() => !game.Board.IsBusy || game.Sounds[^1] is not ("effects/skill-special" or "effects/skill-shuffle"));
        game.Tap("match-exit");
        game.Tap("mini-dialog-yes");
        game.Reach(GameScenes.MainMenu);
    }

    private static void CheckBackend(Pilot game, DB_User_Data_Model expected) => Ledger.Check(game, expected, Holdings);

    private static string Holdings(DB_User_Data_Model player) =>
        $"played {player.player_games_played} ({player.player_games_wined} won, {player.player_games_losed} lost, "
        + $"{player.player_left_game} left), experience {player.player_experience}, eggs {player.player_dragon_egg}, "
        + Ledger.GoldAndSkills(player);

    private bool PlayToTheEnd(Pilot game, Chance chance, DB_User_Data_Model expected)
    {
        var bot = Begin(game, chance, expected);
        while (game.AwaitMove())
        {
            bot.Act();
        }

        game.AwaitResultPanel();
        var (score, opponentScore, rounds) = (game.Board.PlayerScore, game.Board.OpponentScore, game.MatchData.Round - 1);
        var won = score > opponentScore;
        if (score == opponentScore || rounds < GameManager.Rounds || !game.Shows(won ? "win-panel" : "lose-panel"))
        {
            throw game.Breach($"The result does not fit {score} to {opponentScore} after {rounds} rounds.");
        }

        matches.Add((won, score, opponentScore, rounds));
        return won;
    }
}
