/*
 * Builds a pooled conversation row and keeps its unread mark in step with the shared list of
 * unshown messages. MessagesState fills a row for each partner and asks it to check its mark again
 * when a notification arrives. A tap opens that partner's conversation on the messages screen.
 */
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Backend;
using Tandorela.Game.Look;
using Tandorela.Game.Menu.Players;

namespace Tandorela.Game.Menu.Mail;

/// <summary>The row of a conversation, with a mark while it holds unread messages.</summary>
internal sealed class MessageFriendContainer : Component
{
    private const float IconSize = 96;

    private readonly PlayerPlate plate = new(MessagesView.RowWidth - IconSize - 70);
    private readonly Node MessageNotification = MenuKit.Dot().Named("unread");
    private int inbox_id;

    private static UIMachine Menu => UIMachine.Instance;

    public Node Build() => Kit.ListButton("conversation", MessagesView.RowWidth, PlayerPlate.RowHeight, null,
        plate, Kit.Picture("icons/chat", IconSize).Holding(MessageNotification.At(36, 36))).Does(Message).Node.With(this);

    public void MessageContainerInitialize(Partner partner)
    {
        inbox_id = partner.inbox_id;
        plate.Show(partner, partner.Image, partner.AuthType);
        // Comes after the plate is filled, because the mark is matched against the plate's
        // PlayerId.
        GetNotificationStatu();
    }

    /// <summary>
    /// Until the unread list has been loaded it is null, and the comparison with true then hides
    /// the mark.
    /// </summary>
    public void GetNotificationStatu() => MessageNotification.Active = ModelContainer.Shared.notShowedMessage_MODALLIST
        ?.NotShowedMessages.Any(unread => unread.friend_id == plate.PlayerId) == true;

    private void Message() => Menu.MessagesState.OpenConversation(inbox_id, plate.PlayerId, plate.Username);
}
