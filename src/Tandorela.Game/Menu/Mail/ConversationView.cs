/*
 * Assembles the conversation page around a Messages component, which does the actual sending. The
 * component is created first, because the field, the emoji buttons and the send button all call
 * into it. Build then stacks the nodes in a column and returns the component, attached to a page
 * that starts hidden. The check in requireChat is only handed on, not called here.
 */
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Frame.Emotes;
using Tandorela.Game.Look;

namespace Tandorela.Game.Menu.Mail;

/// <summary>Builds the open conversation: the partner's name, the bubbles, a shelf of emojis and the line to write in.</summary>
internal static class ConversationView
{
    private const float Width = Theme.ContentWidth;
    private const float TalkHeight = 1280;
    private const float EmojiSize = 100;
    private const int LongestMessage = 90;

    public static Messages Build(Func<bool> requireChat)
    {
        var bubbles = Kit.List("bubbles", Width, TalkHeight - 12, spacing: 10, padding: 24);
        var emojis = Kit.Shelf("emojis", Width - 16, EmojiSize + 20, spacing: 14);
        var messages = new Messages(bubbles)
        {
            messageInputField = Kit.Field("message-text", "your_message", Width - 130, LongestMessage),
            usernameText = Kit.PlayerText(Theme.Heading with { Wraps = false }, Width - 260, 76).Named("partner-name"),
            MessageLoadingPleaseWait = Kit.Loading(),
            Empty = Kit.EmptyState("icons/chat", "say_hello", 720),
            RequireChat = requireChat,
        };
        // Submitting the field and pressing the send button take the same path; the submitted
        // value is ignored here.
        messages.messageInputField.Submitted.Bind(_ => messages.SendTyped());
        // A press sends the emoji's code as the message at once, without going through the text
        // field. MessageContainer later looks that code up to show the picture.
        emojis.Content.Holding(MessageEmojiData.Shared.EmojiList.Select((emoji, index) =>
            Kit.Pressable($"emoji-{index + 1}", EmojiSize, EmojiSize, Kit.Picture(emoji.EmojiTexture, EmojiSize))
                .Does(() => messages.SendMessages(emoji.EmojiCode))));

        var send = Kit.IconButton("message-send", "icons/send", Theme.Green).Does(messages.SendTyped);
        // The bubbles, the empty picture and the loading sign share one well, so they occupy the
        // same area instead of pushing each other down the column.
        var page = Kit.Column(14,
            Kit.Card(Width, 116, Theme.Night).Holding(Kit.Picture("icons/chat", 76).At(-425, 5), messages.usernameText.At(0, 5)),
            Kit.Well(Width, TalkHeight).Holding(bubbles, messages.Empty, messages.MessageLoadingPleaseWait),
            Kit.Card(Width, EmojiSize + 32, Theme.Night).Holding(emojis.At(0, 5)),
            Kit.Row(20, messages.messageInputField, send));
        return page.Named("open-conversation").At(MenuKit.ScreenRoom.Centre).PoppingIn(0.94f, 0.2f).Hidden().Add(messages);
    }
}
