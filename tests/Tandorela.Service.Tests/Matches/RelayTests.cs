/*
 * Checks what the server passes from one client of a match to the other, and in what form. Moves
 * go from the owner of the turn to its opponent, without the token and the board that the server
 * was sent; emotes, gifts, voice and rematch messages may come from either side. Further tests
 * cover what is held back: moves that are invalid or out of turn, social messages in bursts, and
 * repeated rematch requests or answers. Most of them start a match, send literal messages and
 * compare what the other side receives.
 */
using Tandorela.Wire.Net;
using static Tandorela.Service.Tests.Net.ScriptedClient;

namespace Tandorela.Service.Tests.Matches;

public sealed class RelayTests : GameServerTest
{
    private static readonly byte[] Swap = Encode(2, 3, 130f, -65f, 0f, 2, 4, 2, 4, 0f, -65f, 0f, 2, 3);
    /// <summary>
    /// The cases below are built before any match exists, so this object marks where the token
    /// goes. The test finds it by reference and puts the real one in.
    /// </summary>
    private static readonly Placeholder Token = new();
    private static readonly int[] Origins = [.. Enumerable.Range(0, 49).SelectMany(index => new[] { index % 7, index / 7 })];

    [Fact]
    public void Moves_go_from_the_owner_to_the_other_client_only()
    {
        // Each entry pairs what the owner sends with what its opponent gets. Token and board fall
        // away, and message 22 also loses its second field: 2, 77, 4 arrives as 2, 4.
        var (table, strangers) = (Started(), Started());
        (int Id, Func<string, object[]> Fields, int RelayedId, object[] Relayed)[] moves =
        [
            (13, token => [Swap, token], 14, [Swap]),
            (18, token => [false, new byte[56], token], 19, [false, new byte[56]]),
            (20, token => [1, 4, 9, 2, token, HoledGrid], 21, [1, 4, 9, 2]),
            (22, token => [2, 77, 4, token, 0, 1, 6, 5, HoledGrid], 23, [2, 4, 0, 1, 6, 5]),
            (24, token => [12, token, false, Origins, HoledGrid], 25, [12, false, Origins]),
            (26, token => [6, 0, token], 27, [6, 0]),
            (43, token => [token, "FourHeadRocket"], 43, ["FourHeadRocket"]),
        ];

        // The skills that ask for no refill are the exception: see below.
        foreach (var (id, fields, relayedId, relayed) in moves)
        {
            if (id is not (20 or 24))
            {
                // A owns the turn, so B's move is ignored. Messages 20 and 24 are left out because
                // they would cost B the match.
                table.B.Send(id, fields(table.Token));
            }

            // A token from another match reaches neither table, whichever way round it is used.
            table.A.Send(id, fields(strangers.Token));
            strangers.A.Send(id, fields(table.Token));
            table.A.Send(id, fields(table.Token));

            // Exactly one relay may arrive, although the same move was sent up to four times.
            table.B.Expect(relayedId, relayed);
            table.ExpectNothing();
            strangers.ExpectNothing();
        }
    }

    /// <summary>
    /// Most rows spoil one detail of a message that is otherwise accepted: spawn point 3 where 2 is
    /// the highest, element 5 where 4 passes, a target two cells away instead of one, or a
    /// coordinate that is not a finite number.
    /// </summary>
    public static TheoryData<string, int, object[]> Refused => new()
    {
        { "a spawn point that is not on the screen", 20, [1, 4, 9, 3, Token, HoledGrid] },
        { "the largest spawn point", 20, [1, 4, 9, int.MaxValue, Token, HoledGrid] },
        { "an element skill that pops nothing", 22, [0, 77, 4, Token, HoledGrid] },
        { "an element skill that does not exist", 22, [1, 77, 5, Token, 0, 1, HoledGrid] },
        { "a boost of another name", 43, [Token, "Nonsense"] },
        { "a swap of pieces that are not neighbours", 13, [Encode(2, 3, 0f, 0f, 0f, 4, 4, 4, 4, 0f, 0f, 0f, 2, 3), Token] },
        { "a swap of a piece with itself", 13, [Encode(2, 3, 0f, 0f, 0f, 2, 3, 2, 3, 0f, 0f, 0f, 2, 3), Token] },
        { "a swap to no place", 13, [Encode(2, 3, float.NaN, 0f, 0f, 2, 4, 2, 4, 0f, 0f, 0f, 2, 3), Token] },
        { "a special fired over a distance", 18, [true, Encode(2, 3, 0f, 0f, 0f, 2, 5, 2, 5, 0f, 0f, 0f, 2, 3), Token] },
        {
            "a special fired to no place", 18,
            [false, Encode(2, 3, 0f, float.PositiveInfinity, 0f, 2, 3, 2, 3, 0f, 0f, 0f, 2, 3), Token]
        },
    };

    /// <summary>The other client would drop its connection over these, so they would cost it the match.</summary>
    [Theory]
    [MemberData(nameof(Refused))]
    public void A_move_that_the_other_client_would_refuse_is_never_passed_on_and_costs_its_sender_the_match(
        string what, int id, object[] fields)
    {
        var table = Started();

        table.A.Send(id, [.. fields.Select(field => field == Token ? table.Token : field)]);

        Assert.True(table.A.WasDropped, what);
        table.B.Expect(33);
    }

