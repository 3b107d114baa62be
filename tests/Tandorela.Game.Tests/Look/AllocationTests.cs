using Tandorela.Playtest.Benches;

namespace Tandorela.Game.Tests.Look;

/// <summary>
/// A frame's bytes are counted on its own thread, but the tests that run beside it share the process and its statics, so
/// these wait until the others are done.
/// </summary>
[CollectionDefinition(nameof(Alone), DisableParallelization = true)]
public sealed class Alone;

[Collection(nameof(Alone))]
public sealed class AllocationTests
{
    [Fact]
    public void An_idle_screen_allocates_nothing() =>
        Assert.Equal(0, Bench.Measure(new IdleControls(), new PilotOptions(), frames: 60).BytesPerFrame);
}
