/*
 * Brings scripted clients to a chosen point of a match, so that a derived test starts from there.
 * Search queues one client, Found pairs two and sorts them into sides A and B, and Started has
 * both report ready and throws away the opening messages. The resulting Table holds both clients
 * and the token, and plays collapses, moves, rounds or a whole match through them.
 */
using Tandorela.Service.Tests.Net;
using Tandorela.Wire.Net;

namespace Tandorela.Service.Tests.Matches;

/// <summary>The steps of a match as the game's client takes them. Message ids are literal, to pin them.</summary>
public abstract class GameServerTest() : ServerTest(service => service.GameServer)
{
    private int lastPlayerId;

    /// <summary>A board whose only holes are its first three cells.</summary>
    protected static int[] HoledGrid => [.. Enumerable.Range(0, 49).Select(index => index < 3 ? -1 : index % 15)];

    /// <summary>
    /// Both messages carry the same fresh player id. Two calls pair up when game type and fee are
    /// equal.
    /// </summary>
    private protected ScriptedClient Search(string gameType = "BasicGame", int fee = 0)
    {
        var client = Greeted();
        client.Send(1, ++lastPlayerId, "Ada", "Stone", gameType, fee, 1, "Ember");
        client.Send(2, lastPlayerId);
        return client;
    }

    private protected Table Found()
    {
        var (one, another) = (Search(), Search());
        // Either client may be given side A, so the message decides which one becomes Table.A.
        var (side, token) = ReadSideAndToken(one.TakeOnly(2));
        another.Take();
        return side == "A" ? new Table(one, another, token) : new Table(another, one, token);
    }

    private protected Table Started()
    {
        var table = Found();
        table.A.Send(11, table.Token);
        table.B.Send(11, table.Token);
        table.Clear();
        return table;
    }

    /// <summary>
    /// The four fields before the side have to be read in their order to reach it. The packet then
    /// stands just behind the token, where a caller can read on.
    /// </summary>
    private protected static (string Side, string Token) ReadSideAndToken(Packet found)
    {
        _ = (found.ReadInt(), found.ReadInt(), found.ReadStringUTF(), found.ReadString());
        return (found.ReadString(), found.ReadString());
    }

    private protected sealed record Table(ScriptedClient A, ScriptedClient B, string Token)
    {
        /// <summary>
        /// Expects one of this table's two clients: anything that is not A yields A.
        /// </summary>
        public ScriptedClient Other(ScriptedClient client) => client == A ? B : A;

        public void Clear() => _ = (A.Take(), B.Take());

        public void ExpectBoth(int id, params object[] fields)
        {
            A.Expect(id, fields);
            B.Expect(id, fields);
        }

        public void ExpectNothing() => Assert.Empty(A.Take().Concat(B.Take()));

        /// <summary>One collapse on both boards.</summary>
        public void Collapse(ScriptedClient owner)
        {
            owner.Send(17, Token, HoledGrid);
            owner.Send(15, Token);
            Other(owner).Send(15, Token);
            Clear();
        }

        /// <summary>A whole move. What the server answers to it is left to be read.</summary>
        public void Move(ScriptedClient owner, int scoreA = 0, int scoreB = 0, bool counts = true)
        {
            // Collapse clears both inboxes, so afterwards only the answers to the two messages 7
            // below are waiting.
            Collapse(owner);
            // Only the owner can say that the move does not count: with owner A and counts false,
            // A sends false and B still sends true.
            A.Send(7, counts || owner != A, Token, scoreA);
            B.Send(7, counts || owner != B, Token, scoreB);
        }

        /// <summary>
        /// Two moves for each side, A first. Scores are running totals, so the same pair is
        /// repeated in all four moves.
        /// </summary>
        public void Round(int scoreA = 0, int scoreB = 0) => Array.ForEach([A, A, B, B], owner => Move(owner, scoreA, scoreB));

        public void PlayToTheEnd()
        {
            // Five rounds in which A's total climbs from 1 to 5 and B stays at 0, so there is no
            // draw and no overtime.
            Array.ForEach([1, 2, 3, 4, 5], score => Round(scoreA: score));
            Clear();
        }
    }
}
