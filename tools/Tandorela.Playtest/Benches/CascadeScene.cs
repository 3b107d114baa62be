using Tandorela.Playtest.Moves;

namespace Tandorela.Playtest.Benches;

/// <summary>A run against time in which the next move comes the moment the board has settled.</summary>
public sealed class CascadeScene : IBenchScene
{
    public string Name => "cascade";

    public Pilot Prepare(PilotOptions options)
    {
        var game = Pilot.AgainstTime(options);
        game.TimedPlayer.Timee = 600;
        return game;
    }

    public void Act(Pilot game, int frame)
    {
        if (game.TimedPlayer.TakesMoves && game.BestMove() is { } move)
        {
            var input = game.World.Input;
            input.MovePointer(game.PointOf(move.From));
            input.PressPointer();
            input.MovePointer(game.PointOf(move.To));
            input.ReleasePointer();
        }
    }
}
