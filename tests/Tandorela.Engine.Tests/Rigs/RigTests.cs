/*
 * Checks rigs, which pose an SVG drawing by clips from a JSON file of the same name. The
 * constructor writes both files for a doll whose hand hangs from its arm. Doll adds the rig to the
 * stage and logs its events and completions together, so the tests can check their order.
 */
using System.Numerics;
using Tandorela.Engine.Assets;
using Tandorela.Engine.Rigs;
using Tandorela.Engine.Scenes;

namespace Tandorela.Engine.Tests.Rigs;

public sealed class RigTests : Stage
{
    private const string Bones = """ "bones": { "arm": { "pivot": [50, 50] }, "hand": { "pivot": [90, 50] } } """;

    public RigTests()
    {
        Write("rigs/doll.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
              <g id="arm"><path d="M50 45h40v10H50z"/><g id="hand"><circle cx="90" cy="50" r="8"/></g></g>
            </svg>
            """);
        Write("rigs/doll.json", $$"""
            { {{Bones}}, "clips": {
              "wave": { "duration": 1, "tracks": { "arm": { "rotate": [[0, 0], [1, 90]] } }, "events": [[0, "a"], [0.5, "b"], [1, "c"]] },
              "rest": { "duration": 1, "events": [[0, "resting"]] } } }
            """);
    }

    [Theory]
    [InlineData(false, "a b c wave")]
    [InlineData(true, "a b c wave a b c wave a b")]
    public void Events_and_completions_fire_in_order_and_once_however_long_the_frame(bool loop, string expected)
    {
        Doll().Play("wave", loop);
        // One long frame crosses several events. Looping, 2.6 s holds two full passes and then a
        // at 2.0 and b at 2.5; the short step after it must repeat none.
        World.Step(2.6f);
        World.Step(0.1f);
        Assert.Equal(expected, Logged());
    }

    [Fact]
    public void A_listener_that_changes_the_clip_ends_the_old_ones_events()
    {
        var rig = Doll().Play("wave");
        // The switch happens in the middle of the long step, so c and the completion of wave must
        // not follow. The rest of the 5 s is not spent on the new clip either, or its completion
        // would be logged.
        rig.Event.Listen(name => _ = name == "b" ? rig.Play("rest") : rig);
        World.Step(5);
        Step();
        Assert.Equal("a b resting", Logged());
    }

    [Fact]
    public void A_bone_carries_its_children_and_the_last_pose_holds_until_it_is_reset()
    {
        var rig = Doll().Play("wave");
        Play(2);
        // The hand's pivot is 40 to the right of the arm's in a drawing 100 wide, shown at 200, so
        // 80 on screen. Turning the arm by 90 degrees swings it straight down, and it stays there
        // after the clip's one second.
        Assert.Equal(new Vector2(0, -80), Vector2.Round(rig.ScreenPositionOf("hand")));

        rig.ResetPose();
        Assert.Equal(new Vector2(80, 0), rig.ScreenPositionOf("hand"));
    }

    [Fact]
    public void A_track_for_a_bone_that_is_not_there_is_named_with_its_file()
    {
        // Replaces the constructor's file before anything is loaded; its track names a bone, leg,
        // that is not in the bones.
        Write("rigs/doll.json", $$"""{ {{Bones}}, "clips": { "wave": { "duration": 1, "tracks": { "leg": { "x": [[0, 1]] } } } } }""");
        var failure = Assert.Throws<AssetException>(World.Assets.LoadAll);
        Assert.Contains("doll.json: $.clips.wave.tracks.leg:", failure.Message, StringComparison.Ordinal);
    }

    private Rig Doll()
    {
        var rig = Live().Sized(200).Add(new Rig { Name = "doll" });
        rig.Event.Listen(Log.Add);
        rig.Completed.Listen(Log.Add);
        return rig;
    }
}
