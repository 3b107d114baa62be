/*
 * Covers the ways a match breaks off: a client hangs up, sends a malformed frame, keeps the other
 * waiting or falls silent, or the server stops. The tests begin with a started match, cause the
 * break on one side, and then check who was dropped and who received message 33, the win by the
 * other's departure. Where time has passed, the clock's messages 6 are filtered out first.
 */
using static Tandorela.Service.Tests.Net.ScriptedClient;

namespace Tandorela.Service.Tests.Matches;

public sealed class LeavingTests : GameServerTest
{
    [Fact]
    public void Quitting_in_a_cascade_gives_the_other_one_result()
    {
        // Both boards have reported the collapse, but no message 7 has ended the move when A goes.
        // B's late 7 and a further minute must not bring a second result.
        var table = Started();
        table.Collapse(table.A);

        table.A.HangUp();
        table.B.Send(7, true, table.Token, 0);
        Wait(60);

        table.B.Expect(33);
    }

    /// <summary>
    /// Raw bytes start with a little-endian length, then the message id. FFFFFF7F announces
    /// 2147483647 bytes, 02000000 leaves no room for an id, and the frame of message 15 ends in a
    /// string of 32 bytes that never come. The last frame claims 2147483647 popped cells for
    /// message 22.
    /// </summary>
    [Theory]
    [InlineData("00000000")]
    [InlineData("FFFFFF7F")]
    [InlineData("02000000 0D00")]
    [InlineData("08000000 63000000 01000000")]
    [InlineData("0C000000 0F000000 01000000 20000000")]
    [InlineData("14000000 1A000000 01000000 07000000 00000000 00000000")]
    [InlineData("18000000 16000000 01000000 FFFFFF7F 00000000 00000000 00000000")]
    public void A_malformed_frame_costs_its_sender_the_match_and_nobody_else_anything(string frame)
    {
        // The second match shows that the damage stays in the first: its move is still answered as
        // usual.
        var (table, others) = (Started(), Started());

        table.A.SendRaw(Hex(frame));

        Assert.True(table.A.WasDropped);
        table.B.Expect(33);
        others.Move(others.A);
        others.ExpectBoth(8, 1);
    }

    /// <summary>
    /// The other side's client shows after five seconds that it waits, and gives up on the match soon after. Before the turn
    /// has begun, both are still announcing it.
    /// </summary>
    [Theory]
    [InlineData(true, 4, true)]
    [InlineData(true, 6, false)]
    [InlineData(false, 8, true)]
    [InlineData(false, 11, false)]
    public void A_client_that_keeps_the_match_waiting_does_not_win_when_the_other_gives_up(
        bool turnHasBegun, int seconds, bool wins)
    {
        var (a, b, token) = Started();
        if (turnHasBegun)
        {
            // Starting and then holding the clock begins the turn and leaves A as the one being
            // waited for. From here A still wins after 4 seconds but not after 6; without it,
            // after 8 but not after 11.
            a.Send(32, true, token);
            a.Send(32, false, token);
        }

        Wait(seconds);
        b.HangUp();

        Assert.Equal(wins ? [33] : [], a.TakeIds().Where(id => id != 6));
        // When A does not win it is dropped as well, so the match ends without a winner.
        Assert.Equal(!wins, a.WasDropped);
    }

    /// <summary>The sender is to blame, not the one that it kept waiting.</summary>
    [Theory]
    [InlineData("04000000 63000000")]
    [InlineData("FFFFFF7F")]
    public void A_malformed_frame_costs_its_sender_the_match_even_when_the_other_kept_it_waiting(string frame)
    {
        var (a, b, _) = Started();
        // After 11 seconds a mere hang-up by B would no longer give A the win, as the cases above
        // show.
        Wait(11);

        b.SendRaw(Hex(frame));

        Assert.True(b.WasDropped);
        Assert.Equal([33], a.TakeIds().Where(id => id != 6));
        Assert.False(a.WasDropped);
    }

    [Fact]
    public void A_client_that_falls_silent_loses()
    {
        var (a, b, _) = Started();

        // Seven passes make 35 seconds, more than the half minute of silence allowed. B's regular
        // message 47 keeps it clear of the same limit.
        for (var second = 0; second < 35; second += 5)
        {
            b.Send(47, 3, "Good", 20);
            Wait(5);
        }

        Assert.True(a.WasDropped);
        Assert.Equal([33], b.TakeIds().Where(id => id != 6));
    }

    [Fact]
    public async Task A_server_that_stops_names_no_winner()
    {
        var table = Started();

        await Server.DisposeAsync();

        table.ExpectNothing();
        Assert.True(table.A.WasDropped && table.B.WasDropped);
    }
}
