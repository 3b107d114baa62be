/*
 * Builds and sends the messages that a match, its search and its rematch need. Each public method
 * names a message id and passes a function that appends its fields; SendTCPData puts the id and
 * the client id in front and hands the packet to the live connection. The private extensions at
 * the end write the recurring parts: token, cells, grid and swap. Nothing is stored here: values
 * come from the shared player, match and board data at the time of the call. The order of the
 * writes is the message's layout, so moving one changes what the server reads.
 */
using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Game.Backend;
using Tandorela.Game.Board;
using Tandorela.Game.Online;
using Tandorela.Game.Versus.Rules;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Board;
using Tandorela.Wire.Net;

namespace Tandorela.Game.Versus.Client;

/// <summary>Every message to the game server. Without a connection, as against the computer, they are dropped.</summary>
public static class ClientSend
{
    private static PlayerManager Player => PlayerManager.Instance;

    private static GameModManager RunMode => GameModManager.Instance;

    private static DB_User_Data_Model Me => ModelContainer.Shared.Player;

    private static GameData Data => GameData.Shared;

    private static BoardData Board => BoardData.Shared;

    /// <summary>
    /// The game type goes out as the name of its enum member, so renaming a member changes the
    /// message. There is no match token here, nor in the other search messages.
    /// </summary>
    public static void CreateUserFirstPacket() => SendTCPData(ToGameServer.CreateUserFirstPacket, logged: true, packet => packet
        .Write(Me.player_id).WriteUTF(Me.player_username).Write(Me.player_rank).Write(Board.GameType.ToString())
        .Write(EventData.Shared.feeAmount).Write(Me.player_dragon).WriteUTF(Me.player_dragon_name));

    public static void SearchMatch() =>
        SendTCPData(ToGameServer.SearchMatch, logged: true, packet => packet.Write(Me.player_id));

    public static void DeepLinkMatch()
    {
        // The link is logged even without a connection, since this happens before SendTCPData
        // decides whether to send.
        var link = RunMode.deeplinkURL;
        DeveloperLog.Write($"URL: {link}", Color.Magenta);
        SendTCPData(ToGameServer.DeepLinkMatch, packet => packet
            .Write(Me.player_id).WriteUTF(Me.player_username).Write(Me.player_rank).Write(link).Write(Data.VSType.ToString())
            .Write(Me.player_dragon).WriteUTF(Me.player_dragon_name));
    }

    /// <summary>
    /// The function adds nothing, so the message is only the id and the client id.
    /// </summary>
    public static void MatchNotFound() => SendTCPData(ToGameServer.MatchNotFound, logged: true, packet => packet);

    public static void GameReady() => SendTCPData(ToGameServer.GameReady, logged: true, Token);

    /// <summary>
    /// The token stands between the two values here. Its place differs from message to message and
    /// has to be kept for each.
    /// </summary>
    public static void MoveCount(int score, bool decreaseMoveCount) =>
        SendTCPData(ToGameServer.MoveCount, logged: true, packet => packet.Write(decreaseMoveCount).Token().Write(score));

    /// <summary>
    /// A swap of (2,3) with (3,3) sends 2,3, the position of (3,3), 3,3, and then 3,3, the position
    /// of (2,3), 2,3.
    /// </summary>
    public static void MoveNormalDot(Cell from, Cell to) =>
        SendTCPData(ToGameServer.MoveNormalDot, packet => packet.Swap(from, to).Token());

    /// <summary>A special that is only tapped names its own cell, and zeros for the rest of the swap.</summary>
    /// <param name="to">Null for a tap.</param>
    public static void MoveSpecialDot(bool shouldMove, Cell from, Cell? to) =>
        SendTCPData(ToGameServer.MoveSpecialDot, packet => packet.Write(shouldMove)
            .Then(written => to is { } other ? written.Swap(from, other) : written.Cells(from).Untargeted().Untargeted(cells: 1))
            .Token());

    public static void GetRefill() => SendTCPData(ToGameServer.GetRefill, Token);

    /// <summary>
    /// Sends the whole grid as the board holds it at the moment of the call, so call it after the
    /// change that it should report.
    /// </summary>
    public static void SendCollaps() => SendTCPData(ToGameServer.SendCollaps, packet => packet.Token().Grid());

    /// <summary>
    /// OnlineMode.DropSpecial passes the cell code of the piece's kind as elementTypeIndex, and as
    /// skillTargetIndex the index of the spawn point that the piece flies from, not of its target.
    /// </summary>
    public static void SpecialElementSkill(Cell target, int elementTypeIndex, int skillTargetIndex) =>
        SendTCPData(ToGameServer.SpecialElementSkill, packet => packet
            .Cells(target).Write(elementTypeIndex).Write(skillTargetIndex).Token().Grid());

    /// <summary>
    /// The number of cells comes first, because the list further on varies in length. The same
    /// cells are written as empty in the grid, whatever the board still holds there.
    /// </summary>
    public static void ElementSkill(Cell[] dots, int score, int skillIndex) =>
        SendTCPData(ToGameServer.ElementSkill, packet => packet
            .Write(dots.Length).Write(score).Write(skillIndex).Token().Cells(dots).Grid(without: dots));

    /// <summary>
    /// Unlike in ElementSkill, no count precedes the cells.
    /// </summary>
    public static void Shuffle(bool autoShuffle, Cell[] shuffle, int skillIndex) =>
        SendTCPData(ToGameServer.Shuffle, packet => packet.Write(skillIndex).Token().Write(autoShuffle).Cells(shuffle).Grid());

    public static void Hammer(Cell dot) => SendTCPData(ToGameServer.Hammer, packet => packet.Cells(dot).Token());

