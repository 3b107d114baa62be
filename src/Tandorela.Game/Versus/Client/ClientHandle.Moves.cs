/*
 * Turns the messages about moves and turns into actions that play on this board. ReadMove picks
 * the reader for a message, which takes the packet apart at once and returns a closure. That
 * closure waits in the queue with its id until HasMoveToPlay allows PlayNextMove to run it. Checks
 * that need just the packet are made while reading, and those that need the pieces are made inside
 * the closure, as earlier moves may still change the board. Most closures end by running one of
 * the player's own move routines, so both sides' moves share the same code.
 */
using Tandorela.Game.Board;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Versus.Rules;
using Tandorela.Wire.Board;
using Tandorela.Wire.Net;

namespace Tandorela.Game.Versus.Client;

// The opponent's moves and the changes of turn. This board may lag behind theirs, so they wait in order until it is at rest.
// Each is read when it arrives, and checked against the board when its turn comes.
internal sealed partial class ClientHandle
{
    /// <summary>
    /// The id is kept beside the action because the checks in PlayNextMove depend on the kind of
    /// message, which the action cannot tell.
    /// </summary>
    private readonly Queue<(FromGameServer Id, Action Play)> waiting = new();

    /// <summary>
    /// Rest is not demanded in two cases, a deadlocked board and a missing refill of one's own,
    /// because there the board would wait for ever. After the end of the match whatever still waits
    /// is left unplayed.
    /// </summary>
    public bool HasMoveToPlay => waiting.Count > 0 && !Match.GameEnd && (IsAtRest || Mode.AwaitsShuffle || AwaitsOwnRefill);

    private static bool IsAtRest =>
        Player.CurrentState == Player.CheckMatches && Match.CurrentState == Match.Play && !GameManager.IsMoveRunning;

    /// <summary>The server passes no turn in mid-move, unless that move reached it too late. Then no refill ever comes.</summary>
    private static bool AwaitsOwnRefill => Player.IsLocalTurn && Mode.AwaitsRefill;

    /// <summary>
    /// Call it when HasMoveToPlay is true, since an empty queue makes Dequeue throw.
    /// </summary>
    public void PlayNextMove()
    {
        var (id, play) = waiting.Dequeue();
        // The server may change the turn or round in either player's turn, but a move must belong
        // to the opponent's.
        var passesTurn = id is FromGameServer.ChangeGameRound or FromGameServer.ChangePlayerTurn;
        Require(passesTurn || !Player.IsLocalTurn, "a move comes out of turn");
        // HasMoveToPlay lets this case through on purpose, so that it is reported here and the
        // queue does not wait without end.
        Require(!AwaitsOwnRefill, "the turn ran out before the move arrived");
        // While a shuffle is due even a change of turn is refused.
        Require(!Mode.AwaitsShuffle || id == FromGameServer.Shuffle, "a deadlocked board is not shuffled");
        UI.timer = 0;
        play();
    }

    /// <summary>
    /// The readers run now and just the returned action is put off. Whatever an action needs from
    /// the packet must therefore be read before its lambda begins, in the order in which it was
    /// written.
    /// </summary>
    private static Action ReadMove(FromGameServer id, Packet packet) => id switch
    {
        FromGameServer.MoveNormalDot => MoveNormalDotOtherPlayerReceived(packet),
        FromGameServer.MoveSpecialDot => MoveSpecialDotOtherPlayerReceived(packet),
        FromGameServer.SpecialElementSkill => SpecialElementSkillOtherPlayerReceived(packet),
        FromGameServer.ElementSkill => ElementSkillOtherPlayerReceived(packet),
        FromGameServer.Shuffle => ShuffleOtherPlayerReceived(packet),
        FromGameServer.Hammer => HammerOtherPlayerReceived(ReadCell(packet)),
        FromGameServer.Boost => BoostOtherPlayerReceived(packet.ReadBoostName()),
        FromGameServer.ChangePlayerTurn => ChangePlayerTurnReceived(packet),
        FromGameServer.ChangeGameRound => ChangeGameRoundReceived(packet),
        _ => throw new InvalidDataException($"there is no message {id}"),
    };

    /// <summary>
    /// Called from within the actions, so it sees the board as earlier moves have left it. An empty
    /// cell counts as bad data, not as a piece to skip.
    /// </summary>
    private static Dot PieceAt(Cell cell) => Board[cell] ?? throw new InvalidDataException($"there is no piece at {cell}");

    private static int ReadSpawnPoint(Packet packet) => packet.ReadSpawnPoint();

    /// <summary>The positions and target cells follow from the two cells, so they are only checked.</summary>
    private static (Cell From, Cell To) ReadSwap(Packet packet)
    {
        // A tuple is evaluated from left to right, so the first piece in the packet is From.
        return (ReadPiece(), ReadPiece());

        Cell ReadPiece()
        {
            var cell = ReadCell(packet);
            // These values are dropped, but they must be read to bring the packet to its next
            // field.
            _ = (packet.ReadPosition(), ReadCell(packet));
            return cell;
        }
    }

