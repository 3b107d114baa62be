/*
 * Takes each packet of the game server through Handle, which checks that the message fits the
 * stage of the match and passes it to the method for its id. Two flags mark the stage: isFound is
 * set by MatchFoundReceived, hasStarted by StartMatchReceived. The usual path is connect, match
 * found, game data and board, start, then play until the match is over or the opponent leaves.
 * Moves are not applied here but queued in waiting. The methods read fields in the order they were
 * sent, so reordering or dropping a read shifts all that follow.
 */
using Tandorela.Game.Versus;
using Tandorela.Game.Versus.Hud;
using Tandorela.Game.Versus.Rules;
using Tandorela.Game.Versus.Search;
using Tandorela.Wire.Net;

namespace Tandorela.Game.Online.Match;

/// <summary>
/// Applies the game server's messages to one match. Each is checked before it changes anything; one that cannot be right throws
/// <see cref="InvalidDataException"/>, which ends the connection.
/// </summary>
internal sealed partial class ClientHandle
{
    /// <summary>
    /// Compared for equality with the server's timer, as is WarningSecond, so only a message with
    /// exactly that value has the effect.
    /// </summary>
    private const float LockingSecond = 1;
    private const float WarningSecond = 5;
    private const float WarningVolume = 0.6f;
    private const float LongestTurn = 3600;

    /// <summary>
    /// Splits the messages in two: before it is set only the connect and match found messages are
    /// accepted, and afterwards only the others.
    /// </summary>
    private bool isFound;
    /// <summary>
    /// Set once by StartMatchReceived. From then on the start values and the start board stay as
    /// they are, and a result can count.
    /// </summary>
    private bool hasStarted;

    private static GameData Data => GameData.Shared;

    private static BoardData Board => BoardData.Shared;

    private static GameManager Match => GameManager.Instance;

    private static PlayerManager Player => PlayerManager.Instance;

    private static InGameUIManager UI => InGameUIManager.Instance;

    public void Handle(Packet packet)
    {
        var (id, clientId) = ((FromGameServer)packet.ReadInt(), packet.ReadInt());
        // Both sides must differ. The first MatchFound gives false != true and passes; a second
        // gives true != true and throws, as does a Refill before any match is found.
        Require(isFound != (id is FromGameServer.CreateUserFirstConnect or FromGameServer.MatchFound), $"{id} comes at the wrong time");
        switch (id)
        {
            case FromGameServer.CreateUserFirstConnect: CreateUserFirstConnect(clientId); break;
            case FromGameServer.MatchFound: MatchFoundReceived(packet); break;
            case FromGameServer.GameData: SendGameDataReceived(packet); break;
            case FromGameServer.CreateBoard: CreateBoardRecevied(packet); break;
            case FromGameServer.StartMatch: StartMatchReceived(); break;
            case FromGameServer.GameTimeData: SendGameTimeDataReceived(packet); break;
            case FromGameServer.ContinuePlay: ContinuePlayReceived(packet); break;
            case FromGameServer.Refill: SendRefillPacketReceived(packet); break;
            case FromGameServer.MatchOver: MatchOverPacketReceived(packet.ReadString()); break;
            case FromGameServer.GameDisconnected: GameDisconnectedReceived(); break;
            case FromGameServer.PlayAgain: UI.Rematch.PlayAgainRequestPopupOpen(matchLink: packet.ReadString()); break;
            case FromGameServer.PlayAgainResponse: UI.Rematch.Answered(packet.ReadBool()); break;
            case FromGameServer.Emote: UI.Emotes.Receive(packet.ReadInt()); break;
            case FromGameServer.Gift: UI.Gifts.GiftReceive(packet.ReadInt()); break;
            case FromGameServer.VoiceChatRequest: UI.Voice.VoiceChatRequestReceived(); break;
            case FromGameServer.StartVoiceChat: UI.Voice.StartVoiceChatReceived(packet.ReadString()); break;
            case FromGameServer.StartVoiceChatOtherPlayer: UI.Voice.StartVoiceChatOtherPlayerReceived(); break;
            case FromGameServer.VoiceChatErrorResponse: UI.Voice.VoiceChatErrorResponseReceived(packet.ReadString()); break;
            case FromGameServer.EndVoiceChat: UI.Voice.EndVoiceChatReceived(); break;
            // Any other id is taken for a move. The packet goes through ReadMove now, and only the
            // outcome waits in the queue with its id.
            default: waiting.Enqueue((id, ReadMove(id, packet))); break;
        }
    }

