/*
 * Plays a run against the clock, with an optional paid continuation, and compares the backend with
 * what the score should have earned. Run takes the backend's state first, plays inside
 * Trouble.Through, and then lets Earned turn that state into the expected one. PlayPeriod handles
 * one stretch of the clock and is used again after a continuation. Final scores gather in a bag
 * that Summary reads.
 */
using System.Collections.Concurrent;
using Tandorela.Engine;
using Tandorela.Game;
using Tandorela.Game.SinglePlayer.AgainstTime;
using Tandorela.Playtest.Moves;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Economy;

namespace Tandorela.Playtest.Soaks;

/// <summary>Whole runs with wild input. The board must stay whole, and the backend end up with what was earned.</summary>
public sealed class TimedSoak : ISoak
{
    private readonly ConcurrentBag<int> scores = [];

    public string Mode => "timed";

    public double Run(PilotOptions options)
    {
        using var game = Pilot.AgainstTime(options);
        var chance = new Chance(options.Seed);
        var before = game.OnBackend;

        // Declared outside the stretch because Earned needs the choice afterwards, to know whether
        // gold was paid.
        var continues = false;
        var ended = Trouble.Through(game, () =>
        {
            PlayPeriod(game, chance);
            continues = chance.Happens(0.5f);
            game.Tap(continues ? "continue-gold" : "continue-no");
            if (continues)
            {
                // PlayPeriod reads the timer at once, so the second period waits until the player
                // takes moves again.
                game.Until(() => game.TimedPlayer.TakesMoves);
                PlayPeriod(game, chance);
            }

            // Waiting for outside calls to finish lets the backend be read with nothing still on
            // its way.
            game.Until(() => game.Shows("end-panel") && game.World.Outside.IsIdle);
        });

        // Without faults the backend is held to the expected state directly. With faults,
        // Trouble.Balances allows the differences that they explain, and a stretch that was cut
        // short is not compared, since its earnings are not settled.
        if (options.Faults == 0)
        {
            CheckBackend(game, Earned(game, before, continues));
        }
        else if (ended)
        {
            // What failed is sent again from the home screen.
            var earned = Earned(game, before, continues);
            game.Tap("main-menu");
            game.Reach(GameScenes.MainMenu);
            game.Settle();
            Trouble.Balances(game, earned);
        }

        scores.Add(game.Board.PlayerScore);
        return game.World.Clock.Time;
    }

    /// <summary>
    /// The empty case comes first because Min, Max and Average throw on an empty bag.
    /// </summary>
    public string Summary() =>
        scores.IsEmpty ? "" : $"Scores from {scores.Min()} to {scores.Max()}, {scores.Average():0} on average.";

    /// <summary>Plays until the clock has run out, and checks that the board takes no move after that.</summary>
    internal static void PlayPeriod(Pilot game, Chance chance)
    {
        var player = game.TimedPlayer;
        // The timer is read only between moves, so a move begun in time is played out and checked
        // before the loop ends.
        while (player.DecreaseTimer)
        {
            if (chance.Happens(0.25f))
            {
                game.Fumble(chance);
            }
            else if (!game.PlayBestMove())
            {
                throw game.Breach($"The board offers no move: {string.Join(" / ", game.ReadBoard())}");
            }

            // A gesture that begins during a move is refused, so no settled board goes unseen.
            for (var left = chance.Range(0, 12); left > 0 && game.Board.IsBusy; left--)
            {
                game.Fumble(chance);
            }

            game.UntilBoardSettles();
            game.CheckBoardIsWhole();
        }

        // The swap tried here is one that would count during play, so if it were accepted, the
        // busy flag or the score would show it.
        var score = game.Board.PlayerScore;
        var move = game.GoodSwaps().FirstOrDefault();
        game.Do(() => player.Press(game.Board[move.From]!));
        game.Do(() => player.Swipe(game.Board[move.From]!, move.To));
        if (game.Board.IsBusy || game.Board.PlayerScore != score)
        {
            throw game.Breach("The board took a move after the time was up.");
        }
    }

    /// <summary>What the backend should hold after a run: the gifts of the score reached, less a continuation.</summary>
    private static DB_User_Data_Model Earned(Pilot game, DB_User_Data_Model expected, bool continued)
    {
        // Changes the given record in place and returns it, so a second call on the same record
        // would count everything twice. A gift counts from its exact score on: at 500, gifts set
        // at 200 and 500 are included and one at 800 is not.
        var score = game.Board.PlayerScore;
        expected.player_gold -= continued ? ATUIContinue.ContinueGoldValue : 0;
        foreach (var gift in game.Read(() => AgainstTimeGiftSystem.Shared.Gifts).Where(gift => gift.GiftReceiveScore <= score))
        {
            if (gift.GiftType == AgainstTimeGiftType.Egg)
            {
                // An egg gift adds one egg whatever its amount says; gold and skills add their
                // amount.
                expected.player_dragon_egg++;
            }
            else
            {
                var key = gift.GiftType == AgainstTimeGiftType.Gold ? ItemKeys.Gold : gift.SkillName;
                expected.SetCount(key, expected.CountOf(key) + gift.GiftAmountValue);
            }
        }

        expected.player_against_time_score = score;
        return expected;
    }

    private static void CheckBackend(Pilot game, DB_User_Data_Model expected) => Ledger.Check(game, expected, Holdings);

    /// <summary>
    /// Shows the kinds of holding that Earned changes: score, eggs, gold and skills.
    /// </summary>
    private static string Holdings(DB_User_Data_Model player) =>
        $"best {player.player_against_time_score}, eggs {player.player_dragon_egg}, "
        + Ledger.GoldAndSkills(player);
}
