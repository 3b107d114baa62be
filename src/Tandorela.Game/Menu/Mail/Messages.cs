using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Backend;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Menu.Players;
using Tandorela.Game.Online.Chat;
using static Tandorela.Wire.Chat.CHT_Models;

namespace Tandorela.Game.Menu.Mail;

/// <summary>The open conversation. While it shows, it is asked for again and again.</summary>
internal sealed class Messages(ScrollView MessageScroll) : Component
{
    private const int messagePoolLimit = 48;

    private static CHT_ClientSetup Chat => CHT_ClientSetup.Instance;

    /// <summary>The seconds from one request to the next.</summary>
    private const float maxTime = 2;

    private readonly PooledRows<MessageContainer> messageList = new(UIPoolType.Message, MessageScroll.Content);
    private int Inbox_ID;
    private int Player_ID;
    private int previousInboxId;
    private float currentTime;

    public required TextField messageInputField { get; init; }

    public required Label usernameText { get; init; }

    public required Node MessageLoadingPleaseWait { get; init; }

    public required Node Empty { get; init; }

    /// <summary>Answers whether a message can be sent now.</summary>
    public required Func<bool> RequireChat { get; init; }

    private static int OwnId => ModelContainer.Shared.Player.player_id;

    public void InitializedMessages(int inbox_id, int player_id, string username)
    {
        if (player_id != Player_ID)
        {
            previousInboxId = Inbox_ID == inbox_id ? 0 : Inbox_ID;
        }

        (Inbox_ID, Player_ID, usernameText.Text) = (inbox_id, player_id, username);
        Empty.Hide();
        MessageLoadingPleaseWait.Show();
        Node.Show();
        Poll();
    }

    /// <summary>Closes the conversation, and forgets what was typed for it.</summary>
    public void ClearMessage()
    {
        ModelContainer.Shared.messageDetailList_MODAL = null;
        messageList.Clear();
        messageInputField.Value = "";
        Node.Hide();
    }

    /// <summary>A conversation is stored only while one is open.</summary>
    public void GetThisMessages(MessageDetailList_MODAL conversation)
    {
        if (!IsRunning)
        {
            return;
        }

        ModelContainer.Shared.messageDetailList_MODAL = conversation;
        if (conversation.DetailList.Any(IsOfAnotherConversation))
        {
            return;
        }

        var latest = conversation.DetailList.TakeLast(messagePoolLimit).ToList();
        var hasNews = messageList.Show(
            latest, message => message.detail_id, (bubble, message) => bubble.MessageDetailInitialize(message));
        latest.ForEach(message => messageList[message.detail_id].UpdateMessageContainer(message));
        if (hasNews)
        {
            MessageScroll.Position = 0;
        }

        Empty.Active = latest.Count == 0;
        MessageLoadingPleaseWait.Hide();
    }

    /// <summary>Sends what was typed, as it stands. The keyboard stays with the field, for the next message.</summary>
    public void SendTyped()
    {
        if (SendMessages(messageInputField.Value))
        {
            messageInputField.Focus();
        }
    }

    /// <summary>Sends a text or an emoji's code. Either way the field is emptied, of a half-typed text too.</summary>
    /// <returns>False without a connection, which leaves the field as it was.</returns>
    public bool SendMessages(string content)
    {
        if (!RequireChat())
        {
            return false;
        }

        if (content.Length > 0)
        {
            CHT_ClientSend.CreateMessage(OwnId, Player_ID, content);
        }

        messageInputField.Value = "";
        Poll();
        return true;
    }

    protected override void OnUpdate()
    {
        currentTime -= DeltaTime;
        if (currentTime <= 0 && Chat.client_id >= 1)
        {
            Poll();
        }
    }

    /// <summary>A late reply names no partner. One that holds only the player's own messages is known by its inbox.</summary>
    private bool IsOfAnotherConversation(MessageDetailList_DetailList_MODAL message) =>
        message.player_id == OwnId ? previousInboxId > 0 && message.inbox_id == previousInboxId : message.player_id != Player_ID;

    private void Poll()
    {
        currentTime = maxTime;
        CHT_ClientSend.GetMessage(Inbox_ID, Player_ID);
    }
}