    /// <summary>
    /// The problem text ends up in the developer's log when ServerLink catches the exception.
    /// </summary>
    private static void Require(bool holds, string problem)
    {
        if (!holds)
        {
            throw new InvalidDataException(problem);
        }
    }

    /// <summary>
    /// Both bounds are allowed values.
    /// </summary>
    private static int Read(Packet packet, int min, int max)
    {
        var value = packet.ReadInt();
        Require(value >= min && value <= max, $"{value} is not between {min} and {max}");
        return value;
    }

    /// <summary>
    /// The column comes first, then the row. On a board 8 wide, columns 0 to 7 pass and 8 throws.
    /// </summary>
    private static Cell ReadCell(Packet packet) => new(Read(packet, 0, Board.Width - 1), Read(packet, 0, Board.Height - 1));

    private static int ReadMoveCount(Packet packet) => Read(packet, 0, GameData.MovesPerTurn);

    private static float ReadSeconds(Packet packet)
    {
        var seconds = packet.ReadFloat();
        // Negative times within the limit pass. NaN and the infinities fail, since no comparison
        // with NaN holds.
        Require(seconds is > -LongestTurn and < LongestTurn, "a time is out of range");
        return seconds;
    }

    private static void CreateUserFirstConnect(int clientId)
    {
        ClientSetup.Instance.client_id = clientId;
        // A random opponent has to be searched for, with a limit on the search; every other kind
        // of match is requested by its link.
        if (Data.VSType == VSType.RandomOpponent)
        {
            DeveloperLog.Log("<color=green>### Game Server Bağlantısı Başarılı ###</color>");
            ClientSend.CreateUserFirstPacket();
            ClientSend.SearchMatch();
            MatchFindUser.Instance.LimitRandomSearch();
            return;
        }

        DeveloperLog.Write(
            " || ---- Game Server Bağlantısı Başarılı -> Deep Link ",
            Color.Yellow,
            "<color=SlateBlue>>Game Server Bağlantısı Başarılı -> Deep Link ###</color>");
        ClientSend.DeepLinkMatch();
        Board.GameType = GameType.BasicGame;
    }

    private static void ContinuePlayReceived(Packet packet)
    {
        // Read and checked even after the end of the game, when the count is no longer used.
        var moveCount = ReadMoveCount(packet);
        if (!Match.GameEnd)
        {
            Match.ContinuePlay(moveCount);
        }
    }

    private static void SendRefillPacketReceived(Packet packet)
    {
        // One code for each cell, in the order of Board.Cells.
        int[] codes = [.. Board.Cells.Select(_ => packet.ReadInt())];
        // The cast relies on MatchFoundReceived having set an OnlineMode, which Handle ensures by
        // letting no refill through earlier.
        var mode = (OnlineMode)Player.Mode;
        if (Match.GameEnd)
        {
            return;
        }

        Require(mode.AwaitsRefill, "a refill comes unasked");
        // Only the codes of empty cells matter. A code of -1 passes where a piece still stands,
        // but throws where the cell is empty.
        Require(Board.Cells.Zip(codes).All(cell => Board[cell.First] is not null || cell.Second is >= 0 and < CellCodes.ElementCount), "a refill is no piece");
        mode.Refill(Board.ToGrid(codes));
    }

    private static void SendGameTimeDataReceived(Packet packet)
    {
        var (timer, boostA, boostB) = (ReadSeconds(packet), packet.ReadInt(), packet.ReadInt());
        // The text in the middle is unused, but must be read to reach the ping time behind it.
        var (pingVolume, _, pingTime) = (packet.ReadInt(), packet.ReadString(), packet.ReadInt());
        if (Match.GameEnd)
        {
            return;
        }

        // The server sends the boosts of both sides, and the player's own is left out.
        UI.ShowOpponentBoost(Player.Player == PlayerEnum.PlayerA ? boostB : boostA);
        UI.ChangeTimeSlider(timer);
        UI.Ping.UpdateOpponentPingIndicator(pingTime, pingVolume);
        // Can only take the right to play away: at 1 it becomes false, and at any other time it
        // keeps its value.
        Player.CanPlay &= timer != LockingSecond;
        if (timer == WarningSecond)
        {
            GameManager.SetCountDownVolume(WarningVolume);
        }
    }

