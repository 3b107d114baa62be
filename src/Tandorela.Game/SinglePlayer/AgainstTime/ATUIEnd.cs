using Tandorela.Engine;
using Tandorela.Game.Backend;
using Tandorela.Game.Board;
using Tandorela.Game.Frame.Machines;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Online;

namespace Tandorela.Game.SinglePlayer.AgainstTime;

/// <summary>Reports a best score, grants the gifts and shows the result.</summary>
public sealed class ATUIEnd(AgainstTimeUIManager guiManager) : BaseState<AgainstTimeUIManager>("ATUIEnd", guiManager)
{
    private static PopupManager Popups => PopupManager.Instance;

    /// <summary>Complete once the result is shown and the player's record has been read anew.</summary>
    public Task Ending { get; private set; } = Task.CompletedTask;

    public override void StateEnter()
    {
        base.StateEnter();

        // Nothing may end the run a second time, or give it up, while its result is on its way.
        Popups.MiniClosePanel();
        Machine.Node.Interactable = false;
        Machine.Hud.Clock.Show(0);
        Ending = End();
        Ending.Forget();
    }

    private async Task End()
    {
        var store = ModelContainer.Shared;
        var score = BoardData.Shared.PlayerScore;
        var isBest = score >= 1 && score > store.Player.player_against_time_score;
        if (isBest)
        {
            await store.SetGameDataAT(score);

            // The offline run mode's profile keeps its best itself, as the backend does.
            if (GameModManager.IsOffline)
            {
                store.Player.player_against_time_score = score;
            }
        }

        var gifts = AgainstTimeGiftSystem.Shared.CollectGift(score);
        gifts.ForEach(gift => gift.ReceiveGift().Forget());

        Machine.ContinuePanel.Node.Hide();
        Machine.GameEndPanel.Show(score, isBest, gifts);
        Machine.Node.Interactable = true;
        await store.GetPlayerData(refresher: false);
        Machine.Hud.ShowPlayer();
    }
}