    /// <summary>It came after the turn had run out: the other board never saw it, so the two boards have parted.</summary>
    [Theory]
    [InlineData(20)]
    [InlineData(24)]
    public void A_skill_without_a_refill_out_of_turn_costs_its_sender_the_match(int id)
    {
        var table = Started();
        object[] fields = id == 20 ? [1, 4, 9, 2, table.Token, HoledGrid] : [12, table.Token, true, Origins, HoledGrid];

        // A owns the first turn, so B is the side that is out of turn here.
        table.B.Send(47, 3, "Good", 20);
        table.B.Send(32, false, table.Token);
        table.B.Send(id, fields);

        Assert.True(table.B.WasDropped);
        table.A.Expect(33);
    }

    [Fact]
    public void Emotes_gifts_and_voice_go_either_way_even_after_the_result()
    {
        var table = Started();
        var token = table.Token;
        (int Id, object[] Fields, int RelayedId, object[] Relayed)[] messages =
        [
            (30, [5, token], 31, [5]),
            (46, [token, 2], 46, [2]),
            (34, [token], 34, []),
            (35, [true, token], 36, ["Client"]),
            (35, [false, token], 36, ["Decline"]),
            (39, ["underage", token], 39, ["underage"]),
            (42, [token], 42, []),
            (37, [token], 37, []),
        ];

        // B sends its messages while the match is running and A sends the same ones after the
        // first PlayToTheEnd has brought the result. Each side uses each kind of message at most
        // twice, and the limited ones once, so the limits on bursts do not interfere.
        foreach (var sender in new[] { table.B, table.A })
        {
            foreach (var (id, fields, relayedId, relayed) in messages)
            {
                sender.Send(id, fields);
                table.Other(sender).Expect(relayedId, relayed);
                table.ExpectNothing();
            }

            table.PlayToTheEnd();
        }
    }

    [Fact]
    public void Each_side_passes_on_one_emote_in_four_seconds()
    {
        var (a, b, token) = Started();

        // Of A's three only the first passes. B's emote passes too, because the sides are limited
        // separately.
        Array.ForEach([1, 2, 3], emote => a.Send(30, emote, token));
        b.Send(30, 4, token);
        Wait(3);
        // At 3 seconds the emote is still refused, and the refusal does not prolong the rest: the
        // one at 4 seconds passes.
        a.Send(30, 5, token);
        Wait(1);
        a.Send(30, 6, token);

        Assert.Equal([[1], [6]], b.Take().Where(IsEmote).Select(Relayed));
        Assert.Equal([[4]], a.Take().Where(IsEmote).Select(Relayed));

        static bool IsEmote(byte[] frame) => BitConverter.ToInt32(frame) == 31;

        // The emote's number follows the id and a second integer, so it starts at byte 8.
        static int[] Relayed(byte[] frame) => [BitConverter.ToInt32(frame, 8)];
    }

    /// <summary>The gift button rests for three seconds, and the microphone button asks once in a match.</summary>
    [Fact]
    public void Of_a_burst_of_gifts_and_voice_requests_a_gift_in_three_seconds_and_one_request_reach_the_other_side()
    {
        var (a, b, token) = Started();
        var gift = Frame(46, token, 2);
        var request = Frame(34, token);

        // From 5000 gifts and 2000 requests in a single write, one of each gets through, and the
        // flood does not cost A its connection.
        a.SendRaw([.. Repeated(gift, 5000), .. Repeated(request, 2000)]);
        b.Send(46, token, 4);
        Wait(2);
        // At 2 seconds the gift still rests. At 3 seconds one of the two below passes, which makes
        // 46, 34, 46 in all; the request stays used up.
        a.SendRaw([.. gift, .. request]);
        Wait(1);
        a.SendRaw([.. gift, .. gift, .. request]);

        Assert.Equal([46, 34, 46], b.TakeIds().Where(IsSocial));
        Assert.Equal([46], a.TakeIds().Where(IsSocial));
        Assert.False(a.WasDropped);

        static bool IsSocial(int id) => id != 6;

        static IEnumerable<byte> Repeated(byte[] frame, int times) => Enumerable.Repeat(frame, times).SelectMany(bytes => bytes);

        // Builds by hand what Send would, with the length in front, so that thousands of frames
        // can go out as one block.
        static byte[] Frame(int id, params object[] fields) => new Packet(Encode([id, 0, .. fields])).WriteLength().ToArray();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_the_first_rematch_request_and_its_first_answer_count(bool accepted)
    {
        var table = Started();
        var (a, b, token) = table;
        // Comes before the result and is ignored. Had it counted, B's request below would not be
        // the first.
        a.Send(40, "x/early", token, 0);
        table.PlayToTheEnd();

        b.Send(40, "x/bo", token, 0);
        // A's own request comes second, and B cannot answer the request it made itself; neither
        // has any effect.
        a.Send(40, "x/ada", token, 0);
        b.Send(41, true, token, 0);
        a.Expect(40, "x/bo");
        table.ExpectNothing();
        a.Send(41, accepted, token, 0);
        // The contrary second answer changes nothing: both sides hear only the first.
        a.Send(41, !accepted, token, 0);

        table.ExpectBoth(41, accepted);
    }

    [Fact]
    public void A_rematch_with_somebody_who_has_left_is_off()
    {
        var table = Started();
        table.PlayToTheEnd();
        table.A.Send(40, "x/ada", table.Token, 0);
        table.Clear();
        table.A.HangUp();

        // B accepts, but with A gone the answer that comes back is false.
        table.B.Send(41, true, table.Token, 0);

        table.B.Expect(41, false);
    }

    /// <summary>Stands for the match's token in a table of fields.</summary>
    private sealed class Placeholder;
}
