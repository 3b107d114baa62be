/*
 * Turns each packet from the game server into a change of the match, the board or the in-match
 * screens. Handle reads a two-number header, checks that the message fits the stage reached, and
 * dispatches on the id. Ids with a case of their own act at once; the others are read on arrival
 * and queued, and ClientSetup has one played per update. The flags isFound and hasStarted carry
 * the stage from message to message. Fields must be read in the order they were sent, and helpers
 * such as Read and ReadSeconds throw on a value out of range.
 */
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Game.Board;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Online;
using Tandorela.Game.Versus.Hud;
using Tandorela.Game.Versus.Rules;
using Tandorela.Wire.Board;
using Tandorela.Wire.Net;

namespace Tandorela.Game.Versus.Client;

/// <summary>
/// Applies the game server's messages to one match. Each is checked before it changes anything; one that cannot be right throws
/// <see cref="InvalidDataException"/>, which ends the connection.
/// </summary>
internal sealed partial class ClientHandle
{
    /// <summary>
    /// Compared for exact equality with the reported time: 1 locks the board, 1.5 does not.
    /// </summary>
    private const float LockingSecond = 1;
    private const float WarningSecond = 5;
    private const float WarningVolume = 0.6f;
    private const float LongestTurn = 3600;

    /// <summary>
    /// While false, Handle lets only the two search messages through; once true, only the others.
    /// </summary>
    private bool isFound;
    /// <summary>
    /// While false, ContinuePlay is an error, but MatchOver and GameDisconnected are merely
    /// ignored.
    /// </summary>
    private bool hasStarted;

    private static GameData Data => GameData.Shared;

    private static BoardData Board => BoardData.Shared;

    private static GameManager Match => GameManager.Instance;

    private static PlayerManager Player => PlayerManager.Instance;

    private static InGameUIManager UI => InGameUIManager.Instance;

    /// <summary>
    /// The cast throws unless the current mode is the online one, so this is only for handlers of a
    /// match between two people.
    /// </summary>
    private static OnlineMode Mode => (OnlineMode)Player.Mode;

    public void Handle(Packet packet)
    {
        // The tuple reads left to right, id before client id. Both must be consumed even where the
        // client id goes unused, because the message's own fields follow them.
        var (id, clientId) = ((FromGameServer)packet.ReadInt(), packet.ReadInt());
        var belongsToSearch = id is FromGameServer.CreateUserFirstConnect or FromGameServer.MatchFound;
        // The two sides must differ. MatchFound with isFound false gives true != false and passes;
        // GameData at that moment gives false != false and throws.
        Require(belongsToSearch != isFound, $"{id} comes at the wrong time");
        switch (id)
        {
            case FromGameServer.CreateUserFirstConnect: CreateUserFirstConnect(clientId); break;
            case FromGameServer.MatchFound: MatchFoundReceived(packet); break;
            case FromGameServer.GameData: SendGameDataReceived(packet); break;
            case FromGameServer.CreateBoard: CreateBoardRecevied(packet); break;
            case FromGameServer.StartMatch: Caught(DeveloperLog.StartMatch, StartMatchReceived); break;
            case FromGameServer.GameTimeData: SendGameTimeDataReceived(packet); break;
            case FromGameServer.ContinuePlay: ContinuePlayReceived(packet); break;
            case FromGameServer.Refill: Caught(DeveloperLog.ServerRefill, () => SendRefillPacketReceived(packet)); break;
            case FromGameServer.MatchOver: MatchOverPacketReceived(packet.ReadString()); break;
            case FromGameServer.GameDisconnected: GameDisconnectedReceived(); break;
            case FromGameServer.PlayAgain: PlayAgainReceived(clientId, matchLink: packet.ReadString()); break;
            case FromGameServer.PlayAgainResponse: UI.Rematch.PlayAgainResponseReceived(packet.ReadBool()); break;
            case FromGameServer.Emote: UI.Emotes.Receive(packet.ReadInt()); break;
            case FromGameServer.Gift: UI.Gifts.GiftReceive(packet.ReadInt()); break;
            case FromGameServer.VoiceChatRequest: UI.Voice.VoiceChatRequestReceived(); break;
            case FromGameServer.StartVoiceChat: UI.Voice.StartVoiceChatReceived(packet.ReadString()); break;
            case FromGameServer.StartVoiceChatOtherPlayer: UI.Voice.StartVoiceChatOtherPlayerReceived(); break;
            case FromGameServer.VoiceChatErrorResponse: UI.Voice.VoiceChatErrorResponseReceived(packet.ReadString()); break;
            case FromGameServer.EndVoiceChat: UI.Voice.EndVoiceChatReceived(); break;
            // The fields are read now, although the move is played later, so the queue holds
            // decoded moves and not packets.
            default: waiting.Enqueue((id, ReadMove(id, packet))); break;
        }
    }

