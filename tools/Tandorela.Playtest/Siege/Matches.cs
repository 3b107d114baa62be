using Tandorela.Wire.Net;

namespace Tandorela.Playtest.Siege;

/// <summary>Matches on the game server, played by scripted clients as the game plays them, with A always scoring more.</summary>
internal static class Matches
{
    private const int MostMoves = 60;

    // Less than the three holes of a move can earn.
    private const int PointsOfA = 10;
    private const int PointsOfB = 5;

    private static readonly int[] HoledGrid = [.. Enumerable.Range(0, 49).Select(index => index < 3 ? -1 : index % 15)];
    private static int lastPlayerId = 100_000;

    /// <summary>A frame that the game server must take as malformed, for a match of this token.</summary>
    public static (string Kind, Func<string, byte[]> Frame)[] Malformed { get; } =
    [
        ("an empty frame", _ => [0, 0, 0, 0]),
        ("a frame of 2 GiB", _ => [0xFF, 0xFF, 0xFF, 0x7F]),
        ("a frame of 64 KiB and a byte", _ => [.. BitConverter.GetBytes(65537), .. new byte[65537]]),
        ("a frame too short for its fields", _ => Frame(13, message => message.Write(2))),
        ("a message that does not exist", _ => Frame(99, message => message)),
        ("a text longer than its frame", token => Frame(43, message => message.Write(token).Write(1000))),
        ("a hammer off the board", token => Frame(26, message => message.Write(9).Write(0).Write(token))),
        ("a spawn point off the screen", token => Frame(20, message =>
            Grid(message.Write(1).Write(4).Write(9).Write(int.MaxValue).Write(token)))),
        ("an element skill of no cells", token => Frame(22, message => Grid(message.Write(0).Write(0).Write(1).Write(token)))),
        ("a boost of another name", token => Frame(43, message => message.Write(token).Write("Nonsense"))),
        ("a swap of distant pieces", token => Frame(13, message => Swap(message, 2, 5, float.Epsilon).Write(token))),
        ("a swap to no place", token => Frame(13, message => Swap(message, 2, 3, float.NaN).Write(token))),
        ("a board of no pieces", token => Frame(17, message =>
            Enumerable.Range(0, 49).Aggregate(message.Write(token), (all, _) => all.Write(99)))),
        ("a shuffle that names a cell twice", token => Frame(24, message => Grid(Enumerable.Range(0, 98).Aggregate(
            message.Write(1).Write(token).Write(false), (all, _) => all.Write(0))))),
    ];

    public static int NewPlayerId() => Interlocked.Increment(ref lastPlayerId);

    /// <summary>Two clients that have found each other and are ready, with A first.</summary>
    public static async Task<(WirePeer A, WirePeer B, string Token)?> StartAsync(WirePeer one, WirePeer another)
    {
        var gameType = $"Siege{NewPlayerId()}";
        Search(one, gameType);
        Search(another, gameType);
        if (await one.NextAsync(id => id == 2) is not { } found || await another.NextAsync(id => id == 2) is null)
        {
            return null;
        }

        _ = (found.ReadInt(), found.ReadInt(), found.ReadInt(), found.ReadInt(), found.ReadStringUTF(), found.ReadString());
        var (side, token) = (found.ReadString(), found.ReadString());
        var (a, b) = side == "A" ? (one, another) : (another, one);
        a.Send(11, message => message.Write(token));
        b.Send(11, message => message.Write(token));
        return await a.NextAsync(id => id == 12) is null || await b.NextAsync(id => id == 12) is null ? null : (a, b, token);
    }

