using System.Numerics;
using Tandorela.Playtest.Gallery;

namespace Tandorela.Playtest.Benches;

public sealed class IdleControls : IBenchScene
{
    public string Name => "kit-idle";

    public Pilot Prepare(PilotOptions options) => Pilot.Launch(options with { Scene = KitGallery.Build });
}

public sealed class ScrollingList : IBenchScene
{
    public string Name => "kit-list";

    public Pilot Prepare(PilotOptions options)
    {
        var game = Pilot.Launch(options with { Scene = KitGallery.Build });
        game.Tap("tab-list");
        game.Move(Vector2.Zero);
        return game;
    }

    public void Act(Pilot game, int frame)
    {
        if (frame % 10 == 0)
        {
            game.World.Input.TurnWheel(frame % 400 < 200 ? -1 : 1);
        }
    }
}
