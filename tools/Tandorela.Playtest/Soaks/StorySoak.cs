using System.Collections.Concurrent;
using Tandorela.Game.SinglePlayer.Story.Levels;
using Tandorela.Playtest.Moves;

namespace Tandorela.Playtest.Soaks;

/// <summary>
/// One attempt at every level, with wild input between the moves. After each the board must settle, whole, and take input.
/// </summary>
public sealed class StorySoak : ISoak
{
    /// <summary>
    /// A person needs a moment to see a move, some moves longer than others, which matters against a rescue's clock.
    /// </summary>
    private const float QuickestLook = 1.2f;
    private const float LongestLook = 3.2f;

    private readonly ConcurrentBag<(int Level, bool Won, int Moves)> attempts = [];

    public string Mode => "story";

    public double Run(PilotOptions options)
    {
        var chance = new Chance(options.Seed);
        using var game = Pilot.OnTheMap(options, reached: 101, player => player.player_dragon_unlimited_eggs = "2099-01-01");
        foreach (var level in game.Read(() => LevelCatalog.Shared.Levels.Select(level => level.LevelNumber).ToList()))
        {
            game.StartLevel(level);
            var moves = Play(game, chance);
            game.Until(() => game.Shows("level-completed") || game.Shows("level-failed"), 60);
            attempts.Add((level, game.Shows("level-completed"), moves));
            game.Tap(game.Shows("level-completed") ? "level-continue" : "give-up");
            game.Wait(1);
        }

        return game.World.Clock.Time;
    }

    public string Summary()
    {
        var levels = attempts.GroupBy(attempt => attempt.Level).OrderBy(level => level.Key).ToList();
        var rates = levels.Select(level =>
            $"{level.Key,3}: {100 * level.Count(attempt => attempt.Won) / level.Count(),3}% in {level.Sum(attempt => attempt.Moves) / level.Count(),2}");
        var unbeaten =
            levels.Where(level => !level.Any(attempt => attempt.Won)).Select(level => $"{level.Key}").DefaultIfEmpty("none");
        return string.Join(Environment.NewLine,
            ["Level: win rate in average moves", .. rates.Chunk(5).Select(line => string.Join("    ", line)),
                $"Never won: {string.Join(", ", unbeaten)}"]);
    }

    /// <summary>Plays the running level to its end, and returns the moves that it took.</summary>
    internal static int Play(Pilot game, Chance chance)
    {
        var (bot, moves) = (new StoryBot(game, chance), 0);
        for (; game.LevelIsInPlay; moves++)
        {
            bot.Move();
            for (var left = chance.Happens(0.05f) ? chance.Range(1, 6) : 0; left > 0 && game.LevelIsInPlay; left--)
            {
                game.Fumble(chance);
            }

            game.SettleStoryBoard();
            game.Wait(game.Read(() => game.Story.Level.SavesADragon) ? chance.Between(QuickestLook, LongestLook) : 0);
        }

        return moves;
    }
}
