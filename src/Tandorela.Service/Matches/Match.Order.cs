using Tandorela.Wire.Net;

namespace Tandorela.Service.Matches;

// A client that follows the rules holds the clock before it moves, and reports the board only while the clock stands. A
// message that comes at a point where no such client sends it shows that the client has drifted from the rules, and closes
// its connection, as a real server may.
internal sealed partial class Match
{
    /// <summary>When the owner may send a message that changes the board, beside being the owner during play.</summary>
    private enum Moment
    {
        Any,

        /// <summary>A move or a skill: after the owner's hold, and not while another move is open.</summary>
        Held,

        /// <summary>The deadlock's shuffle, which comes in the middle of an open move.</summary>
        InMove,

        /// <summary>A report of the board: while the clock stands, for a move or a skill or the hand-over.</summary>
        Standing,

        /// <summary>The boost, which holds the clock by itself: not while a move is open.</summary>
        Resting,
    }

    /// <exception cref="InvalidDataException">The owner sends it at a point where the rules never do.</exception>
    private void CheckOrder(ToGameServer id, Moment moment)
    {
        var problem = moment switch
        {
            Moment.Held when clock.Running => "came while the clock ran, without a hold before it",
            Moment.Held or Moment.Resting when move.Begun => "came before the open move had settled",
            Moment.InMove when !move.Begun => "came without a move to shuffle in",
            Moment.Standing when clock.Running && !move.Begun => "came while the clock ran",
            _ => null,
        };
        if (problem is not null)
        {
            throw new InvalidDataException($"{id} {problem}.");
        }
    }
}
