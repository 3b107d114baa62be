using Tandorela.Engine;
using Tandorela.Game;
using Tandorela.Game.Board;
using Tandorela.Game.Versus;
using Tandorela.Game.Versus.Hud;
using Tandorela.Game.Versus.Rules;

namespace Tandorela.Playtest.Moves;

/// <summary>Gets into a versus match and through it.</summary>
public static class VersusMoves
{
    /// <summary>A whole turn of the opponent, with extra moves, shows and the hand-overs around it.</summary>
    private const float LongestWait = 180;

    extension(Pilot game)
    {
        public GameManager Match => game.Read(() => GameManager.Instance);

        public GameData MatchData => game.World.Data<GameData>();

        /// <summary>Whether the board is open, and would take the player's move.</summary>
        public bool HasTheMove => game.Read(() =>
            PlayerManager.Live is { TakesMoves: true } && !InGameUIManager.Instance.OpponentTurnPanel.Node.Active);

        /// <summary>Opens the match scene as the menu does for a random opponent.</summary>
        public Pilot SearchMatch(GameType type = GameType.BasicGame, int fee = 0)
        {
            game.Do(() =>
            {
                (GameData.Shared.VSType, GameData.Shared.AgainstFriend) = (VSType.RandomOpponent, false);
                (BoardData.Shared.GameType, EventData.Shared.feeAmount) = (type, fee);
                game.World.Scenes.Load(GameScenes.Versus);
            });
            game.Step();
            return game;
        }

        /// <summary>Plays on until the player may move, and answers false if the match ends first.</summary>
        public bool AwaitMove()
        {
            game.Until(() => game.HasTheMove || GameManager.Live is { GameEnd: true }, LongestWait);
            return game.HasTheMove;
        }

        /// <summary>Plays the best moves until the player has the move in a round, or the match is over.</summary>
        public void PlayUntilRound(int round)
        {
            while (game.AwaitMove() && game.MatchData.Round < round)
            {
                if (!game.PlayBestMove())
                {
                    game.Step();
                }
            }
        }

        /// <summary>
        /// Taps a skill by its key in the player's record, raising the tray first if the skill is out of sight.
        /// </summary>
        public void UseSkill(string key)
        {
            if (!key.EndsWith("_power", StringComparison.Ordinal) && game.Shows("skills-up"))
            {
                game.Tap("skills-up");
                game.Wait(0.4f);
            }

            game.Tap(key);
        }

        public void ChargeBoost() => game.Do(() =>
        {
            var boost = PlayerManager.Instance.MyBoost;
            while (!boost.CanBeUsed)
            {
                boost.IncreaseCurrentQuestCount(boost.QuestElement.Plain);
            }

            InGameUIManager.Instance.BoostCheck(true);
        });

        /// <summary>Lets the clock run out on the player's turn.</summary>
        public void RunOutTheTurn()
        {
            game.Match.MoveTimeLocalVariable = 0;
            game.Until(() => !game.HasTheMove);
        }

        /// <summary>Skips to the last round with a lead that cannot be made up, and plays to the result panel.</summary>
        public void FinishMatch(bool won)
        {
            const int Lead = 400;
            game.AwaitMove();
            game.MatchData.Round = GameManager.Rounds;
            game.Board.PlayerScore += won ? Lead : 0;
            game.Board.OpponentScore += won ? 0 : Lead;
            game.RunOutTheTurn();
            game.AwaitResultPanel();
        }

        public void AwaitResultPanel()
        {
            game.Until(() => InGameUIManager.Instance.ResultPanel.Node.Children.Count > 0, LongestWait);
            game.Step();
        }

        /// <summary>Taps a button of the result panel that loads the match scene again, and waits for the new one.</summary>
        public void PlayAnother(string button)
        {
            var finished = game.Match;
            game.Tap(button);
            game.Until(() => finished.IsDestroyed);
        }
    }
}
