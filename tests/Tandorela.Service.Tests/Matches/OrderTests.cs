/*
 * Checks at which points of a turn the owner's messages are accepted. The first test brings A to
 * one of three states, running, held or open, sends a message that does not belong there, and
 * expects A to be dropped and B to win. The second sends the same kinds of message in a valid
 * order and expects them to pass. The states are built with message 32, which starts or holds the
 * clock, followed by 17 and 15 for a collapse.
 */
using static Tandorela.Service.Tests.Net.ScriptedClient;

namespace Tandorela.Service.Tests.Matches;

/// <summary>A message of the owner's at a point where the rules never send it shows a drifted client, which loses the match.</summary>
public sealed class OrderTests : GameServerTest
{
    /// <summary>
    /// Fourteen values of four bytes, 56 in all, which swap the neighbours (2, 3) and (2, 4).
    /// </summary>
    private static readonly byte[] Swap = Encode(2, 3, 130f, -65f, 0f, 2, 4, 2, 4, 0f, -65f, 0f, 2, 3);
    /// <summary>
    /// Two numbers for each of the 49 cells, the remainder by 7 first: index 9 gives 2, 1.
    /// </summary>
    private static readonly int[] Origins = [.. Enumerable.Range(0, 49).SelectMany(index => new[] { index % 7, index / 7 })];

    /// <summary>
    /// Each row is a state and a message id. The id 25 is a label of this table: it is sent as 24
    /// with its flag set to true.
    /// </summary>
    public static TheoryData<string, int> Drifts => new()
    {
        { "running", 13 },
        { "running", 18 },
        { "running", 20 },
        { "running", 22 },
        { "running", 24 },
        { "running", 26 },
        { "running", 17 },
        { "held", 25 },
        { "open", 13 },
        { "open", 26 },
        { "open", 43 },
        { "open", 24 },
    };

    [Theory]
    [MemberData(nameof(Drifts))]
    public void A_move_without_its_hold_a_move_in_an_open_one_and_a_shuffle_out_of_place_close_the_connection(
        string clock, int id)
    {
        var table = Started();
        var (a, token) = (table.A, table.Token);
        a.Send(32, true, token);
        if (clock != "running")
        {
            a.Send(32, false, token);
        }

        if (clock == "open")
        {
            // The refill and the 15 begin a cascade that no message 7 has closed, so the move is
            // still open when the next message arrives.
            a.Send(17, token, HoledGrid);
            a.Send(15, token);
        }

        object[] fields = id switch
        {
            13 => [Swap, token],
            18 => [true, Swap, token],
            20 => [1, 4, 9, 2, token, HoledGrid],
            22 => [2, 77, 4, token, 0, 1, 6, 5, HoledGrid],
            24 => [12, token, false, Origins, HoledGrid],
            25 => [12, token, true, Origins, HoledGrid],
            26 => [6, 0, token],
            43 => [token, "FourHeadRocket"],
            _ => [token, HoledGrid],
        };
        a.Send(id == 25 ? 24 : id, fields);

        Assert.True(a.WasDropped);
        table.B.Expect(33);
    }

    /// <summary>A swap whose cascade ends in a deadlock, then the special-element skill and the boost.</summary>
    [Fact]
    public void The_acts_in_their_order_are_all_taken()
    {
        var table = Started();
        var (a, b, token) = table;
        object[][] frames =
        [
            [32, true, token], [32, false, token], [13, Swap, token], [17, token, HoledGrid], [15, token],
            [32, false, token], [24, 12, token, true, Origins, HoledGrid], [32, true, token], [17, token, HoledGrid],
        ];
        // The first element of a frame is its id and the rest are its fields. The shuffle with the
        // flag true comes after a collapse and a new hold; the same message in a hold without a
        // collapse is the "held" case above.
        Array.ForEach(frames, frame => a.Send((int)frame[0], frame[1..]));
        // B's 15 and a 7 from both sides end the first move. Without them the skill below would
        // fall into an open move.
        b.Send(15, token);
        a.Send(7, true, token, 3);
        b.Send(7, true, token, 0);
        table.Clear();

        a.Send(32, false, token);
        a.Send(20, 1, 4, 9, 2, token, HoledGrid);
        a.Send(17, token, HoledGrid);
        // The clock is started again before the boost; in the "open" case above, a boost sent
        // during the hold costs the match.
        a.Send(32, true, token);
        a.Send(43, token, "FourHeadRocket");
        a.Send(17, token, HoledGrid);

        Assert.False(a.WasDropped);
        // The inboxes were cleared after the first move, so these are the relayed skill, 20 as 21,
        // and the boost.
        Assert.Equal([21, 43], b.TakeIds());
    }
}
