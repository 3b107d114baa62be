using System.Numerics;
using Tandorela.Playtest.Moves;

namespace Tandorela.Playtest.Benches;

/// <summary>A hundred friends, scrolled down and up.</summary>
public sealed class FriendList : IBenchScene
{
    private const int Friends = 100;
    private const int FramesOneWay = 200;

    public string Name => "friend-list";

    public Pilot Prepare(PilotOptions options)
    {
        var game = new IdleHome().Prepare(options);
        for (var friend = 0; friend < Friends; friend++)
        {
            game.Friend($"Friend{friend}");
        }

        game.OpenFriends();
        game.Wait(2);
        return game;
    }

    public void Act(Pilot game, int frame)
    {
        game.World.Input.MovePointer(Vector2.Zero);
        game.World.Input.TurnWheel(frame / FramesOneWay % 2 == 0 ? -0.3f : 0.3f);
    }
}
