/*
 * Captures seven boost shows, single and paired, on one hand-drawn story level. Level 1 is first
 * replaced by a small board whose goals are boosts, to picture the goal widgets in its popup, and
 * then by Yard, on which the shows run one after another. Each show makes its combination, is
 * captured after its own delay and leaves the board settled for the next.
 */
using Tandorela.Game.Board.Pools;
using Tandorela.Playtest.Moves;
using static Tandorela.Game.Board.Pools.GamePoolType;

namespace Tandorela.Playtest.Tours;

public sealed class StoryBoostsTour : ITour
{
    /// <summary>Holes, every obstacle, and goals that no boost can meet.</summary>
    public const string Yard = """
        moves: 99
        goals: 999 fire
        _ . . . . . _
        . . . . . . .
        g . . . . . *
        . . . . . . .
        . . . . . . .
        . . . _ . . .
        w . . . . . W
        . # . . . o .
        _ . . . . . _
        """;

    /// <summary>A goal for each boost: the widgets show them as they stand on the board.</summary>
    private const string BoostGoals = """
        moves: 30
        goals: 2 horizontal-rocket, 2 vertical-rocket, 1 tnt, 1 disco-ball
        . . . . .
        . . . . .
        . . . . .
        . . . . .
        """;

    public string Name => "story-boosts";

    public void Walk(Album album)
    {
        using var game = Pilot.OnTheMap(album.Options);
        game.ReplaceLevel(1, BoostGoals);
        game.OpenLevel(1);
        album.Take(game, "boost-goals");
        game.Tap("level-popup-close");
        // Comes after the popup is closed and before StartLevel, so that the level which starts is
        // Yard and not the one just shown.
        game.ReplaceLevel(1, Yard);
        game.StartLevel(1);
        (string Name, GamePoolType Moved, GamePoolType Partner, float After)[] shows =
        [
            ("rocket", HorizontalRocket, None, 0.1f),
            ("tnt", SMTNT, None, 0.15f),
            ("disco-ball", SMDiscoBall, None, 0.5f),
            ("rocket-and-tnt", VerticalRocket, SMTNT, 0.65f),
            ("two-tnts", SMTNT, SMTNT, 0.85f),
            ("disco-ball-and-rocket", SMDiscoBall, VerticalRocket, 1.3f),
            ("two-disco-balls", SMDiscoBall, SMDiscoBall, 0.9f),
        ];
        album.Take(game, "obstacles");
        foreach (var (name, moved, partner, after) in shows)
        {
            game.Combine(moved, partner);
            album.Take(game, name, after);
            // The shows share one board, so without this the effects of one could run into the
            // picture of the next.
            game.SettleStoryBoard();
        }
    }
}