    /// <summary>
    /// Plays a started match to its end. Null when it ended as it had to, a win for A; otherwise what went wrong.
    /// </summary>
    public static async Task<string?> PlayAsync(WirePeer a, WirePeer b, string token)
    {
        var (owner, scoreA, scoreB) = (a, 0, 0);
        for (var move = 0; move < MostMoves; move++)
        {
            if (await CollapseAsync(a, b, owner, token) is { } problem)
            {
                return problem;
            }

            (scoreA, scoreB) = owner == a ? (scoreA + PointsOfA, scoreB) : (scoreA, scoreB + PointsOfB);
            a.Send(7, message => message.Write(true).Write(token).Write(scoreA));
            b.Send(7, message => message.Write(true).Write(token).Write(scoreB));
            var (forA, forB) = (await a.NextAsync(IsAnswer), await b.NextAsync(IsAnswer));
            if (forA is null || forB is null)
            {
                return "the match was cut off";
            }

            switch (forA.ReadInt(moveReadPos: false))
            {
                case 33:
                    return "the match ended as if the other had left";
                case 29:
                    _ = (forA.ReadInt(), forA.ReadInt(), forB.ReadInt(), forB.ReadInt());
                    return (forA.ReadString(), forB.ReadString()) == ("Win", "Lose") ? null : "the wrong side won";
                case 9 or 10:
                    _ = (forA.ReadInt(), forA.ReadInt(), forA.ReadInt());
                    owner = forA.ReadString() == "PlayerA" ? a : b;
                    break;
            }
        }

        return "the match did not end";

        static bool IsAnswer(int id) => id is 8 or 9 or 10 or 29 or 33;
    }

    /// <summary>The owner's board pops three pieces, and both take the refill. Null when it came; otherwise what went wrong.</summary>
    public static async Task<string?> CollapseAsync(WirePeer a, WirePeer b, WirePeer owner, string token)
    {
        owner.Send(17, message => Grid(message.Write(token)));
        owner.Send(15, message => message.Write(token));
        (owner == a ? b : a).Send(15, message => message.Write(token));
        return await a.NextAsync(id => id == 16) is null || await b.NextAsync(id => id == 16) is null
            ? "a refill did not come"
            : null;
    }

    /// <summary>A match that its other side spoils: no outcome when the honest side won it and kept its connection.</summary>
    /// <returns>What went wrong, if anything, and the emotes that the honest side was sent.</returns>
    public static async Task<(string? Outcome, int Emotes)> SpoilAsync(
        WirePeer honest, WirePeer hostile, Action<WirePeer, string> spoil)
    {
        if (await StartAsync(honest, hostile) is not var (_, _, token))
        {
            return ("the match did not start", 0);
        }

        spoil(hostile, token);
        var emotes = 0;
        var end = await honest.NextAsync(id => (emotes += id == 31 ? 1 : 0) >= 0 && id is 29 or 33);
        var outcome = end is null ? (honest.IsClosed ? "the honest side lost its connection" : "the match did not end")
            : end.ReadInt(moveReadPos: false) == 29 ? "the match ended with a result in place of the spoiler's loss"
            : !await hostile.IsDroppedAsync(TimeSpan.FromSeconds(10)) ? "the spoiler kept its connection"
            : null;
        return (outcome, emotes);
    }

    public static byte[] Frame(int id, Func<Packet, Packet> fields) => fields(new Packet(id).Write(0)).WriteLength().ToArray();

    private static void Search(WirePeer client, string gameType)
    {
        var id = NewPlayerId();
        client.Send(1, message => message
            .Write(id).WriteUTF($"Honest{id}").Write("Stone").Write(gameType).Write(0).Write(1).WriteUTF("Ember"));
        client.Send(2, message => message.Write(id));
    }

    private static Packet Grid(Packet message) => HoledGrid.Aggregate(message, (all, code) => all.Write(code));

    private static Packet Swap(Packet message, int row, int otherRow, float x) =>
        message.Write(2).Write(row).Write(x).Write(0f).Write(0f).Write(2).Write(otherRow)
            .Write(2).Write(otherRow).Write(0f).Write(0f).Write(0f).Write(2).Write(row);
}
