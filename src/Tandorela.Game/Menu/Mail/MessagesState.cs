using Tandorela.Engine.Scenes;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Menu.Players;
using Tandorela.Game.Online.Chat;
using static Tandorela.Wire.Chat.CHT_Models;

namespace Tandorela.Game.Menu.Mail;

/// <summary>The messages screen: the gifts that wait in the inbox, the conversations, and the one that is open.</summary>
public sealed class MessagesState : MenuState
{
    private readonly MessagesView view;
    private readonly Messages conversation;
    private readonly PooledRows<MessageFriendContainer> friendsList;
    private readonly PooledRows<SystemMessageRewardContainer> systemMessageList;

    public MessagesState(UIMachine machine) : base("MessagesState", machine)
    {
        conversation = ConversationView.Build(RequireChat);
        view = new MessagesView(ui, conversation, Back);
        friendsList = new(UIPoolType.MessageFriendContainer, view.FriendMessageContent);
        systemMessageList = new(UIPoolType.SystemMessageRewardContainer, view.SystemMessageContent);

        var replies = ui.Chat.packetHandlers;
        replies.GetMessageListReceived.Bind(GetMessageList);
        replies.GetMessageReceived.Bind(conversation.GetThisMessages);
        replies.GetMessageNotificationReceived.Bind(_ => FriendMessageContainerNotify());
        replies.GetSystemMessageReceived.Bind(GetSystemMessage);
        replies.SystemMessageShowedReceived.Bind(GetSystemMessage);
        ui.RightMenuMessagesButton.Bind(Enter);
    }

    protected override Node Panel => view.MessageMainPanel;

    public override void StateEnter()
    {
        base.StateEnter();
        StopMenuParticles();

        // After a retry of the connection the screen is entered anew, and goes on where it was.
        if (ui.PreviousState != this)
        {
            ClearMessageList();
            CloseMessage();
        }

        if (RequireChat())
        {
            CHT_ClientSend.GetMessageList();
            CHT_ClientSend.GetSystemMessages();
        }
    }

    /// <summary>Enters the screen, if need be, at the conversation with a player.</summary>
    public void OpenConversation(int inbox_id, int player_id, string username)
    {
        Enter();
        view.Overview.Hide();
        conversation.InitializedMessages(inbox_id, player_id, username);
    }

    /// <summary>Shows the rows of the gifts that the inbox last read lists as waiting, but for those being claimed.</summary>
    public void ShowGifts() => GetSystemMessage(Store.systemMessages_MODALLIST ?? new());

    /// <summary>Shows the rows as <see cref="ShowGifts"/> does, and asks the server for the inbox, whose answer has the last word.</summary>
    public void RefreshGifts()
    {
        ShowGifts();
        if (ui.Chat.isConnected)
        {
            CHT_ClientSend.GetSystemMessages();
        }
    }

    /// <summary>Takes the row of a gift that turned out claimed after all away, by its inbox id, until the server tells.</summary>
    public void RemoveGift(int inbox_id)
    {
        if (Store.systemMessages_MODALLIST?.inbox_list.Find(entry => entry.inbox_id == inbox_id) is { } claimed)
        {
            claimed.message_detail.inbox_gifts_status = "true";
        }

        RefreshGifts();
    }

    /// <summary>Whether the chat server is there. If not, the player is offered a retry, or the way home.</summary>
    private bool RequireChat()
    {
        ui.ServerPopup.SetServerPopup(this, ui.GoHome);
        return ui.Chat.isConnected;
    }

    private void Back()
    {
        if (!conversation.Node.Active)
        {
            ui.CloseButton();
            return;
        }

        CloseMessage();
        if (RequireChat())
        {
            CHT_ClientSend.GetMessageList();
        }
    }

    private void CloseMessage()
    {
        conversation.ClearMessage();
        view.Overview.Show();
    }

    private void ClearMessageList()
    {
        Store.messageList_MODAL = null;
        friendsList.Clear();
        systemMessageList.Clear();
        view.ShowLoading();
    }

    private void GetMessageList(MessageList_MODAL list)
    {
        var ownId = Store.Player.player_id;
        var partners = list.MessageList.Select(entry => Partner.Of(entry, ownId)).Where(partner => partner.player_id != ownId);
        friendsList.Show(partners, partner => partner.player_id, (row, partner) => row.MessageContainerInitialize(partner));
        view.ShowConversations(friendsList.Rows.Count);
    }

    private void FriendMessageContainerNotify()
    {
        foreach (var row in friendsList.Rows)
        {
            row.GetNotificationStatu();
        }
    }

    private void GetSystemMessage(SystemMessages_Model inbox)
    {
        systemMessageList.Show(
            inbox.inbox_list.Where(entry => entry.message_detail.inbox_gifts_status == "false" && !ui.InboxMessage.IsClaiming(entry)),
            entry => entry.message_detail.detail_id,
            (row, entry) => row.SystemMessageContainerInitialize(entry));
        view.ShowGifts(systemMessageList.Rows.Count);
    }
}
