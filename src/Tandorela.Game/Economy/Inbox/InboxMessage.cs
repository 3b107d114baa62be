using System.Globalization;
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Menu;
using Tandorela.Game.Online.Chat;
using static Tandorela.Wire.Chat.CHT_Models;

namespace Tandorela.Game.Economy.Inbox;

/// <summary>A message from the game, opened, with its gifts. It grants nothing itself: it asks the chat server to.</summary>
public sealed class InboxMessage
{
    private const float SeenAfter = 0.15f;

    private readonly UIMachine ui;
    private readonly InboxMessageView view = new();

    /// <summary>The messages whose gifts are being claimed, by their inbox ids.</summary>
    private readonly HashSet<int> claiming = [];

    /// <summary>Null while the fixed update message shows, of which the server knows nothing.</summary>
    private SystemMessage_Master_Model? message;

    public InboxMessage(UIMachine ui)
    {
        this.ui = ui;
        view.ClaimButton.Does(InboxMessageReward);
        ui.Shell.Popups.Holding(view.InboxMessageContainer);
        ui.SystemMessageDetail.Bind(SystemMessageDetail);
    }

    private IReadOnlyList<(Sprite? Picture, int Amount)> Gifts => InboxClaim.Gifts(message?.message_detail.inbox_gifts ?? "");

    /// <summary>Whether a message's gifts are being claimed, so that it has no row meanwhile.</summary>
    public bool IsClaiming(SystemMessage_Master_Model entry) => claiming.Contains(entry.inbox_id);

    public void DefaultMessage() => InboxMessageInitialize(null, LocaleSelector.GetKeyValue("update_big_entry"));

    private void SystemMessageDetail(SystemMessage_Master_Model entry)
    {
        InboxMessageInitialize(entry, entry.message_detail.inbox_message);
        view.InboxMessageContainer.After(SeenAfter, () => CHT_ClientSend.SystemMessageShowed(entry.inbox_id, "show").Forget());
    }

    private void InboxMessageInitialize(SystemMessage_Master_Model? entry, string text)
    {
        message = entry;
        view.Show(text, Gifts, isUpdate: entry is null);
    }

    /// <summary>
    /// A claim that the player was told had failed turned out granted: its gifts are shown now, and the inbox is asked for
    /// again, so that the message's row goes.
    /// </summary>
    public void ClaimedAfterAll(BalanceStep step)
    {
        if (step.Method != StepEffects.InboxClaim)
        {
            return;
        }

        ShowGifts(InboxClaim.Gifts(step.Grants));
        if (int.TryParse(step.Field("inbox_id"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var inbox_id))
        {
            ui.MessagesState.RemoveGift(inbox_id);
        }
    }

    /// <summary>
    /// Without the chat server the request would be dropped, so the message stays where it is. Its row goes while the claim is
    /// under way; if it fails, the inbox is asked for again, and the row comes back.
    /// </summary>
    private void InboxMessageReward()
    {
        view.InboxMessageContainer.Close();
        if (message is not { } claimed)
        {
            return;
        }

        if (!ui.Chat.isConnected)
        {
            Toast.Failure(LocaleSelector.GetKeyValue("process_failed"));
            return;
        }

        if (claiming.Add(claimed.inbox_id))
        {
            ui.MessagesState.ShowGifts();
            Claim(claimed, Gifts).Forget();
        }
    }

    private async Task Claim(SystemMessage_Master_Model claimed, IReadOnlyList<(Sprite? Picture, int Amount)> gifts)
    {
        var outcome = await InboxClaim.Claim(claimed);
        claiming.Remove(claimed.inbox_id);
        if (outcome == StepOutcome.Done)
        {
            ShowGifts(gifts);
            return;
        }

        Toast.Failure(LocaleSelector.GetKeyValue("process_failed"));
        ui.MessagesState.RefreshGifts();
    }

    private void ShowGifts(IReadOnlyList<(Sprite? Picture, int Amount)> gifts)
    {
        if (gifts is [_, ..])
        {
            ui.RewardManager.Pop(LocaleSelector.GetKeyValue("inbox_gifts"), gifts, oneByOne: false);
            ui.RewardManager.ListenerAdd(() => ModelContainer.Shared.GetPlayerData(refresher: false).Forget());
        }
    }
}