    /// <param name="to">Null for a tap.</param>
    private static void TakeUp(Cell from, Cell? to)
    {
        // For a tap the first half is already true, so no neighbour is asked for.
        Require(to is not { } target || MoveFields.AreNeighbours((from.Column, from.Row), (target.Column, target.Row)),
            "a swap of pieces that are no neighbours");
        Player.SetMoveParameters(PieceAt(from), to is { } other ? PieceAt(other) : null);
        // A tap has no second piece, so the hand is given the same piece as start and end.
        UI.MoveHand(Player.ObjectToMoveDot, Player.OtherObjectDot ?? Player.ObjectToMoveDot);
    }

    private static Action MoveNormalDotOtherPlayerReceived(Packet packet)
    {
        var (from, to) = ReadSwap(packet);
        return () =>
        {
            // TakeUp has to come first: MoveDots takes no pieces and relies on those stored by
            // SetMoveParameters.
            TakeUp(from, to);
            Player.Run(Player.MoveDots());
        };
    }

    private static Action MoveSpecialDotOtherPlayerReceived(Packet packet)
    {
        // Both cells are in the packet even for a tap. When shouldMove is false the second is read
        // and then dropped.
        var (shouldMove, (from, to)) = (packet.ReadBool(), ReadSwap(packet));
        return () =>
        {
            // This can't be checked on arrival, because a move still waiting in the queue may be
            // the one that makes this piece special.
            Require(PieceAt(from).IsSpecial, "a plain piece is fired");
            TakeUp(from, shouldMove ? to : null);
            Player.Run(Player.MoveSpecialDots(shouldMove));
        };
    }

    private static Action SpecialElementSkillOtherPlayerReceived(Packet packet)
    {
        // Both bounds are allowed values, so the code lies after the plain elements and before the
        // first double.
        var (target, code) = (ReadCell(packet), Read(packet, CellCodes.ElementCount, CellCodes.FirstDouble - 1));
        var spawnPoint = Player.DoubleElementSpawnPoints[ReadSpawnPoint(packet)];
        return () =>
        {
            BoardSounds.SpecialFormed();
            Player.Run(Board.SpecialElementSkill(spawnPoint, BoardData.GetElementType(code), target));
        };
    }

    private static Action ElementSkillOtherPlayerReceived(Packet packet)
    {
        var (count, skillIndex) = (packet.ReadCellCount(), packet.ReadElementSkill());
        // The collection expression reads the cells at once. A bare Select would be lazy and read
        // the packet when the move is played.
        Cell[] cells = [.. Enumerable.Range(0, count).Select(_ => ReadCell(packet))];
        // Three cells of which two are the same leave two distinct ones, and the message is
        // refused.
        Require(cells.Distinct().Count() == count, "a skill pops a piece twice");
        return () => Player.Skills.Powers[skillIndex].Play([.. cells.Select(PieceAt)]);
    }

    private static Action ShuffleOtherPlayerReceived(Packet packet)
    {
        var (skillIndex, _) = (packet.ReadInt(), packet.ReadBool());
        // The message names one cell for each cell of the board, in the order of Board.Cells.
        // IsShuffle needs no pieces, so it can judge the list on arrival.
        Cell[] shuffle = [.. Board.Cells.Select(_ => ReadCell(packet))];
        Require(Board.IsShuffle(shuffle), "a shuffle loses pieces");
        return () => Mode.Replay(shuffle, skillIndex);
    }

    private static Action HammerOtherPlayerReceived(Cell cell) => () => Player.Run(Player.UseHammer(PieceAt(cell)));

    private static Action BoostOtherPlayerReceived(string boostName)
    {
        // The opponent's boost is played with this player's own boost object, so the names must
        // agree.
        Require(boostName == Player.MyBoost.BoostName, "there is no such boost");
        return () =>
        {
            // UseBoost leaves the quest count alone for an online opponent, so the display is set
            // to 0 here.
            UI.ShowOpponentBoost(0);
            Player.Run(Player.MyBoost.UseBoost(fromServer: true));
        };
    }

    private static Action ChangePlayerTurnReceived(Packet packet)
    {
        var (moveCount, side, counts) = (ReadMoveCount(packet), packet.ReadString(), packet.ReadBool());
        return () =>
        {
            // Set before the turn changes, so that ChangeTurnPlayer already finds the new value.
            Match.DecreaseServerMoveCount = counts;
            Match.ChangeTurnPlayer(moveCount, side);
        };
    }

    private static Action ChangeGameRoundReceived(Packet packet)
    {
        var (moveCount, side, round, counts) = (ReadMoveCount(packet), packet.ReadString(), ReadRound(packet), packet.ReadBool());
        // ToList makes the doubles be read now, while the packet is at hand. Their number may be 0
        // and at most one for each cell.
        var doubles = Enumerable.Range(0, Read(packet, 0, Board.Cells.Length)).Select(_ => ReadDouble(packet)).ToList();
        return () =>
        {
            (Match.DoubleElementDatas, Match.DecreaseServerMoveCount) = (doubles, counts);
            Match.ChangeRound(moveCount, side, round);
        };
    }

    private static DoubleElementData ReadDouble(Packet packet)
    {
        var code = Read(packet, CellCodes.FirstDouble, CellCodes.EmptyTileIndex - 1);
        var (spawnPoint, cell) = (ReadSpawnPoint(packet), ReadCell(packet));
        return new DoubleElementData(code, spawnPoint, cell.Column, cell.Row);
    }
}
