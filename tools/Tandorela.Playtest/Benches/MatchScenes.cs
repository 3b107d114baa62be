using Tandorela.Engine;
using Tandorela.Game.Versus.Rules;
using Tandorela.Playtest.Moves;

namespace Tandorela.Playtest.Benches;

/// <summary>A match in which the player is thinking, and never runs out of time.</summary>
public sealed class IdleMatch : IBenchScene
{
    public string Name => "match-idle";

    public Pilot Prepare(PilotOptions options)
    {
        var game = Pilot.NewPlayer(options).SearchMatch();
        game.AwaitMove();
        return game;
    }

    public void Act(Pilot game, int frame) => game.Match.MoveTimeLocalVariable = game.MatchData.MoveTime;
}

/// <summary>A match in which the player moves as soon as they may.</summary>
public sealed class RunningMatch : IBenchScene
{
    public string Name => "match";

    public Pilot Prepare(PilotOptions options) => new IdleMatch().Prepare(options);

    public void Act(Pilot game, int frame)
    {
        if (game.HasTheMove && game.GoodSwaps() is [var best, ..])
        {
            var (player, piece) = (PlayerManager.Instance, game.Board[best.From]!);
            player.Press(piece);
            player.Swipe(piece, best.To);
        }
    }
}