    public static void Boost(string boostName) => SendTCPData(ToGameServer.Boost, packet => packet.Token().Write(boostName));

    /// <summary>
    /// The side travels as text, such as "PlayerA", and not as a number.
    /// </summary>
    public static void BoostCount(int count, PlayerEnum player) =>
        SendTCPData(ToGameServer.BoostCount, packet => packet.Token().Write(count).Write(player.ToString()));

    /// <summary>
    /// OnlineMode passes the score that a rise leads to, not the amount gained.
    /// </summary>
    public static void Score(int score) =>
        SendTCPData(ToGameServer.Score, packet => packet.Write(Data._opponentClientID).Write(score).Token());

    /// <summary>False holds the server's clock, and true lets it run again. Only the side whose turn it is may say so.</summary>
    public static void DecreaseTimer(bool decrease)
    {
        // Both clients resolve every move and may reach this call, so the check keeps the waiting
        // side from touching the clock.
        if (Player.IsLocalTurn)
        {
            SendTCPData(ToGameServer.DecreaseTimer, packet => packet.Write(decrease).Token());
        }
    }

    public static void Emote(int emoteIndex) => SendTCPData(ToGameServer.Emote, packet => packet.Write(emoteIndex).Token());

    public static void SendGift(int giftIndex)
    {
        DeveloperLog.Write($"SendGift -> {giftIndex}", Color.White);
        SendTCPData(ToGameServer.SendGift, packet => packet.Token().Write(giftIndex));
    }

    public static void RequestVoiceChat() => SendTCPData(ToGameServer.RequestVoiceChat, Token);

    public static void VoiceChatResponse(bool accepted) =>
        SendTCPData(ToGameServer.VoiceChatResponse, packet => packet.Write(accepted).Token());

    public static void VoiceChatErrorResponse(string errorType) =>
        SendTCPData(ToGameServer.VoiceChatErrorResponse, packet => packet.Write(errorType).Token());

    public static void VoiceChatStartOtherPlayer() => SendTCPData(ToGameServer.VoiceChatStartOtherPlayer, Token);

    public static void EndVoiceChat() => SendTCPData(ToGameServer.EndVoiceChat, Token);

    public static void PlayAgain(string matchLink) =>
        SendTCPData(ToGameServer.PlayAgain, packet => packet.Write(matchLink).Token().Write(Data._opponentClientID));

    /// <summary>
    /// Rematch also sends a no through here without asking the player, when they have no egg.
    /// </summary>
    public static void PlayAgainRespone(bool response) =>
        SendTCPData(ToGameServer.PlayAgainRespone, packet => packet.Write(response).Token().Write(Data._opponentClientID));

    /// <summary>
    /// Carries no token. GameTimeData brings the opponent's values back in this same order: class,
    /// status text, time.
    /// </summary>
    public static void PingServer(int pingVolume, string pingStatus, int pingTime) =>
        SendTCPData(ToGameServer.PingServer, packet => packet.Write(pingVolume).Write(pingStatus).Write(pingTime));

    private static void SendTCPData(ToGameServer id, Func<Packet, Packet> fields) => SendTCPData(id, logged: false, fields);

    private static void SendTCPData(ToGameServer id, bool logged, Func<Packet, Packet> fields)
    {
        // The fields function runs only inside this branch. Without a live connection no packet is
        // built, nothing is logged, and the caller is not told.
        if (ClientSetup.Live is { isConnected: true } client)
        {
            client.SendData(fields(new Packet(id).Write(client.client_id)));
            if (logged)
            {
                DeveloperLog.Write(id.ToString(), Color.White, id.ToString());
            }
        }
    }

    private static Packet Token(this Packet packet) => packet.Write(Data.MatchToken);

    /// <summary>
    /// Column before row for each cell. An empty array adds nothing to the packet.
    /// </summary>
    private static Packet Cells(this Packet packet, params Cell[] cells) =>
        cells.Aggregate(packet, (written, cell) => written.Write(cell.Column).Write(cell.Row));

    /// <summary>
    /// Zip pairs each cell with the code at the same index, so GridCodes must follow the order of
    /// Board.Cells. Cells in without are overwritten with the empty code; with no arguments the
    /// grid goes out unchanged.
    /// </summary>
    private static Packet Grid(this Packet packet, params Cell[] without) => Board.Cells.Zip(Board.GridCodes())
        .Aggregate(packet, (written, entry) => written.Write(without.Contains(entry.First) ? CellCodes.Empty : entry.Second));

    /// <summary>
    /// Lets a chain of writes branch midway. MoveSpecialDot uses it to choose between a swap and a
    /// tap. A tap on (2,3) sends 2,3, a zero position, 0,0, and then 0,0, a zero position, 0,0,
    /// which has as many fields as a swap, so the token after it stays in the same place.
    /// </summary>
    private static Packet Then(this Packet packet, Func<Packet, Packet> write) => write(packet);

    /// <summary>Zeros for a target position and cell, after zeros for a cell if there are any.</summary>
    private static Packet Untargeted(this Packet packet, int cells = 0) => Enumerable.Range(0, cells)
        .Aggregate(packet, (written, _) => written.Write(0).Write(0)).Write(Vector3.Zero).Write(0).Write(0);

    /// <summary>For each of the two pieces: its cell, the position that it goes to, and the cell there.</summary>
    private static Packet Swap(this Packet packet, Cell from, Cell to) => packet
        .Cells(from).Write(new Vector3(Board.PositionOf(to), 0)).Cells(to)
        .Cells(to).Write(new Vector3(Board.PositionOf(from), 0)).Cells(from);
}
