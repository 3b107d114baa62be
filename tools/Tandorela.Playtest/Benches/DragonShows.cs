/*
 * Benchmarks the dragons' shows by starting the next power whenever the player has the move. The
 * count of shows started picks the power and also decides when timing begins and ends, in place of
 * frame counts.
 */
using Tandorela.Engine;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Versus.Rules;
using Tandorela.Playtest.Moves;

namespace Tandorela.Playtest.Benches;

/// <summary>One dragon's show after another, all five in turn. Each is timed in the second round, after a whole first.</summary>
public sealed class DragonShows : IBenchScene
{
    private int shows;

    public string Name => "dragons";

    public Pilot Prepare(PilotOptions options)
    {
        var game = Pilot.NewPlayer(options).SearchMatch();
        game.AwaitMove();
        return game;
    }

    public void Act(Pilot game, int frame)
    {
        if (game.HasTheMove)
        {
            game.MatchData.MoveCount = 2;
            game.Do(() =>
            {
                var skill = PlayerManager.Instance.Skills.Powers[shows++ % Element.All.Count];
                skill.Play([.. game.Board.Pieces.Where(piece => piece.poolType == skill.ElementType)]);
            });
        }
    }

    /// <summary>
    /// With five elements, timing begins on the frame that starts the sixth show, since Act has
    /// already raised the count, and ends once the eleventh has started.
    /// </summary>
    public bool IsWarm(int frame) => shows > Element.All.Count;

    public bool IsDone(int timed, int asked) => shows > 2 * Element.All.Count;
}
