using Tandorela.Engine;
using Tandorela.Engine.Drawing;

namespace Tandorela.Game.Frame.Emotes;

/// <summary>A picture that travels in a chat message as its code.</summary>
public sealed record Emojis(Sprite EmojiTexture, string EmojiCode);

/// <summary>The emojis of the chat: every emote without words, in the order of their buttons.</summary>
public sealed class MessageEmojiData : IDataAsset
{
    /// <summary>What every code begins with.</summary>
    public const string Marker = "#EMJ-";

    public IReadOnlyList<Emojis> EmojiList { get; } =
        [.. Emote.All.TakeWhile(emote => !emote.IsPhrase).Select((emote, i) => new Emojis(emote.Picture, $"{Marker}{i + 1}"))];

    /// <summary>The emoji that a whole message stands for, if any.</summary>
    public Emojis? Find(string content) => EmojiList.FirstOrDefault(emoji => emoji.EmojiCode == content);
}
