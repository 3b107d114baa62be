/*
 * Runs the team's chat page: sends messages and egg requests, and shows what the server returns.
 * Open asks for the chat and for the state of the ask button; the answers come later through the
 * packet handlers bound in the constructor. GetTeamChat merges each answer into entries and passes
 * the visible ones to the list. Clear empties both the stored chat and the rows, so the next
 * answer counts as a first load.
 */
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Backend;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Look;
using Tandorela.Game.Online.Chat;
using static Tandorela.Wire.Chat.CHT_Models;

namespace Tandorela.Game.Menu.Teams;

/// <summary>The team's chat. Each answer of the server holds all of it, and is merged into the rows by their ids.</summary>
internal sealed class TeamChat : IHasNode
{
    private const int LongestMessage = 90;
    private const float Width = Theme.ContentWidth;

    private readonly TeamState team;
    /// <summary>
    /// Keyed by chat_id. Storing an id that is already present replaces its entry without moving
    /// it, so an updated message keeps its place.
    /// </summary>
    private readonly OrderedDictionary<int, TeamChat_List_DataModel> entries = [];
    private readonly TextField messageField = Kit.Field("team-message", "team_message_hint", Width - 350, LongestMessage);
    private readonly Button AskForGoldButton = Kit.Button("team-ask-egg", "team_ask", Theme.Gold, 220, 110, "items/egg");
    private readonly Button toEnd = Kit.IconButton("team-chat-end", "icons/down", size: 90).Hidden().PoppingIn();
    private readonly ListWell<TeamMessageContainer> teamChatContainerList =
        new("team-chat", UIPoolType.TeamMessageContainer, Width, 1040, "icons/chat", "team_chat_empty");

    public TeamChat(UIMachine ui, TeamState team)
    {
        this.team = team;
        var send = Kit.IconButton("team-send", "icons/send", Theme.Green).Does(TeamSendMessageButton);
        Node = new Node("chat").Holding(
            teamChatContainerList.Node.At(0, -80),
            toEnd.At(0, -540).Does(TeamScrollDown),
            Kit.Row(10, AskForGoldButton.Does(AskForGold), messageField, send).At(0, -675));

        // Stays off until the server's answer to AskForEggInteractable arrives, since the button
        // must not offer a request that has not been allowed.
        AskForGoldButton.Interactable = false;
        messageField.Submitted.Bind(_ => SendChatMessage());
        // The jump button shows once more than its own height is hidden below. With content of
        // 2000, a view of 1000 and an offset of 800, 200 are unseen, which is more than a button
        // 90 high.
        teamChatScrollRect.Scrolled.Bind(_ => toEnd.Node.Active = UnseenHeight > toEnd.Node.Size.Y);
        ui.Chat.packetHandlers.GetTeamChatReceived.Bind(GetTeamChat);
        ui.Chat.packetHandlers.AskForEggInteractableReceived.Bind(may => AskForGoldButton.Interactable = may);
    }

    public Node Node { get; }

    private static ModelContainer Store => ModelContainer.Shared;

    private static AudioManager Audio => AudioManager.Instance;

    private ScrollView teamChatScrollRect => teamChatContainerList.Scroll;

    private float UnseenHeight => teamChatScrollRect.Content.Size.Y - teamChatScrollRect.Node.Size.Y - teamChatScrollRect.Offset;

    public Task Open()
    {
        // These two sends are not awaited. The returned task covers only the forbidden words, so
        // its completion does not mean that the chat has arrived.
        CHT_ClientSend.GetTeamChat(Store.Player.player_team_id);
        CHT_ClientSend.AskForEggInteractable();
        return GetForbiddenWordList();
    }

    public void Clear()
    {
        // GetTeamChat takes null to mean a first load, which keeps the landing sound from playing
        // when the page is opened again.
        Store.teamChat_Data_MODAL = null;
        entries.Clear();
        teamChatContainerList.Clear();
        toEnd.Node.Hide();
        messageField.Blur();
    }

    /// <summary>
    /// A list that was fetched successfully is reused; a missing or failed one is requested again
    /// at the next Open.
    /// </summary>
    private static Task GetForbiddenWordList() =>
        Store.forbidden_word_list is { Succeeded: true } ? Task.CompletedTask : Store.GetForbiddenWords();

    private void TeamSendMessageButton()
    {
        if (messageField.Value.Length > 0)
        {
            SendChatMessage();
        }

        // Checked again after sending. A sent message has emptied the field, so it takes the focus
        // for the next one; text kept back for want of a connection leaves it unfocused.
        if (messageField.Value.Length == 0)
        {
            messageField.Focus();
        }
    }

    /// <summary>Without a connection the text stays in its field.</summary>
    private void SendChatMessage()
    {
        if (!team.RequireChat())
        {
            messageField.Blur();
            return;
        }

        CHT_ClientSend.SendTeamNewMessage(Helper.ForbiddenWordControl(messageField.Value.Trim()), TeamMessageContainer.Message);
        messageField.Value = "";
        team.ResetChatTimer();
    }

    /// <summary>Only a player with room in the nest asks.</summary>
    private void AskForGold()
    {
        // Switched off on every tap, even if no request follows. In this class only the server's
        // AskForEggInteractableReceived turns it on again.
        AskForGoldButton.Interactable = false;
        if (Store.Player.player_dragon_egg < Avatars.Shared.MaxDragonEggCount() && !Helper.UnLimitedEggControl())
        {
            CHT_ClientSend.SendTeamNewMessage("ASK FOR EGG", TeamMessageContainer.Request);
        }
    }

    private void GetTeamChat(TeamChat_DataModel chat)
    {
        // Answers can arrive after the player has left the page or the team; those must not refill
        // the store and the list.
        if (!team.IsCurrent || Store.Player.player_team_id == 0)
        {
            return;
        }

        // Must be read before the next line overwrites the stored chat.
        var isFirst = Store.teamChat_Data_MODAL is null;
        Store.teamChat_Data_MODAL = chat;
        chat.chat_list.ForEach(entry => entries[entry.chat_id] = entry);
        var shown = entries.Values
            .Where(entry => TeamMessageContainer.IsShown(entry, teamChatContainerList.Contains(entry.chat_id))).ToList();
        var hasNews = teamChatContainerList.Show(shown, entry => entry.chat_id, (row, entry) => row.MessageInit(entry));
        // Requests are filled again on every answer, whether or not their rows are new, so that
        // changes to an entry under the same id reach its row.
        foreach (var request in shown.Where(entry => entry.chat_type == TeamMessageContainer.Request))
        {
            teamChatContainerList[request.chat_id].MessageInit(request);
        }

        if (hasNews)
        {
            TeamScrollDown();
        }

        // A first load also counts as news, but it brings old messages, so it scrolls down without
        // a sound.
        if (hasNews && !isFirst)
        {
            Audio.PlayEffect("effects/item-land");
        }
    }

    private void TeamScrollDown() => teamChatScrollRect.Position = 0;
}
