/*
 * Turns a client's move messages into Requests: the token it sent, when the message is allowed,
 * and an action that changes the match once it is run. Fields are read and checked before the
 * Request exists, so a malformed message changes nothing. Move builds the actions that store a
 * board and pass the move on for the opponent's client to replay; the remaining readers act on the
 * clock, the score, the board or the boost themselves. A Moment given to a Request is the point in
 * the move that CheckOrder tests.
 */
using Tandorela.Service.Net;
using Tandorela.Wire.Board;
using Tandorela.Wire.Net;

namespace Tandorela.Service.Matches;

internal sealed partial class Match
{
    /// <summary>
    /// Both sides report here. Settle heeds counts from the owner alone and closes the move when
    /// the second side's report is in.
    /// </summary>
    private Request ReadMoveCount(Player sender, Packet message)
    {
        var (counts, sentToken, score) = (message.ReadBool(), message.ReadString(), message.ReadInt());
        return new(sentToken, Allowed.DuringPlay, () => Settle(sender, counts, score));
    }

    // The side that the message names is not read: a client reports its own progress only.
    private static Request ReadBoostCount(Player sender, Packet message)
    {
        var (sentToken, progress) = (message.ReadString(), message.ReadInt(0, int.MaxValue));
        return new(sentToken, Allowed.DuringPlay, () => sender.BoostProgress = progress);
    }

    private Request ReadDecreaseTimer(Packet message)
    {
        var run = message.ReadBool();
        // The delegate is bound to the clock of this moment. EndTurn puts in a new TurnClock, so
        // the request can only touch the turn in which it was read.
        return new(message.ReadString(), Allowed.OnOwnTurn, run ? clock.Release : clock.Hold);
    }

    private Request ReadCollapse(Packet message)
    {
        var (sentToken, reported) = (message.ReadString(), Grid.Read(message));
        // RequestRefill counts the holes of this board to raise the owner's score ceiling, and
        // then fills them, so the report has to come before the owner's refill request.
        return new(sentToken, Allowed.OnOwnTurn, () => grid = reported, Moment.Standing);
    }

    private Request ReadNormalMove(Packet message)
    {
        var swap = message.ReadSwap();
        // The message carries no board, so the match keeps the one it has until ReadCollapse
        // brings the result.
        return Move(message.ReadString(), grid, FromGameServer.MoveNormalDot, fields => fields.Write(swap));
    }

    private Request ReadSpecialMove(Packet message)
    {
        var shouldMove = message.ReadBool();
        // A tapped piece is swapped with itself, so the neighbour check has to be off when nothing
        // moved.
        var swap = message.ReadSwap(moved: shouldMove);
        return Move(message.ReadString(), grid, FromGameServer.MoveSpecialDot, fields => fields.Write(shouldMove).Write(swap));
    }

    private Request ReadSpecialElementSkill(Packet message)
    {
        var target = message.ReadCell();
        var code = message.ReadInt(CellCodes.FirstSpecial, CellCodes.FirstDouble - 1);
        var spawnPoint = message.ReadSpawnPoint();
        // Arguments are evaluated from left to right, which keeps the token ahead of the board as
        // on the wire.
        return Move(message.ReadString(), Grid.Read(message), FromGameServer.SpecialElementSkill, fields => fields
            .WriteCells(target).Write(code).Write(spawnPoint), Allowed.UnrefilledMove);
    }

    private Request ReadElementSkill(Packet message)
    {
        // The second number is read only to get past it; the opponent is not sent it.
        var (count, _, skill) = (message.ReadCellCount(), message.ReadInt(), message.ReadElementSkill());
        var (sentToken, cells) = (message.ReadString(), message.ReadDistinctCells(count));
        return Move(sentToken, Grid.Read(message), FromGameServer.ElementSkill, fields => fields
            .Write(count).Write(skill).WriteCells(cells));
    }

    private Request ReadShuffle(Packet message)
    {
        var (skill, sentToken, automatic) = (message.ReadInt(), message.ReadString(), message.ReadBool());
        // As many distinct cells as the board has means that each cell is named exactly once.
        var origins = message.ReadDistinctCells(Cell.All.Count);
        // An automatic shuffle needs an open move, while a player's own needs a held clock and no
        // open move.
        return Move(sentToken, Grid.Read(message), FromGameServer.Shuffle, fields => fields
            .Write(skill).Write(automatic).WriteCells(origins), Allowed.UnrefilledMove, automatic ? Moment.InMove : Moment.Held);
    }

    private Request ReadHammer(Packet message)
    {
        var cell = message.ReadCell();
        return Move(message.ReadString(), grid, FromGameServer.Hammer, fields => fields.WriteCells(cell));
    }

    // Unlike every other move, the boost comes without a request to hold the clock.
    private Request ReadBoost(Packet message)
    {
        var (sentToken, name) = (message.ReadString(), message.ReadBoostName());
        return new(sentToken, Allowed.OnOwnTurn, () =>
        {
            clock.Hold();
            owner.BoostProgress = 0;
            OpponentOf(owner).Peer.Send(FromGameServer.Boost, fields => fields.Write(name));
        }, Moment.Resting);
    }

    /// <summary>
    /// Passing a move on does not open it: move.Begun stays false until the owner's first refill
    /// request.
    /// </summary>
    private Request Move(
        string sentToken,
        Grid reported,
        FromGameServer id,
        Action<Packet> writeFields,
        Allowed when = Allowed.OnOwnTurn,
        Moment moment = Moment.Held) =>
        new(sentToken, when, () =>
        {
            grid = reported;
            OpponentOf(owner).Peer.Send(id, writeFields);
        }, moment);
}
