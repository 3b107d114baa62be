/*
 * Drives a FramePacer from a fake clock, so work, rests and stalls cost exact amounts of time and
 * no test has to sleep.
 */
using Microsoft.Extensions.Time.Testing;

namespace Tandorela.Desktop.Tests;

public sealed class FramePacerTests
{
    private const float Rate = 50;

    private readonly FakeTimeProvider time = new();

    [Fact]
    public void Rests_that_run_over_do_not_lower_the_rate()
    {
        var pacer = new FramePacer(time);
        var played = 0f;
        for (var frame = 0; frame < Rate; frame++)
        {
            time.Advance(TimeSpan.FromMilliseconds(5));
            // The rest overruns by 2 ms; later rests must absorb that for 50 frames to add up to
            // one second.
            time.Advance(pacer.NextRest(Rate) + TimeSpan.FromMilliseconds(2));
            played += pacer.NextStep();
        }

        Assert.Equal(1, played, tolerance: 0.005);
    }

    [Fact]
    public void A_stall_makes_neither_a_jump_nor_a_rush()
    {
        var pacer = new FramePacer(time);
        time.Advance(TimeSpan.FromSeconds(30));

        Assert.Equal(FramePacer.LongestStep, pacer.NextStep());
        Assert.Equal(TimeSpan.Zero, pacer.NextRest(Rate));
        // One zero rest clears the backlog of 30 s, so the next is a full 20 ms.
        Assert.Equal(1 / Rate, pacer.NextRest(Rate).TotalSeconds, tolerance: 0.0001);
    }
}
