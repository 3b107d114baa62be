/*
 * Carries the client from the greeting to the first turn. CreateUserFirstConnect asks for a random
 * opponent or joins a match by deep link, MatchFoundReceived stores the opponent, the sides and
 * the quest, and the next two handlers bring the turn data and the start board. StartMatchReceived
 * then opens play and needs that board to be there. The handlers share hasStarted: once it is set,
 * further game data or boards are still read and checked, but no longer applied.
 */
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Game.Backend;
using Tandorela.Game.Board;
using Tandorela.Game.Online;
using Tandorela.Game.Versus.Rules;
using Tandorela.Game.Versus.Search;
using Tandorela.Wire.Board;
using Tandorela.Wire.Net;

namespace Tandorela.Game.Versus.Client;

// From the server's greeting, through the search, to the start of the match.
internal sealed partial class ClientHandle
{
    private const float FirstBadgeTime = 0.35f;

    private static GameModManager RunMode => GameModManager.Instance;

    private static MatchFindUser Search => MatchFindUser.Instance;

    private static ClientSetup GameServer => ClientSetup.Instance;

    private static void CreateUserFirstConnect(int clientId)
    {
        GameServer.client_id = clientId;
        Search.Greeted();
        // A random opponent has to be searched for, and the search gets a limit. A deep link
        // already leads to its match, so that path sends one request and sets the game type.
        if (Data.VSType == VSType.RandomOpponent)
        {
            DeveloperLog.Log("<color=green>### Game Server Bağlantısı Başarılı ###</color>");
            ClientSend.CreateUserFirstPacket();
            ClientSend.SearchMatch();
            Search.LimitRandomSearch();
            return;
        }

        DeveloperLog.Write(
            " || ---- Game Server Bağlantısı Başarılı -> Deep Link ",
            Color.Yellow,
            "<color=SlateBlue>>Game Server Bağlantısı Başarılı -> Deep Link ###</color>");
        ClientSend.DeepLinkMatch();
        Board.GameType = GameType.BasicGame;
    }

    private void MatchFoundReceived(Packet packet)
    {
        // The fields are read from left to right in the order of the message. The discarded ones
        // must be read too, or those after them would be misread.
        var (clientId, playerId, name, _) = (packet.ReadInt(), packet.ReadInt(), packet.ReadStringUTF(), packet.ReadString());
        var (isA, token, dragon, dragonName, _) =
            (packet.ReadString() == "A", packet.ReadString(), packet.ReadInt(), packet.ReadStringUTF(), packet.ReadString());
        // A target below 1 is not accepted, and an unknown element name shows up as null in the
        // next check.
        var (target, element) = (Read(packet, 1, int.MaxValue), PlayerManager.BoostElementType(packet.ReadString()));
        Require(element is not null, "the quest names no element");

        isFound = true;
        (Data._opponentClientID, Data._opponentPlayerID, Data._opponentPlayerName) = (clientId, playerId, name);
        (Data.MatchToken, Data.InsertMatch, Data.AgainstFriend) = (token, isA, false);
        (Match.OtherPlayerID, Match.OtherPlayerDragonIndex, Match.OtherPlayerDragonName) = (playerId, dragon, dragonName);
        // The letter in the message settles the side, and anything but "A" makes this client
        // player B.
        Player.Player = isA ? PlayerEnum.PlayerA : PlayerEnum.PlayerB;
        // Board and player get the same object, so that a state such as a pending shuffle is the
        // same for both.
        Board.Mode = Player.Mode = new OnlineMode();
        RunMode.deeplinkURL = "";
        UI.InitBoostSliders(new Quest(element!, target));

        // Player A has the first turn, and its badge stands ready with nothing scored yet.
        (isA ? UI.Mine : UI.Theirs).Score.BeginTurn(isOwn: true, FirstBadgeTime);
        Search.MatchFound(AI: false);
        Match.Run(Match.WaitForMatch());
        // One side alone does this, so that the two clients do not both report the same match.
        if (isA)
        {
            GameManager.SetMachData(ModelContainer.Shared.Player.player_id, playerId, "none");
        }

        DeveloperLog.Write(nameof(MatchFoundReceived), Color.White);
    }

    private void SendGameDataReceived(Packet packet)
    {
        var (time, moveCount, round) = (ReadSeconds(packet), ReadMoveCount(packet), ReadRound(packet));
        var (turns, side) = (packet.ReadInt(), packet.ReadString());
        Require(time > 0, "a turn has no time");
        // Applied before the start only, as a repeat in mid-match would set the turn and the move
        // count back.
        if (!hasStarted)
        {
            (Data.MoveTime, Data.MoveCount, Data.Round, Data.playerTurnCount) = (time, moveCount, round, turns);
            // Any text other than "PlayerA" gives the turn to player B.
            Data.PlayerTurn = side == nameof(PlayerTurnEnum.PlayerA) ? PlayerTurnEnum.PlayerA : PlayerTurnEnum.PlayerB;
            UI.ControlSliders();
            DeveloperLog.Write(nameof(SendGameDataReceived), Color.White);
            DeveloperLog.Log($"SendGameDataReceived -> Gelen:{side} -- İçerdeki:{Data.PlayerTurn}");
        }
    }

    private void CreateBoardRecevied(Packet packet)
    {
        var codes = new Dictionary<Cell, int>();
        // The entries may come in any order, as each names its cell. There are as many entries as
        // cells and none may repeat, so no cell is left without a code: on a board of two, a
        // second entry for the first cell fails at once.
        foreach (var _ in Board.Cells)
        {
            var (cell, code) = (ReadCell(packet), Read(packet, 0, CellCodes.ElementCount - 1));
            Require(codes.TryAdd(cell, code), "the start board names a cell twice");
        }

        if (!hasStarted)
        {
            // Lines the codes up in the order of Board.Cells, whatever order they arrived in.
            Player.StartBoard = Board.ToGrid([.. Board.Cells.Select(cell => codes[cell])]);
            DeveloperLog.Write(nameof(CreateBoardRecevied), Color.White, nameof(CreateBoardRecevied));
        }
    }

    /// <summary>A match starts, and is paid for, once.</summary>
    private void StartMatchReceived()
    {
        Require(Player.StartBoard is not null, "the match starts without a board");
        // A match that ended before it began is neither opened nor paid for.
        if (!hasStarted && !Match.GameEnd)
        {
            // Set before anything else is started, so that a repeated message finds the match
            // already running.
            hasStarted = true;
            Match.EnterPlay();
            Player.ChangeState(Player.CreatePuzzle);
            // The payment is not awaited, so the board is built without waiting for the backend.
            Match.PayForMatch().Forget();
            UI.Ping.Run(UI.Ping.PingUpdate());
        }
    }
}
