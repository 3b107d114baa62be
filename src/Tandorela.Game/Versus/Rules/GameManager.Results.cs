using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Game.Board;
using Tandorela.Game.Frame;
using Tandorela.Game.Online;
using Tandorela.Game.Versus.Results;

namespace Tandorela.Game.Versus.Rules;

// What a match costs, and how it is won or lost.
public sealed partial class GameManager
{
    /// <summary>The money box takes one part in this many of a bet's pot.</summary>
    private const int MoneyBoxDivisor = 10;

    /// <summary>Whether the bet is paid, or owed: a charge that failed is made again with the match's results.</summary>
    private bool betIsCharged;

    /// <summary>The crediting of the gold won, which starts as soon as the match is decided.</summary>
    private Task winnings = Task.CompletedTask;

    /// <summary>What counts against the player should the window never get its focus back.</summary>
    private LeftData? absence;

    /// <summary>The bet that the match was entered with.</summary>
    public int EntryFee { get; private set; }

    /// <summary>Null until the match is decided. The first result stands.</summary>
    public BaseData? Result { get; private set; }

    /// <summary>Whether the match is decided or abandoned. From then on nothing is handed over and no move is taken.</summary>
    public bool GameEnd => Result is not null || IsClosed;

    private static EventData Stakes => EventData.Shared;

    private static bool IsRanked => Data.VSType != VSType.SpesificOpponent;

    /// <summary>Opens the backend's record of the match.</summary>
    public static void SetMachData(int playerA, int playerB, string aiName) =>
        Store.AddMatch(playerA, playerB, AgainstComputer ? "ai" : "player", aiName).Forget();

    /// <summary>
    /// Takes the egg and the bet, online or against the computer: a win's pot is paid from the bet. The match goes on whatever
    /// the backend says.
    /// </summary>
    public async Task PayForMatch()
    {
        var (screen, paysBet) = (UI, Board.GameType == GameType.Bet);
        if (!Helper.UnLimitedEggControl())
        {
            await Store.EggRemove();
            await Store.GetPlayerData(refresher: false);
        }

        if (paysBet)
        {
            // The match goes on, so a bet whose charge fails is owed: a win's pot would otherwise be gold for nothing.
            await Store.RemoveGold(Store.Player.player_id, EntryFee, owed: true);
            betIsCharged = true;
        }

        screen.SetGoldAndRankTexts();
    }

    public void Win()
    {
        if (GameEnd)
        {
            return;
        }

        var sharesPot = Board.GameType == GameType.Bet && IsRanked;
        var pot = sharesPot ? 2L * EntryFee : 0;
        DeveloperLog.Write("Game Manager -> Win", new Color(0, 1, 1));
        Stakes.feeAmount = Board.GameType == GameType.BasicGame ? Board.PlayerScore + ExtraGold
            : sharesPot ? (int)(pot * (MoneyBoxDivisor - 1) / MoneyBoxDivisor)
            : EntryFee;
        Stakes.Gain = $"match gain {Guid.NewGuid():N}";
        winnings = CreditWinnings();
        Decide(Outcome<WinData>("win", "done", Store.Player.player_id) with
        {
            vSType = Data.VSType,
            experinceValue = Stakes.NormalGameExperienceValue,
            addToMoneyBox = sharesPot,
            moneyBoxAmount = (int)(pot / MoneyBoxDivisor),
        });
    }

    public void Lose()
    {
        if (!GameEnd)
        {
            Stakes.feeAmount = 0;
            // Side B records no match on the backend, and its lost match names no winner.
            var lost = Defeat<LoseData>("lose", "done");
            Decide(lost.insertMatch || AgainstComputer ? lost : lost with { winPlayerID = 0 });
        }
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (focused)
        {
            DropAbsence();
        }
        else
        {
            OnFocusLosed();
        }

        Store.SetPlayerData("player_online_statu", focused ? "online" : "offline", getData: false).Forget();
    }

    // The gold is the player's before the result panel shows it, so that a window closed on the panel loses none of it. A
    // credit whose answer was lost is not made twice by the menu or the rematch.
    private static async Task CreditWinnings()
    {
        if (Stakes.feeAmount > 0)
        {
            Stakes.feeIsCredited =
                await Store.AddGold(Store.Player.player_id, Stakes.feeAmount, updateTMP: false, repeats: true, of: Stakes.Gain);
        }
    }

    private static T Outcome<T>(string status, string matchStatus, int winner)
        where T : BaseData, new()
    {
        var match = Data.InsertMatch ? Store.add_match_list?.responseData : null;
        return new T
        {
            dataCanSet = true,
            status = status,
            playerScore = Board.PlayerScore,
            insertMatch = match is not null,
            matchID = match?.match_id ?? 0,
            playerAScore = Board.PlayerScore,
            playerBScore = Board.OpponentScore,
            winPlayerID = winner,
            matchStatus = matchStatus,
        };
    }

    private T Defeat<T>(string status, string matchStatus)
        where T : DefeatData, new() =>
        Outcome<T>(status, matchStatus, AgainstComputer ? BaseData.ComputerId : OtherPlayerID) with
        {
            removeExperience = IsRanked,
            experinceValue = IsRanked ? (int)Math.Min(Store.Player.player_experience, Stakes.NormalGameExperienceValue) : 0,
        };

    private void Decide(BaseData result)
    {
        Result = result;
        DropAbsence();
        TempDataTransfer.Shared.SaveData(result);

        (DecreaseTimer, Player.CanPlay) = (false, false);
        StopRoutines();
        Player.StopRoutines();
        Popups.ClosePanel().MiniClosePanel();
        UI.ShowEnd(won: result is WinData);
    }

    private void OnFocusLosed()
    {
        if (IsVersus && CurrentState is not (null or StartState) && !GameEnd)
        {
            absence = Defeat<LeftData>("left", "left");
            TempDataTransfer.Shared.Hold(absence);
        }
    }

    private void DropAbsence()
    {
        if (absence is not null)
        {
            TempDataTransfer.Shared.Drop(absence);
            absence = null;
        }
    }
}
