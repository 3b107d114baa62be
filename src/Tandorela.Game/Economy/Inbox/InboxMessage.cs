using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Backend;
using Tandorela.Game.Economy.Prizes;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Menu;
using Tandorela.Game.Online.Chat;
using Tandorela.Wire.Economy;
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

    private List<(Sprite? Picture, int Amount)> Gifts =>
        [.. Gift.ParseList(message?.message_detail.inbox_gifts ?? "").Select(gift => (gift.Picture, gift.Amount))];

    public void DefaultMessage() => InboxMessageInitialize(null, LocaleSelector.GetKeyValue("update_big_entry"));

    private void SystemMessageDetail(SystemMessage_Master_Model entry)
    {
        InboxMessageInitialize(entry, entry.message_detail.inbox_message);
        view.InboxMessageContainer.After(SeenAfter, () => CHT_ClientSend.SystemMessageShowed(entry.inbox_id, "show"));
    }

    private void InboxMessageInitialize(SystemMessage_Master_Model? entry, string text)
    {
        message = entry;
        view.Show(text, Gifts, isUpdate: entry is null);
    }

    /// <summary>Without the chat server the request would be dropped, so the message stays where it is.</summary>
    private void InboxMessageReward()
    {
        view.InboxMessageContainer.Close();
        if (message is null)
        {
            return;
        }

        if (!ui.Chat.isConnected)
        {
            Toast.Failure(LocaleSelector.GetKeyValue("process_failed"));
            return;
        }

        CHT_ClientSend.SystemMessageShowed(message.inbox_id, "gift");
        ui.MessagesState.RemoveGift(message);
        if (Gifts is [_, ..] gifts)
        {
            ui.RewardManager.Pop(LocaleSelector.GetKeyValue("inbox_gifts"), gifts, oneByOne: false);
            ui.RewardManager.ListenerAdd(() => ModelContainer.Shared.GetPlayerData(refresher: false).Forget());
        }
    }
}