    private void MatchFoundReceived(Packet packet)
    {
        var (clientId, playerId, name, _) = (packet.ReadInt(), packet.ReadInt(), packet.ReadStringUTF(), packet.ReadString());
        var (isA, token, dragon, dragonName, _) =
            (packet.ReadString() == "A", packet.ReadString(), packet.ReadInt(), packet.ReadStringUTF(), packet.ReadString());
        var (target, element) = (Read(packet, 1, int.MaxValue), PlayerManager.BoostElementType(packet.ReadString()));
        // The last check. Everything is read and verified above, so a bad message leaves the match
        // untouched.
        Require(element is not null, "the quest names no element");

        isFound = true;
        (Data._opponentClientID, Data._opponentPlayerID, Data._opponentPlayerName) = (clientId, playerId, name);
        (Data.MatchToken, Data.InsertMatch, Data.AgainstFriend) = (token, isA, false);
        (Match.OtherPlayerID, Match.OtherPlayerDragonIndex, Match.OtherPlayerDragonName) = (playerId, dragon, dragonName);
        // Any side other than "A" counts as B.
        Player.Player = isA ? PlayerEnum.PlayerA : PlayerEnum.PlayerB;
        // Board and player share one OnlineMode, so a state change in it is seen by both.
        Board.Mode = Player.Mode = new OnlineMode();
        // The pending link is used up, or it would still stand for a match to be played next.
        GameModManager.Instance.deeplinkURL = "";
        UI.InitBoostSliders(new Quest(element!, target));
        MatchFindUser.Instance.MatchFound(AI: false);
        Match.Run(Match.WaitForMatch());
        // Only side A makes this call, so the two games do not both register the same match.
        if (isA)
        {
            GameManager.SetMachData(ModelContainer.Shared.Player.player_id, playerId, "none");
        }

        DeveloperLog.Write(nameof(MatchFoundReceived), Color.White);
    }

    private void SendGameDataReceived(Packet packet)
    {
        var (time, moveCount, round, turns) = (ReadSeconds(packet), ReadMoveCount(packet), Read(packet, 1, int.MaxValue), packet.ReadInt());
        var side = packet.ReadString();
        // Later game data is still checked, but no longer changes the turn or the counts.
        if (!hasStarted)
        {
            (Data.MoveTime, Data.MoveCount, Data.Round, Data.playerTurnCount) = (time, moveCount, round, turns);
            Data.PlayerTurn = side == nameof(PlayerTurnEnum.PlayerA) ? PlayerTurnEnum.PlayerA : PlayerTurnEnum.PlayerB;
            UI.ControlSliders();
            DeveloperLog.Write(nameof(SendGameDataReceived), Color.White, $"SendGameDataReceived -> Gelen:{side} -- İçerdeki:{Data.PlayerTurn}");
        }
    }

    private void CreateBoardRecevied(Packet packet)
    {
        var codes = new Dictionary<Cell, int>();
        foreach (var _ in Board.Cells)
        {
            // There are as many entries as cells, in any order. As none may repeat, every cell
            // gets a code: on a board of 2 by 2, four different cells are all of them. The lookup
            // below therefore finds each one.
            Require(codes.TryAdd(ReadCell(packet), Read(packet, 0, CellCodes.ElementCount - 1)), "the start board names a cell twice");
        }

        // Puts the codes into the order of Board.Cells, which ToGrid is given in
        // SendRefillPacketReceived too.
        Player.StartBoard = hasStarted ? Player.StartBoard : Board.ToGrid([.. Board.Cells.Select(cell => codes[cell])]);
        DeveloperLog.Write(nameof(CreateBoardRecevied), Color.White);
    }

    /// <summary>A match starts, and is paid for, once.</summary>
    private void StartMatchReceived()
    {
        Require(Player.StartBoard is not null, "the match starts without a board");
        // A repeated start, or one after the end, is ignored without an error.
        if (!hasStarted && !Match.GameEnd)
        {
            hasStarted = true;
            Match.EnterPlay();
            Player.ChangeState(Player.CreatePuzzle);
            // Not awaited, so play begins without waiting for the payment.
            Match.PayForMatch().Forget();
            UI.Ping.Run(UI.Ping.PingUpdate());
        }
    }

    private void MatchOverPacketReceived(string result)
    {
        // A result before the start is dropped. After it, any text but "Win" is a loss.
        if (hasStarted)
        {
            (result == "Win" ? (Action)Match.Win : Match.Lose)();
        }
    }

    /// <summary>Before the start nothing is paid, and so nothing is won.</summary>
    private void GameDisconnectedReceived()
    {
        // A disconnection after the end must not turn a decided match into a win.
        if (hasStarted && !Match.GameEnd)
        {
            Match.Win();
            UI.Theirs.Avatar.LeftGamePanel.Show();
            Toast.Failure(LocaleSelector.GetKeyValue("other_player_disconnected"), closeTime: 2);
        }
    }
}
