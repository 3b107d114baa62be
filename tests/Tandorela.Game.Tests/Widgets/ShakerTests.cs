/*
 * Checks that shakes of a node may overlap, outlive the component that started them and leave the
 * node where it belongs. The scene keeps the shaker, the shaken board and the caller on separate
 * nodes, so the caller can be hidden without touching the other two. Shake runs the shaker's
 * routine on the caller.
 */
using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Frame.Effects;

namespace Tandorela.Game.Tests.Widgets;

public sealed class ShakerTests : IDisposable
{
    /// <summary>
    /// Away from the origin, so a shake that put the node back at zero would be noticed.
    /// </summary>
    private static readonly Vector2 Rest = new(33.3f, -71.7f);

    private readonly Pilot game = Pilot.Launch(new PilotOptions
    {
        Scene = () => new Node().With(new QuorvexUniqueShaker())
            .Holding(new Node("board").At(Rest), new Node("caller").With(new Caller())),
    });

    private static QuorvexUniqueShaker Shaker => QuorvexUniqueShaker.Instance;

    private Node Board => game.Find("board");

    public void Dispose() => game.Dispose();

    [Fact]
    public void Overlapping_shakes_each_end_on_their_own_a_shake_of_nothing_at_once_and_the_node_comes_to_rest()
    {
        var first = Shake(0.3f, Board);
        game.Wait(0.2f);
        Assert.NotEqual(Rest, Board.Position);
        // The second shake starts while the first has about 0.1 seconds left. The third has no
        // nodes and must be done at once, despite its five seconds.
        var (second, empty) = (Shake(1, Board), Shake(5));
        Assert.True(empty.IsDone);

        game.Until(() => first.IsDone, seconds: 0.5f);
        Assert.False(second.IsDone);
        game.Until(() => second.IsDone, seconds: 1);
        // Compared exactly: the second shake began on a displaced board and must still return it
        // to the true rest.
        Assert.Equal(Rest, Board.Position);
    }

    [Fact]
    public void A_shake_outlives_its_caller_and_respects_a_move_made_meanwhile()
    {
        Shake(0.5f, Board);
        game.Wait(0.2f);
        game.Do(() => Board.MoveXTo(400, 0.1f));
        // Hides the node whose component runs the routine; the board must still come to rest.
        game.Do(game.Find("caller").Hide);

        game.Wait(1);
        // The move made during the shake stays in X, while Y returns to its old value.
        Assert.Equal(Rest with { X = 400 }, Board.Position);
    }

    private Routine Shake(float seconds, params Node[] nodes) =>
        game.Read(() => game.Find("caller").Get<Caller>().Run(Shaker.PlayLocalShakeCoroutine(seconds, 100, nodes, 0.15f, true)));

    private sealed class Caller : Component;
}
