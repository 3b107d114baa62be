/*
 * Lays out the messages screen and switches its parts on and off, while MessagesState decides
 * when. The gift rows and the conversation rows share one scrolling list, each group under its own
 * heading. ShowLoading blanks that list, then ShowGifts and ShowConversations each bring back
 * their own part as the replies come in, in either order. The open conversation is a sibling of
 * Overview, so MessagesState hides Overview to show it alone.
 */
using System.Numerics;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Look;
using Tandorela.Game.Menu.Players;

namespace Tandorela.Game.Menu.Mail;

/// <summary>The messages screen. It shows either its list of gifts and conversations, or the open conversation.</summary>
internal sealed class MessagesView
{
    public const float RowWidth = 960;

    private readonly ScrollView list = Kit.List("message-list", Theme.ContentWidth, MenuKit.ScreenRoom.Height - 12);
    private readonly Node MessageFriendListLoadingPleaseWait = Kit.Loading();
    private readonly ListHeading giftsHeading = new("icons/gift", "inbox_gifts", RowWidth);
    private readonly ListHeading ContentLineGroup = new("icons/chat", "conversations", RowWidth);
    private readonly Node FriendMessageEmptyList =
        Kit.Column(0, Kit.Box(0, 360), Kit.EmptyState("icons/mail", "no_conversations", 720));

    public MessagesView(UIMachine ui, Messages conversation, Action back)
    {
        var room = MenuKit.ScreenRoom;
        list.Content.Holding(giftsHeading, SystemMessageContent, ContentLineGroup, FriendMessageContent, FriendMessageEmptyList);
        Overview = Kit.Well(room.Width, room.Height).At(room.Centre).Holding(list, MessageFriendListLoadingPleaseWait);
        // The position is given in screen terms and made relative to Overview, whose centre is (0,
        // -80), so 855 becomes 935 and the button lies level with the page header. As a child of
        // Overview it vanishes while a conversation is open.
        Overview.Holding(Kit.IconButton("inbox-update", "icons/info").At(new Vector2(445, 855) - room.Centre)
            .Does(() => ui.InboxMessage.DefaultMessage()));
        MessageMainPanel = MenuKit.FullScreen("messages", "menu_messages", back, Overview, conversation);
        ui.Shell.Screens.Holding(MessageMainPanel);
    }

    public Node MessageMainPanel { get; }

    public Node Overview { get; }

    public Node SystemMessageContent { get; } = Kit.Column(16);

    public Node FriendMessageContent { get; } = Kit.Column(16);

    [PoolList]
    public static IEnumerable<UIObjectPool> Pools() =>
    [
        new(UIPoolType.MessageFriendContainer, 4, () => new MessageFriendContainer().Build()),
        new(UIPoolType.SystemMessageRewardContainer, 2, () => new SystemMessageRewardContainer().Build()),
        new(UIPoolType.Message, 12, () => new MessageContainer().Build()),
    ];

    public void ShowLoading()
    {
        // Hides the headings and the empty notice too, so nothing from an earlier visit shows
        // while loading.
        foreach (var part in list.Content.Children)
        {
            part.Hide();
        }

        list.Position = 1;
        MessageFriendListLoadingPleaseWait.Show();
    }

    /// <summary>
    /// Leaves the loading sign alone, since the conversations may still be on their way.
    /// </summary>
    public void ShowGifts(int count)
    {
        giftsHeading.Show(count);
        SystemMessageContent.Active = count > 0;
    }

    public void ShowConversations(int count)
    {
        ContentLineGroup.Show(count);
        (FriendMessageContent.Active, FriendMessageEmptyList.Active) = (count > 0, count == 0);
        MessageFriendListLoadingPleaseWait.Hide();
    }
}
