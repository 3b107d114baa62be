using System.Numerics;
using Tandorela.Playtest.Moves;

namespace Tandorela.Playtest.Benches;

/// <summary>Scrolls to and fro between an open island and the clouds over the next.</summary>
public sealed class StoryMapScene : IBenchScene
{
    public string Name => "story-map";

    public Pilot Prepare(PilotOptions options)
    {
        var game = Pilot.OnTheMap(options, reached: 32);
        game.Move(Vector2.Zero);
        return game;
    }

    public void Act(Pilot game, int frame)
    {
        if (frame % 20 == 0)
        {
            game.World.Input.TurnWheel(frame % 400 < 200 ? 1 : -1);
        }
    }
}
