using Tandorela.Wire.Backend;

namespace Tandorela.Game.Backend;

public sealed partial class ModelContainer
{
    /// <summary>The game itself, as the other side of a conversation.</summary>
    private const int SystemSender = 0;

    public Task GetTeamChatList() => Call<DB_Team_Chat_Data_Model>(BackendMethods.GetTeamChatList, [OwnTeamId])
        .NeedingRecord()
        .OnSuccess(answer => team_chat_list = answer)
        .Send();

    public Task AddTeamChat(string message_content, string chat_type) => Call<DB_Empty_Model>(
        BackendMethods.AddTeamChat, [OwnTeamId, OwnId, $"S|message_content|{message_content}", $"S|chat_type|{chat_type}"]).Send();

    /// <summary>Records that a player helps on a request in the team chat.</summary>
    public Task<bool> TeamChatRequest(int chat_id, int player_id) =>
        Call<DB_Empty_Model>(BackendMethods.AddTeamChatRequest, [$"I|chat_id|{chat_id}", $"I|player_id|{player_id}"]).Send();

    /// <summary>Whether the player may ask the team for help now.</summary>
    public Task<bool> TeamRequestChatControl() => Call<DB_Empty_Model>(BackendMethods.TeamRequestChatControl, [OwnId]).Send();

    public Task GetForbiddenWords() =>
        Call<DB_Forbidden_Words_Data_Model>(BackendMethods.ChatForbiddenWords).OnSuccess(answer => forbidden_word_list = answer).Send();

    public Task InboxList() =>
        Call<DB_Inbox_Data_Model>(BackendMethods.GetMessage, [$"I|player_a_id|{Player.player_id}", $"I|player_b_id|{SystemSender}"])
            .OnSuccess(answer => inbox_list = answer)
            .Send();

    /// <summary>Marks an inbox message as seen.</summary>
    public Task SetInboxMessageStatu(int inbox_id) =>
        Call<DB_Inbox_Data_Model>(BackendMethods.SetMessageShow, [$"I|inbox_id|{inbox_id}"]).Send();

    /// <summary>Claims the gift of an inbox message. One settled by a read of the player keeps the inbox as it was.</summary>
    public Task MessageReward(int detail_id) => Call<DB_Inbox_Data_Model>(BackendMethods.MessageReward, [OwnId, $"I|detail_id|{detail_id}"])
        .OnSuccess(answer => inbox_list = answer.responseData is null ? inbox_list : answer)
        .Send();

    public Task GetNotShowedMessageCount(int player_id, int friend_id) =>
        Call<DB_NotShowedMessage_Model>(BackendMethods.GetNotShowedMessageCount, [$"I|player_id|{player_id}", $"I|friend_id|{friend_id}"])
            .PassingIf(answer => answer.ErrorText.Length == 0)
            .OnSuccess(answer => NotShowedMessage_list.Add(answer))
            .Send();

    public Task GetNewsList() => Call<DB_News_Model>(BackendMethods.GetNewsList).OnSuccess(answer => get_News_List = answer).Send();
}
