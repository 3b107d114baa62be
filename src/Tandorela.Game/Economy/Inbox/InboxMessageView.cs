using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Economy.Prizes;
using Tandorela.Game.Look;
using Tandorela.Game.Menu;

namespace Tandorela.Game.Economy.Inbox;

/// <summary>The window of a message from the game: its text, and a strip with its first gifts.</summary>
internal sealed class InboxMessageView
{
    private const float Width = 960;
    private const int PreviewCells = 4;

    /// <summary>The content's height with a strip of gifts, for the update message, and for a message without gifts.</summary>
    private const float WithGifts = 500;
    private const float UpdateHeight = 415;
    private const float Cleared = 200;
    private const float PreviewHeight = 230;
    private const float Gap = 20;
    private const float TextMargin = 50;

    private readonly float inner = Kit.PanelContentWidth(Width);
    private readonly Label SystemMessageContentTMP = Kit.PlayerText(Theme.Body with { Size = 42 }, 770, 290);
    private readonly Node PreviewRewardMore = Kit.Picture("icons/plus", 70).Node.Named("more-gifts");
    private readonly Node PreviewReward;
    private readonly Node textCard;
    private readonly RewardManagerItem[] SystemMessagePreviewRewards =
        [.. Enumerable.Range(0, PreviewCells).Select(_ => new RewardManagerItem(165))];

    public InboxMessageView()
    {
        PreviewReward = Kit.Well(inner, PreviewHeight)
            .Holding(Kit.Row(14, [.. SystemMessagePreviewRewards, PreviewRewardMore]));
        textCard = Kit.Card(inner, Cleared).Holding(SystemMessageContentTMP.At(0, 5));
        InboxContentRect = Kit.Column(Gap, textCard, PreviewReward).Named("inbox-content");
        InboxMessageContainer = MenuKit.Window("inbox-message", "menu_inbox", Width, close: null,
            Kit.Emblem("icons/mail", Theme.Gold, 220),
            InboxContentRect,
            ClaimButton).With(new ClearedOnHide(this));
    }

    /// <summary>The text and the gifts' strip, as high as the message needs.</summary>
    public Node InboxContentRect { get; }

    public Node InboxMessageContainer { get; }

    public Button ClaimButton { get; } = Kit.Button("inbox-take", "claim", Theme.Green);

    /// <summary>Empties the text and lowers the content to the height of a message without gifts.</summary>
    public void Clear()
    {
        SystemMessageContentTMP.Text = "";
        PreviewReward.Active = false;
        SizeText(Cleared);
    }

    /// <param name="isUpdate">Whether it is the fixed message of what is new, which the server never sent.</param>
    public void Show(string text, IReadOnlyList<(Sprite? Picture, int Amount)> gifts, bool isUpdate)
    {
        SizeText(gifts.Count > 0 ? WithGifts - PreviewHeight - Gap : isUpdate ? UpdateHeight : Cleared);
        SystemMessageContentTMP.Text = text;
        RewardManagerItem.Fill(SystemMessagePreviewRewards, gifts);
        PreviewReward.Active = gifts.Count > 0;
        PreviewRewardMore.Active = gifts.Count >= PreviewCells;
        ClaimButton.Caption.Key = gifts.Count > 0 ? "claim" : "ok";
        InboxMessageContainer.Open();
    }

    private void SizeText(float height)
    {
        textCard.Sized(inner, height);
        SystemMessageContentTMP.Node.Sized(770, height - TextMargin);
    }

    /// <summary>A closed message leaves nothing behind: the window has shrunk away by the time it is cleared.</summary>
    private sealed class ClearedOnHide(InboxMessageView view) : Component
    {
        protected override void OnDisable() => view.Clear();
    }
}
