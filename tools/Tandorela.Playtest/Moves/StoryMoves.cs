using System.Numerics;
using Tandorela.Engine;
using Tandorela.Game;
using Tandorela.Game.SinglePlayer.Story.Flow;
using Tandorela.Game.SinglePlayer.Story.Levels;
using Tandorela.Wire.Backend;

namespace Tandorela.Playtest.Moves;

/// <summary>The ways into the story, across its map and into a level.</summary>
public static class StoryMoves
{
    extension(Pilot game)
    {
        public StoryGameManager Story => game.Read(() => StoryGameManager.Instance);

        public bool LevelIsInPlay => game.Story is var story && story.CurrentState == story.PlayState;

        /// <summary>A player on the map who has won every level below <paramref name="reached"/>.</summary>
        public static Pilot OnTheMap(PilotOptions? options = null, int reached = 1, Action<DB_User_Data_Model>? record = null)
        {
            var pilot = Pilot.NewPlayer(options ?? new PilotOptions(), new Newcomer
            {
                Record = player =>
                {
                    player.player_story_mode_data = reached > 1 ? ProgressUpTo(reached) : "";
                    record?.Invoke(player);
                },
            });
            pilot.EnterStory();
            return pilot;
        }

        /// <summary>From the menu to the map.</summary>
        public void EnterStory()
        {
            game.Tap("home-story");
            game.Reach(GameScenes.StoryMode);
            game.Until(() => game.Story.MapManager.CurrentState is not null, what: "the map shows the progress");
        }

        /// <summary>Puts a level of one's own in a place that the player has reached.</summary>
        public void ReplaceLevel(int number, string text) => game.Do(() =>
        {
            LevelCatalog.Shared.Add(number, text);
            game.Story.MapManager.StartState.GetInitializeNode();
        });

        /// <summary>Turns the wheel until a level's node is well on the screen, and waits for the map to stand still.</summary>
        public void ScrollToLevel(int number)
        {
            const float Comfortable = 600;
            const float UnitsANotch = 240;
            var node = game.Find($"level-{number}");
            game.Until(() => game.Story.CameraCanSwipe);
            Rest();
            if (MathF.Abs(node.ScreenPosition.Y) > Comfortable)
            {
                game.Wheel(Vector2.Zero, node.ScreenPosition.Y / UnitsANotch);
                Rest();
            }

            void Rest()
            {
                for (var before = float.NaN; !(MathF.Abs(node.ScreenPosition.Y - before) < 1); game.Step())
                {
                    before = node.ScreenPosition.Y;
                }
            }
        }

        public void OpenLevel(int number)
        {
            game.ScrollToLevel(number);
            game.Tap($"level-{number}");
            game.Wait(0.3f);
        }

        /// <summary>From the map to the first move of a level.</summary>
        /// <param name="boosts">Any of "rocket", "tnt" and "disco-ball", to take along.</param>
        public void StartLevel(int number, params string[] boosts)
        {
            game.OpenLevel(number);
            foreach (var boost in boosts)
            {
                game.Tap($"boost-{boost}");
            }

            game.Tap("play-level");
            game.Until(() => game.LevelIsInPlay);
        }

        /// <summary>Reports every goal of the running level as met, without touching the board.</summary>
        public void CheatTheGoals() => game.Do(() =>
        {
            foreach (var goal in game.Story.GameEndConditions)
            {
                while (!goal.IsCompleted)
                {
                    game.Story.CheckEndGameConditions(goal.Type);
                }
            }
        });

        /// <summary>Counts moves without touching the board, and lets each pull of a winch wear off.</summary>
        public void CheatMoves(int moves)
        {
            for (var move = 0; move < moves && game.LevelIsInPlay; move++)
            {
                game.Do(() => game.Story.SetMoveCount(game.Story.CurrentMoveCount - 1));
                game.Wait(game.Read(() => game.Story.Level.SavesADragon) ? 0.7f : 0);
            }
        }
    }

    /// <summary>The progress text of a player who has won every level below one.</summary>
    public static string ProgressUpTo(int reached)
    {
        var progress = new StoryModeData();
        for (var level = 1; level < reached; level++)
        {
            var stars = 3 - (level * level % 5 % 3);
            progress.Record(level, stars, stars * (480 - level));
        }

        return WireJson.Write(progress);
    }
}
