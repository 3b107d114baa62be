/*
 * Runs a colour pulse from black to white in a launched game and compares the tint with the
 * expected share after a given time.
 */
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame.Effects;
using Tandorela.Game.Look;

namespace Tandorela.Game.Tests.Frame;

public sealed class SliderColorTests
{
    /// <summary>The pulse moves the colour by a share of one a second, and turns back after its change time.</summary>
    [Theory]
    [InlineData(0.5f, 0.25f, 0.25f)]
    [InlineData(0.5f, 0.5f, 0.5f)]
    [InlineData(0.5f, 0.75f, 0.25f)]
    [InlineData(2f, 0.5f, 0.5f)]
    [InlineData(2f, 1.5f, 1f)]
    [InlineData(2f, 3.5f, 0.5f)]
    public void A_pulse_turns_back_after_its_time(float colorChangeTime, float seconds, float share)
    {
        // Set when the scene is built during the launch, so it is there for the later reads.
        Image? fill = null;
        using var game = Pilot.Launch(new PilotOptions
        {
            Scene = () => new Node().Holding(fill = Kit.Picture(null, 10, 10)).With(new SliderColorController
            {
                fillAreaImage = fill,
                startColor = Color.Black,
                endColor = Color.White,
                colorChangeTime = colorChangeTime,
            }),
        });
        var start = game.Read(() => game.World.Clock.Time);

        // Half a frame of slack stops at the frame nearest to the wanted time, despite rounding.
        game.Until(() => game.World.Clock.Time - start >= seconds - (Pilot.FrameTime / 2));

        // From black to white, red equals the share. With a time of 2 the rows fit a share that
        // climbs to 2, shown as 1, and is back at 0.5 after 3.5 seconds.
        Assert.Equal(share, game.Read(() => fill!.Tint.R), 0.03f);
    }
}
