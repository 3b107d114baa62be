/*
 * Plays a new player's tutorial from launch to main menu, by the same taps and swaps a player
 * would make. The methods build on each other's end state: InTheTutorial stops once the tutorial
 * scene runs, TakeTheLessons ends on the picture page, and AnswerTheQuestions goes on from there
 * until the menu is open. The optional look callback gets a name for each moment just before the
 * input that moves on from it.
 */
using Tandorela.Engine;
using Tandorela.Game;
using Tandorela.Game.Versus.Tutorial;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Board;

namespace Tandorela.Playtest.Moves;

/// <summary>Follows the tutorial's hand, and answers its questions.</summary>
public static class TutorialMoves
{
    extension(Pilot game)
    {
        public static Pilot InTheTutorial(PilotOptions? options = null, Action<DB_User_Data_Model>? record = null)
        {
            // With TutorialPlayed false the backend flag is set to "true" and no local mark of a
            // played tutorial is stored. The record action runs after that flag is written, so it
            // can still override it.
            var pilot = Pilot.LaunchSignedIn(options, new Newcomer { TutorialPlayed = false, Record = record });
            pilot.Reach(GameScenes.Tutorial);
            return pilot;
        }

        /// <param name="look">Called whenever the guide waits for the player, with a name for that moment.</param>
        /// <param name="welcomed">Whether the skip question and the welcome have been answered already.</param>
        public void TakeTheLessons(Action<string>? look = null, bool welcomed = false)
        {
            if (!welcomed)
            {
                game.Tap("mini-dialog-no");
                look?.Invoke("welcome");
                game.Tap("tutorial-start");
            }

            Lesson("swap", 0, () => game.Swap((4, 1), (4, 2)));
            Lesson("corner", 1, () => game.Swap((4, 1), (4, 2)));
            Lesson("blast", 2, TapWhereItPoints);
            Lesson("dragon", 3, () => game.Tap("player_ice_power"));
            Lesson("special", 4, () => game.Tap("player_air_special"));
            Lesson("dropped", 4, TapWhereItPoints);
            // The hammer takes two inputs: this picks it up, and after a pause the tap below
            // chooses the piece it hits.
            Lesson("hammer", 5, () => game.Tap("player_hammer_property"));
            game.Wait(0.5f);
            game.TapPiece((3, 3));
            Lesson("hint", 6, () => game.Tap("player_hint_property"));
            Lesson("hinted", 6, () =>
            {
                var mover = game.Board.hintList[^1].Cell;
                // The bounds check comes first, so a swap is tried only towards cells on the
                // board. First throws if no direction passes.
                var towards = new[] { Cell.Up, Cell.Down, Cell.Left, Cell.Right }
                    .First(step => game.Board.Contains(mover + step) && game.Board.SwicthAndCheck(mover, step));
                game.Swap(mover, mover + towards);
            });
            Lesson("shuffle", 7, () => game.Tap("player_shuffle_property"));
            game.Until(() => game.Shows("profile-picture"));

            // The hand is looked up when the act runs, after the lesson's wait, so the tap follows
            // its current place.
            void TapWhereItPoints() => game.Tap(game.Find("guide/hand").ScreenPosition);

            void Lesson(string name, int step, Action act)
            {
                // Lessons that share a step, such as "special" and "dropped" at 4, wait on the
                // same condition, so only their order here tells them apart.
                game.Until(() => TutorialManager.Instance.TutorialIndex == step && game.Shows("hand"),
                    what: $"the lesson \"{name}\" waits");
                game.Wait(0.5f);
                look?.Invoke(name);
                act();
            }
        }

        /// <summary>
        /// Answers what is asked: the picture after the lessons, the birthday and the gender only while the backend lacks
        /// them.
        /// </summary>
        public void AnswerTheQuestions(string dragonName, Action<string>? look = null)
        {
            // This looks once and doesn't wait, so the page must already be up.
            if (game.Shows("profile-picture"))
            {
                look?.Invoke("picture");
                game.Tap("picture-next");
            }

            if (game.Shows("birthday"))
            {
                game.AnswerAboutThePlayer(look);
            }

            look?.Invoke("country");
            game.Tap("country-confirm");
            game.Tap("dragon-next");
            game.Tap("dragon-next");
            game.Wait(1);
            look?.Invoke("dragons");
            game.Tap("dragon-choose");
            game.Fill("dragon-name", dragonName);
            look?.Invoke("naming");
            game.Tap("dragon-save");
            game.Reach(GameScenes.MainMenu);
        }

        private void AnswerAboutThePlayer(Action<string>? look)
        {
            if (game.Shows("day"))
            {
                // Options count from zero, so 3 picks the fourth entry.
                game.Choose("day", 3);
                game.Choose("month", 2);
                game.Choose("year", 4);
            }

            if (game.Shows("gender"))
            {
                game.Choose("gender", 2);
            }

            look?.Invoke("birthday");
            game.Tap("birthday-confirm");
        }
    }
}
