/*
 * Gives the story tests their level texts and the steps they have in common. A test calls
 * OnLevelOne first, plays the returned game, and then reads the backend's side through Record and
 * Uploaded.
 */
using Tandorela.Game.Frame;
using Tandorela.Game.SinglePlayer.Story.Levels;
using Tandorela.Playtest.Moves;
using Tandorela.Wire.Backend;

namespace Tandorela.Journeys.Story;

/// <summary>A level of one's own, written out, on the story map of a new player.</summary>
public abstract class StoryFlowJourney
{
    /// <summary>
    /// Begins with a line break because it is appended directly to the last line of a level's
    /// header.
    /// </summary>
    protected const string Board = "\n. . . . .\n. . . . .\n. . . . .\n. . . . .\n. . . . .";
    protected const string Standard = "moves: 20\ngoals: 5 fire\nrewards: 50 gold, 2 rocket" + Board;
    protected const string Rescue = "seconds: 8\npulls: 4" + Board;

    protected static Pilot OnLevelOne(string text)
    {
        var game = Pilot.OnTheMap();
        // The text is replaced while the map is showing, before the level is started.
        game.ReplaceLevel(1, text);
        return game;
    }

    protected static void Win(Pilot game, int level)
    {
        game.StartLevel(level);
        game.CheatTheGoals();
        game.Tap("level-continue");
        game.Until(() => game.Shows("map"));
    }

    protected static void AskToLeave(Pilot game)
    {
        game.Tap("level-settings");
        // The buttons slide in, so the leave button is tapped only after a pause. The question it
        // opens is left unanswered for the test.
        game.Wait(1);
        game.Tap("leave-level");
    }

    /// <summary>
    /// Looks the player up in the service's store by the id the game holds, so it shows what the
    /// backend has kept.
    /// </summary>
    protected static DB_User_Data_Model Record(Pilot game) => game.Realm.Service.Store.Player(game.Store.Player.player_id);

    protected static StoryModeData Uploaded(Pilot game) => Helper.FromJson<StoryModeData>(Record(game).player_story_mode_data);
}
