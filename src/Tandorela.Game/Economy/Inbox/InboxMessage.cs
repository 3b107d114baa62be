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
        if (ui.Chat.isConnected)
        {
            CHT_ClientSend.GetSystemMessages();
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

        var gifts = Gifts;
        ui.MessagesState.RemoveGift(claimed);
        Claim(claimed, gifts).Forget();
    }

    private async Task Claim(SystemMessage_Master_Model claimed, IReadOnlyList<(Sprite? Picture, int Amount)> gifts)
    {
        if (await InboxClaim.Claim(claimed) == StepOutcome.Done)
        {
            ShowGifts(gifts);
            return;
        }

        Toast.Failure(LocaleSelector.GetKeyValue("process_failed"));
        if (ui.Chat.isConnected)
        {
            CHT_ClientSend.GetSystemMessages();
        }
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