    private static void Require(bool holds, string problem)
    {
        if (!holds)
        {
            throw new InvalidDataException(problem);
        }
    }

    /// <summary>
    /// A failure of the start or of a refill that is not the server's nonsense is reported, and the match stays as far as it
    /// got.
    /// </summary>
    private static void Caught(string what, Action step)
    {
        // The filter lets InvalidDataException through, so a Require that fails inside the step
        // still ends the connection.
        try
        {
            step();
        }
        catch (Exception failure) when (failure is not InvalidDataException)
        {
            DeveloperLog.Caught(what, failure);
        }
    }

    /// <summary>
    /// Both bounds are allowed: a move count may be 0 or exactly MovesPerTurn.
    /// </summary>
    private static int Read(Packet packet, int min, int max)
    {
        var value = packet.ReadInt();
        Require(value >= min && value <= max, $"{value} is not between {min} and {max}");
        return value;
    }

    private static Cell ReadCell(Packet packet)
    {
        var (column, row) = packet.ReadColumnAndRow();
        return new(column, row);
    }

    private static int ReadMoveCount(Packet packet) => Read(packet, 0, GameData.MovesPerTurn);

    private static int ReadRound(Packet packet) => Read(packet, 1, int.MaxValue);

    private static float ReadSeconds(Packet packet)
    {
        var seconds = packet.ReadFloat();
        // Negative times pass. NaN fails both comparisons, so it is rejected along with the
        // infinities.
        Require(seconds is > -LongestTurn and < LongestTurn, "a time is out of range");
        return seconds;
    }

    private static void SendRefillPacketReceived(Packet packet)
    {
        // One code per board cell, in the order of Board.Cells; the index below relies on that
        // order to match a code to its cell.
        int[] codes = [.. Board.Cells.Select(_ => packet.ReadInt())];
        // Checked before the Requires, so a refill that arrives after the end is dropped and does
        // not count as an error.
        if (Match.GameEnd)
        {
            return;
        }

        // Only codes for cells that are empty on this board are held to the range of plain pieces.
        var newPieces = codes.Where((_, index) => Board[Board.Cells[index]] is null);
        // RequestRefill sets the flag and Mode.Refill clears it, so a second refill for one
        // request throws.
        Require(Mode.AwaitsRefill, "a refill comes unasked");
        Require(newPieces.All(code => code is >= 0 and < CellCodes.ElementCount), "a refill is no piece");
        Mode.Refill(Board.ToGrid(codes));
    }

    private static void PlayAgainReceived(int clientId, string matchLink)
    {
        DeveloperLog.Write($"PlayAgainReceived -> {clientId}", Color.White);
        UI.Rematch.PlayAgainRequestPopupOpen(matchLink);
    }

    private static void SendGameTimeDataReceived(Packet packet)
    {
        var (timer, boostA, boostB) = (ReadSeconds(packet), packet.ReadInt(), packet.ReadInt());
        // The connection's status text is not used, but it must be read to reach the ping time
        // behind it.
        var (pingVolume, _, pingTime) = (packet.ReadInt(), packet.ReadString(), packet.ReadInt());
        if (Match.GameEnd)
        {
            return;
        }

        // Both sides' boosts arrive; PlayerA is shown boostB, and the other side boostA.
        UI.ShowOpponentBoost(Player.Player == PlayerEnum.PlayerA ? boostB : boostA, asTold: true);
        UI.ChangeTimeSlider(timer);
        UI.Ping.ReportOpponent(pingTime, pingVolume);
        // The &= can only take play away: a later time other than 1 does not give it back.
        Player.CanPlay &= timer != LockingSecond;
        if (timer == WarningSecond)
        {
            GameManager.SetCountDownVolume(WarningVolume);
        }
    }

    private void ContinuePlayReceived(Packet packet)
    {
        // Read before anything else, so a count out of range throws even after the match has
        // ended.
        var moveCount = ReadMoveCount(packet);
        Require(hasStarted, "play goes on before it has begun");
        if (!Match.GameEnd)
        {
            Match.ContinuePlay(moveCount);
        }
    }

    private void MatchOverPacketReceived(string result)
    {
        if (!hasStarted)
        {
            return;
        }

        // Anything but the exact text "Win" counts as a loss.
        if (result == "Win")
        {
            Match.Win();
        }
        else
        {
            Match.Lose();
        }
    }

    /// <summary>Before the start nothing is paid, and so nothing is won.</summary>
    private void GameDisconnectedReceived()
    {
        // Once there is a result, the opponent's leaving changes nothing, so a lost match does not
        // turn into a win.
        if (hasStarted && !Match.GameEnd)
        {
            Match.Win();
            UI.Theirs.Avatar.LeftGamePanel.Show();
            Toast.Failure(LocaleSelector.GetKeyValue("other_player_disconnected"), closeTime: 2);
        }
    }
}
