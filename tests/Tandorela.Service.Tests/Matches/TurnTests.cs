/*
 * Covers the course of a match in turns: refills, the end of a move, the change of turn and round,
 * overtime, and the clock. The owner sends its board in message 17, and both clients fetch the
 * refill with 15 and report with 7 that their board rests. Two counted moves or an expired clock
 * hand the turn over in message 10, and a new round comes with 9. The clock tests hold and start
 * it with message 32 and read its value from the ticks, message 6, through Ticks.
 */
using Tandorela.Service.Tests.Net;
using Tandorela.Wire.Net;
using static Tandorela.Service.Tests.Net.ScriptedClient;

namespace Tandorela.Service.Tests.Matches;

public sealed class TurnTests : GameServerTest
{
    [Fact]
    public void Each_client_gets_its_own_nth_refill_however_far_apart_they_are()
    {
        var table = Started();
        var (a, b, token) = table;
        // B asks before there is a refill, so its request has to wait. The board it sends is
        // ignored, since A owns the turn.
        b.Send(15, token);
        b.Send(17, token, new int[49]);
        table.ExpectNothing();

        var first = Refill();
        b.Expect(16, first);
        // A runs two refills ahead. B must get them one per request and in the order they were
        // made.
        var (second, third) = (Refill(), Refill());
        table.ExpectNothing();
        b.Send(15, token);
        b.Expect(16, second);
        b.Send(15, token);
        b.Expect(16, third);
        table.ExpectNothing();

        Assert.NotEqual(second, third);
        Assert.All(first[..3], code => Assert.InRange(code, 0, 4));
        // Only the three holes are filled; the other 46 cells come back as they were sent.
        Assert.Equal(HoledGrid[3..], first[3..]);

        int[] Refill()
        {
            a.Send(17, token, HoledGrid);
            a.Send(15, token);
            var refill = a.TakeOnly(16);
            return [.. Enumerable.Range(0, 49).Select(_ => refill.ReadInt())];
        }
    }

    [Fact]
    public void A_move_ends_when_both_boards_rest_and_counts_on_the_owners_word()
    {
        var table = Started();
        var (a, b, token) = table;
        // Nothing has collapsed yet, so these end no move. If they did, the next move would be A's
        // second and would pass the turn on.
        a.Send(7, true, token, 0);
        b.Send(7, true, token, 0);
        table.Collapse(a);
        a.Send(7, true, token, 3);
        // A repeated report from one side does not stand in for the other board.
        a.Send(7, true, token, 3);
        table.ExpectNothing();

        // B's false has no weight. The 1 in message 8 is the move A has left, and it is still 1
        // after A's own uncounted move below.
        b.Send(7, false, token, 0);
        table.ExpectBoth(8, 1);
        table.Move(a, counts: false);
        table.ExpectBoth(8, 1);
        table.Move(a);
        table.ExpectBoth(10, Hex("02000000 07000000 506C6179657242 01"));
        table.Move(b);
        table.Move(b);
        table.ExpectBoth(9, Hex("02000000 07000000 506C6179657241 02000000 01 00000000"));
    }

    [Fact]
    public void Doubles_come_in_round_three_and_a_draw_goes_to_overtime()
    {
        var table = Started();
        for (var next = 2; next <= 6; next++)
        {
            // Scores are totals. A stays at 30 and B at 0 until the fifth round, where B draws
            // level, so a sixth round follows instead of a result.
            table.Round(scoreA: 30, scoreB: next < 6 ? 0 : 30);
            var change = table.A.TakeOnly(9);
            var doubles = next == 3 ? 4 : 0;
            // The fixed part takes 24 bytes: 4 for the number, 11 for the name with its length, 4
            // for the round, 1 for the flag and 4 for the count. Each double then adds 16, so
            // round three carries 64 more.
            Assert.Equal(Encode(2, "PlayerA", next, true, doubles), change.ReadBytes(24));
            Assert.Equal(doubles * 16, change.UnreadLength());
        }

        table.Round(scoreA: 40, scoreB: 41);

        table.A.Expect(29, "Lose");
        table.B.Expect(29, Hex("03000000 57696E"));
        // After the result neither a long wait nor the other's departure brings B another message
        // or costs it the connection.
        Wait(600);
        table.A.HangUp();
        Assert.Empty(table.B.Take());
        Assert.False(table.B.WasDropped);
    }

