using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Emotes;
using Tandorela.Game.Look;
using Tandorela.Game.Look.Surfaces;
using static Tandorela.Wire.Chat.CHT_Models;

namespace Tandorela.Game.Menu.Mail;

/// <summary>A chat bubble: a text or an emoji, its age and, on the player's own, a mark once the partner has read it.</summary>
internal sealed class MessageContainer : Component
{
    private const float Width = 940;
    private const float FooterHeight = 46;
    private const float MarkSize = 40;
    private const float DateWidth = 420;
    private const float TailDepth = 64;

    private static readonly Vector2 Padding = new(50, 56);

    /// <summary>From so many letters to so many: where the lines break, and the balloon, which grows if the text needs
    /// more. The field takes 90 letters; a longer text, which only another client can send, keeps the widest lines, since a
    /// balloon that grows to fit its text would otherwise stand as a narrow column.</summary>
    private static readonly (int Shortest, int Longest, float LineWidth, Vector2 Balloon)[] Sizes =
    [
        (15, 30, 370, new(445, 150)),
        (31, 49, 370, new(520, 200)),
        (50, int.MaxValue, 580, new(630, 225)),
    ];

    /// <summary>A message shorter than every band.</summary>
    private static readonly (float LineWidth, Vector2 Balloon) Smallest = (200, new(255, 150));

    private readonly Image MessageBalloon = Kit.Picture(null, 0).Named("balloon");
    private readonly Image tail = Kit.Picture(null, 40).Turned(45);
    private readonly Label MessageText = Kit.PlayerText(Theme.Body.Left, 0, 0).Named("message");
    private readonly Image EmojiContent = Kit.Picture(null, 116).Named("emoji");
    private readonly Image ReadIcon = Kit.Picture(new TintedSprite("icons/check", Theme.Green.Top), MarkSize).Named("read");
    private readonly Label DateText = Kit.Value(DateStyle, DateWidth, FooterHeight).Named("date");
    private bool isOwn;

    private static TextStyle DateStyle => Theme.LightBody with { Size = 30, Color = Theme.Lilac, Wraps = false };

    public Node Build()
    {
        MessageText.FitsHeight = true;
        return new Node("bubble")
            .Holding(MessageBalloon.Holding(tail, MessageText.At(0, 5), EmojiContent.At(0, 5)))
            .Holding(DateText, ReadIcon.PoppingIn(from: 0))
            .PoppingIn(from: 0.9f).With(this);
    }

    public void MessageDetailInitialize(MessageDetailList_DetailList_MODAL message)
    {
        isOwn = message.player_id == ModelContainer.Shared.Player.player_id;
        var length = message.inbox_message.Length;
        var (lineWidth, balloon) = Sizes.Where(band => length >= band.Shortest && length <= band.Longest)
            .Select(band => (band.LineWidth, band.Balloon)).DefaultIfEmpty(Smallest).First();
        MessageText.FitsWidthUpTo = lineWidth;
        ContainerContent(message.inbox_message);
        ContainerBalloon(Vector2.Max(balloon, MessageText.Node.Size + Padding));
    }

    public void UpdateMessageContainer(MessageDetailList_DetailList_MODAL message)
    {
        DateText.Text = Helper.CalculateRelativeTime(Helper.DateTimeTMP(message.detail_date));
        ReadIcon.Node.Active = isOwn && message.message_show == "true";
    }

    /// <summary>The code of an emoji that this version does not know shows nothing.</summary>
    private void ContainerContent(string content)
    {
        EmojiContent.Sprite = MessageEmojiData.Shared.Find(content)?.EmojiTexture;
        MessageText.Text = content.Contains(MessageEmojiData.Marker, StringComparison.Ordinal) ? "" : content;
        MessageText.Fit();
    }

    /// <summary>The player's own messages are blue and stand on the right.</summary>
    private void ContainerBalloon(Vector2 size)
    {
        var (side, palette) = isOwn ? (1, new Palette(0xd8f4ff, 0x8fd8ff, 0x3d8fd8)) : (-1, Theme.Paper);
        var edge = (Width / 2) - 16;
        Node.Size = new Vector2(Width, size.Y + FooterHeight);
        MessageBalloon.Sprite = new SlabSprite(palette, Radius: 44, Lip: 10) { Glossy = false };
        MessageBalloon.Sized(size).At(side * (edge - (size.X / 2)), FooterHeight / 2);
        tail.Sprite = new RoundedBox(Color.Lerp(palette.Top, palette.Bottom, TailDepth / size.Y), 6);
        tail.At(side * ((size.X / 2) - 8), (size.Y / 2) - TailDepth);

        DateText.Style = isOwn ? DateStyle.Right : DateStyle.Left;
        DateText.At(side * (edge - (DateWidth / 2) - (isOwn ? MarkSize + 24 : 16)), -size.Y / 2);
        ReadIcon.At(edge - MarkSize + 6, -size.Y / 2);
    }
}
