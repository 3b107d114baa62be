/*
 * Checks that WaitUntil on Traffic is woken by the counting and closing calls of another thread,
 * and returns false when its limit passes first.
 */
using Tandorela.Service.Net;

namespace Tandorela.Service.Tests.Net;

public sealed class TrafficTests
{
    private static readonly TimeSpan Long = TimeSpan.FromSeconds(60);

    [Fact]
    public async Task A_wait_wakes_at_the_change_that_fulfils_it_and_otherwise_gives_up_at_its_limit()
    {
        var traffic = new Traffic();
        Assert.False(traffic.WaitUntil(() => traffic.BytesHandled > 0, TimeSpan.FromMilliseconds(50)));

        var handled = Task.Run(() => traffic.WaitUntil(() => traffic.BytesHandled >= 8, Long));
        var closed = Task.Run(() => traffic.WaitUntil(() => traffic.Closed, Long));
        // Gives both tasks time to fall asleep, so that the changes below have to wake them. Four
        // of eight bytes must not be enough.
        await Task.Delay(100);
        traffic.CountHandled(4);
        Assert.False(handled.IsCompleted);
        traffic.CountHandled(4);

        // A change that went unnoticed would leave its wait asleep for the whole minute.
        Assert.True(await handled.WaitAsync(TimeSpan.FromSeconds(10)));
        Assert.False(closed.IsCompleted);
        traffic.MarkClosed();
        Assert.True(await closed.WaitAsync(TimeSpan.FromSeconds(10)));
    }
}
