/*
 * Benchmarks two disco balls set off together on a story board, started afresh by Act whenever the
 * board has come to rest.
 */
using Tandorela.Game.Board.Pools;
using Tandorela.Playtest.Moves;
using Tandorela.Playtest.Tours;

namespace Tandorela.Playtest.Benches;

/// <summary>Two disco balls sweep a story board, again and again.</summary>
public sealed class DoubleDiscoBall : IBenchScene
{
    public string Name => "double-disco-ball";

    public Pilot Prepare(PilotOptions options)
    {
        var game = Pilot.OnTheMap(options);
        game.ReplaceLevel(1, StoryBoostsTour.Yard);
        game.StartLevel(1);
        return game;
    }

    public void Act(Pilot game, int frame)
    {
        // Waiting for the board to settle keeps sweeps from overlapping; each one begins with a
        // new pair, the first swiped onto the second.
        if (game.StoryBoard.IsSettled)
        {
            game.PutBoost(GamePoolType.SMDiscoBall, (5, 2));
            game.PutBoost(GamePoolType.SMDiscoBall, (5, 3));
            game.Do(() => game.Board.Mode.Input.Swipe(game.Board[(5, 2)]!, (5, 3)));
        }
    }
}
