using System.Collections.Concurrent;
using Tandorela.Engine;
using Tandorela.Game;
using Tandorela.Game.SinglePlayer.Story.Flow;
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

    /// <summary>How many levels a run plays while the backend fails calls.</summary>
    private const int TroubledLevels = 3;

    private readonly ConcurrentBag<(int Level, bool Won, int Moves)> attempts = [];

    public string Mode => "story";

    public double Run(PilotOptions options)
    {
        var chance = new Chance(options.Seed);
        using var game = Pilot.OnTheMap(options, reached: 101, player => player.player_dragon_unlimited_eggs = "2099-01-01");
        var levels = game.Read(() => LevelCatalog.Shared.Levels.Select(level => level.LevelNumber).ToList());
        if (options.Faults > 0)
        {
            PlayInTrouble(game, chance, levels);
            return game.World.Clock.Time;
        }

        foreach (var level in levels)
        {
            Attempt(game, chance, level);
        }

        return game.World.Clock.Time;
    }

    /// <summary>
    /// A few levels while the backend fails calls, each from the map. Once the trouble is over and the map has been opened
    /// again, the backend has the progress that the device has.
    /// </summary>
    private void PlayInTrouble(Pilot game, Chance chance, List<int> levels)
    {
        for (var left = TroubledLevels; left > 0; left--)
        {
            var level = chance.Pick(levels);
            Trouble.Through(game, () =>
            {
                if (game.Scene != GameScenes.StoryMode)
                {
                    game.Load(GameScenes.MainMenu);
                    game.Reach(GameScenes.MainMenu);
                    game.GoHome();
                    game.EnterStory();
                }

                Attempt(game, chance, level);
            });
        }

        game.Load(GameScenes.MainMenu);
        game.Reach(GameScenes.MainMenu);
        game.GoHome();
        game.EnterStory();
        game.Settle();
        var (device, backend) = (game.World.Stored.GetString(StoryProgress.StoredKey), game.OnBackend.player_story_mode_data);
        if (device != backend)
        {
            throw game.Breach($"The backend's story progress is not the device's: {backend} and {device}. "
                + $"Calls that met faults: {game.Realm.Faults.Calls}.");
        }
    }

    private void Attempt(Pilot game, Chance chance, int level)
    {
        game.StartLevel(level);
        var moves = Play(game, chance);
        game.Until(() => game.Shows("level-completed") || game.Shows("level-failed"), 60);
        attempts.Add((level, game.Shows("level-completed"), moves));
        game.Tap(game.Shows("level-completed") ? "level-continue" : "give-up");
        game.Wait(1);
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