    [Fact]
    public void The_clock_runs_only_on_the_owners_word_and_runs_out_two_seconds_after_the_lock()
    {
        var table = Started();
        var (a, b, token) = table;
        b.Send(32, true, token);
        Assert.Equal([15, 15], Ticks(a, 2));

        a.Send(32, false, token);
        // Holds do not add up: one start is enough to undo both.
        a.Send(32, false, token);
        a.Send(32, true, token);
        Assert.Equal([14, 13, 12, 11, 10, 9, 8, 7, 6, 5, 4, 3, 2, 1, 0], Ticks(a, 15));
        table.Clear();
        Wait(1);

        table.ExpectBoth(10, 2, "PlayerB", true);
        // The turn is B's by now, so A's word no longer starts the clock and it stays at 15.
        a.Send(32, true, token);
        Assert.Equal([15], Ticks(a, 1));
    }

    [Fact]
    public void A_move_in_the_last_moment_is_played_and_the_lock_comes_again()
    {
        var table = Started();
        var (a, b, token) = table;
        a.Send(32, true, token);
        Ticks(a, 15);
        a.Send(32, false, token);
        // The hold came at 0 but before the turn was handed over, so the clock stands still and
        // the turn stays with A.
        Assert.Equal([0, 0], Ticks(a, 2));

        // An undone swap, then a move that the other board is slow to finish.
        a.Send(32, true, token);
        // Starting it again from 0 puts the clock back to 1, which gives the lock its last seconds
        // once more.
        Assert.Equal([1, 0], Ticks(a, 2));
        a.Send(32, false, token);
        table.Collapse(a);
        a.Send(7, true, token, 3);
        a.Send(32, true, token);
        // A is done, but the clock stays at 1 until B's board has finished too.
        Assert.Equal([1, 1, 1], Ticks(a, 3));
        b.Send(7, true, token, 0);
        a.Expect(8, 1);

        Assert.Equal([1, 0], Ticks(a, 2));
        Wait(1);
        a.Expect(10, 2, "PlayerB", true);
    }

    [Fact]
    public void Ticks_carry_boosts_and_the_opponents_ping_and_firing_holds_the_clock()
    {
        var table = Started();
        var (a, b, token) = table;
        a.Send(32, true, token);
        a.Send(44, token, 12, "PlayerA");
        // Both name PlayerA, yet the number is booked to the side that sent it: the tick below
        // shows 12 for A and 4 for B.
        b.Send(44, token, 4, "PlayerA");
        b.Send(47, 3, "Good", 20);
        Wait(1);
        // In order: 14 seconds, A's boost 12, B's boost 4, then B's ping as 3, "Good" and 20.
        a.Expect(6, Hex("00006041 0C000000 04000000 03000000 04000000 476F6F64 14000000"));

        a.Send(43, token, "FourHeadRocket");
        table.Clear();
        Wait(1);

        // Firing has emptied A's boost, and the clock still shows 14 after another second. A has
        // reported no ping, so those fields are zero and blank.
        b.Expect(6, 14f, 0, 4, 0, "", 0);
    }

    /// <summary>
    /// Yields one clock value per second waited. Anything but a tick in the inbox fails the test,
    /// so other messages must be read or cleared beforehand.
    /// </summary>
    private float[] Ticks(ScriptedClient client, int seconds)
    {
        Wait(seconds);
        var frames = client.Take();
        Assert.All(frames, frame => Assert.Equal(6, new Packet(frame).ReadInt()));
        return [.. frames.Select(frame => BitConverter.ToSingle(frame, 8))];
    }
}
