/*
 * Leaves a game of each kind after one move and checks that its scene can be garbage collected
 * once the main menu has loaded. Begin brings the pilot to a playable board first.
 */
using Tandorela.Game;
using Tandorela.Playtest.Moves;

namespace Tandorela.Journeys;

/// <summary>Nothing of a scene outlives it, though the board that every game plays on lives as long as the game.</summary>
public sealed class MemoryJourneys
{
    public static TheoryData<string> Games => ["timed", "versus", "story"];

    [Theory]
    [MemberData(nameof(Games))]
    public void A_game_left_in_the_middle_of_its_board_is_collected_once_the_menu_is_open(string kind)
    {
        using var game = kind == "story" ? Pilot.OnTheMap(reached: 3) : Pilot.NewPlayer();
        Begin(game, kind);
        game.PlayBestMove();
        // The weak reference is made inside the read, so no local of this test keeps the scene
        // alive.
        var ended = game.Read(() => new WeakReference(game.World.Scenes.Scene));

        game.Load(GameScenes.MainMenu);
        game.Wait(1);
        GC.Collect();
        // Objects with finalizers survive the first collection; the second takes them once their
        // finalizers have run.
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(ended.IsAlive);
    }

    private static void Begin(Pilot game, string kind)
    {
        switch (kind)
        {
            case "timed":
                game.Load(GameScenes.Timed);
                game.Until(() => game.TimedPlayer.TakesMoves);
                break;
            case "versus":
                game.SearchMatch().AwaitMove();
                break;
            default:
                game.StartLevel(2);
                break;
        }
    }
}
