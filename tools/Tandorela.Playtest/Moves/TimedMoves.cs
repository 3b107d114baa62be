using Tandorela.Engine;
using Tandorela.Game;
using Tandorela.Game.SinglePlayer.AgainstTime;

namespace Tandorela.Playtest.Moves;

/// <summary>Plays the run against time.</summary>
public static class TimedMoves
{
    extension(Pilot game)
    {
        public AgainstTimePlayer TimedPlayer => game.Read(() => AgainstTimePlayer.Instance);

        /// <summary>A new player whose run has begun, with the clock running.</summary>
        public static Pilot AgainstTime(PilotOptions? options = null, Newcomer? player = null)
        {
            var pilot = Pilot.NewPlayer(options ?? new PilotOptions(), player);
            pilot.Load(GameScenes.Timed);
            pilot.Until(() => AgainstTimePlayer.Instance.TakesMoves);
            return pilot;
        }

        /// <summary>Makes the best moves until the score is reached, however long the clock would allow.</summary>
        public void ScoreAtLeast(int score)
        {
            while (game.Board.PlayerScore < score)
            {
                game.TimedPlayer.Timee = MathF.Max(game.TimedPlayer.Timee, 60);
                game.PlayBestMove();
                game.UntilBoardSettles();
            }
        }

        /// <summary>Skips to the end of the period and waits for the panel that follows it.</summary>
        public void RunOutOfTime()
        {
            game.TimedPlayer.Timee = 0;
            game.Until(() => game.Shows("continue-panel") || game.Shows("end-panel"));
        }
    }
}
