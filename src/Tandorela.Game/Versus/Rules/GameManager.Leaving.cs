using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Frame.Startup;
using Tandorela.Game.Versus.Client;
using Tandorela.Game.Versus.Computer;
using Tandorela.Game.Versus.Results;

namespace Tandorela.Game.Versus.Rules;

// The three ways out of the match scene. The first one taken holds.
public sealed partial class GameManager
{
    private static ObjectPooling Pools => ObjectPooling.Instance;

    private static PreLoading Loading => PreLoading.Instance;

    private static PopupManager Popups => PopupManager.Instance;

    /// <summary>The board, the screen and their machines: all that must stand still while the scene is left.</summary>
    public required Node Stage { get; init; }

    /// <summary>The experience that walking out of a match costs, whoever the opponent is.</summary>
    public static int LeavingPenalty => 2 * Stakes.NormalGameExperienceValue;

    /// <summary>Whether the scene is being left.</summary>
    public bool IsClosed { get; private set; }

    /// <summary>Settles this match with the backend, and loads the scene again for a rematch or a new search.</summary>
    public Task ResetScene() => Leave(GameScenes.Versus, keepOpponent: Data.AgainstFriend, async () =>
    {
        await winnings;
        if (Result is WinData && Stakes.feeAmount > 0 && !Stakes.feeIsCredited)
        {
            await Store.AddGold(Store.Player.player_id, Stakes.feeAmount, updateTMP: true, repeats: true, of: Stakes.Gain);
        }

        (Stakes.feeAmount, Stakes.feeIsCredited) = (0, false);
        if (!Helper.UnLimitedEggControl())
        {
            if (WinData.ReturnsEgg)
            {
                await Store.EggRemove();
            }

            await Store.GetPlayerData(refresher: false);
        }

        await TempDataTransfer.Shared.SendPending();
    });

    /// <summary>Walks out of a running match, which counts as left. A result that the backend did not take waits to be sent.</summary>
    public Task MainMenu() => Leave(GameScenes.MainMenu, keepOpponent: false, async () =>
    {
        var left = Defeat<LeftData>("left", "left");
        Stakes.feeAmount = 0;
        if (await Store.SetGameData(left.status, left.playerScore))
        {
            await left.CloseMatchRecord();
            await Store.RemoveExperience(LeavingPenalty);
        }
        else
        {
            TempDataTransfer.Shared.SaveData(left with { removeExperience = true, experinceValue = LeavingPenalty });
        }

        await Store.GetPlayerData(refresher: false);
    });

    /// <summary>Leaves without a penalty. The menu sends the result, if there is one, and shows the gold won.</summary>
    public Task GoToMainMenu() => Leave(GameScenes.MainMenu, keepOpponent: false, async () =>
    {
        if (Result is null && !betIsCharged)
        {
            Stakes.feeAmount = 0;
        }

        await winnings;
        await Store.GetPlayerData(refresher: false);
    });

    private async Task Leave(string scene, bool keepOpponent, Func<Task> settle)
    {
        if (IsClosed)
        {
            return;
        }

        IsClosed = true;
        Popups.MiniClosePanel().Refresh(true);
        StopMatch();
        if (!keepOpponent)
        {
            AIPlayerData.Shared.CleanAI();
        }

        await settle();
        Popups.Refresh(false);
        Loading.Load(scene);
    }

    private void StopMatch()
    {
        UI.Voice.Room.LeaveRoom();
        ClientSetup.Live?.Disconnect();
        DropAbsence();
        StopRoutines();
        Pools.ResetGamePool();
        Stage.Hide();
        foreach (var node in Stage.Descendants())
        {
            node.CancelTweens();
        }

        SetCountDownVolume();
    }
}
