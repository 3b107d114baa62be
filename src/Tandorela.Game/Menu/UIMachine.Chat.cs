using Tandorela.Engine.Scenes;
using Tandorela.Game.Menu.Shell;
using Tandorela.Game.Online.Chat;

namespace Tandorela.Game.Menu;

// A poll's timer runs on while the chat server is away, so its request goes out as soon as the connection is made.
// The invitations are asked for once their timer has run below zero, the news already when theirs reaches zero.
public sealed partial class UIMachine
{
    private const float PollPeriod = 4;

    private float currentRequestTime = PollPeriod;
    private float currentNotifyTime;
    private float currentRequestFriendTime;

    public CHT_ClientSetup Chat { get; } = new();

    public ServerPopup ServerPopup { get; }

    // The red marks of news, which the home screen switches when the poll brings some. A button that leads to such news adds
    // its mark here.
    public List<Node> MessageNotifys { get; } = [];

    public List<Node> SystemMessageNotifys { get; } = [];

    public List<Node> HaveFriendRequestNotify { get; } = [];

    private void InitChat()
    {
        var replies = Chat.packetHandlers;
        replies.MatchRequestReceived.Bind(MatchRequestControl);
        replies.GetMessageNotificationReceived.Bind(unread => HomeState.HaveMessageNotify(unread.NotShowedMessages.Count > 0));
        replies.GetSystemMessageReceived.Bind(_ => HomeState.GetSystemMessage());
        replies.GetRequestFriendReceived.Bind(() => HomeState.HaveFriendRequest(true));

        // A pending friend match leaves the menu at once.
        if (!IsLeaving)
        {
            RunMode.InitChatServer();
        }
    }

    private void PollChat()
    {
        var takesInvitations = Store.GameSettings.game_live_match_request == "true";
        if (takesInvitations && Store.friend_List?.responseData?.friend_list.Count > 0
            && IsDue(ref currentRequestTime, belowZero: true))
        {
            CHT_ClientSend.FindMatchRequest();
        }

        if (IsDue(ref currentNotifyTime))
        {
            CHT_ClientSend.GetMessageNotification();
        }

        if (IsDue(ref currentRequestFriendTime))
        {
            CHT_ClientSend.GetRequestFriend();
        }
    }

    private bool IsDue(ref float secondsLeft, bool belowZero = false)
    {
        var isDue = (belowZero ? secondsLeft < 0 : secondsLeft <= 0) && Chat.isConnected;
        secondsLeft = isDue ? PollPeriod : secondsLeft - DeltaTime;
        return isDue;
    }
}
