using Tandorela.Game.Economy.Prizes;
using Tandorela.Game.Menu;

namespace Tandorela.Game.Economy.Inbox;

/// <summary>The window of a message from the game: its text, and a strip with its first gifts.</summary>
internal sealed class InboxMessageView
{
    private const float Width = 960;
    private const int PreviewCells = 4;

    private readonly Label SystemMessageContentTMP = Kit.PlayerText(Theme.Body with { Size = 42 }, 770, 290);
    private readonly Node PreviewRewardMore = Kit.Picture("icons/plus", 70).Node.Named("more-gifts");
    private readonly Node PreviewReward;
    private readonly RewardManagerItem[] SystemMessagePreviewRewards =
        [.. Enumerable.Range(0, PreviewCells).Select(_ => new RewardManagerItem(165))];

    public InboxMessageView()
    {
        var inner = Kit.PanelContentWidth(Width);
        PreviewReward = Kit.Well(inner, 230).Holding(Kit.Row(14, [.. SystemMessagePreviewRewards, PreviewRewardMore]));
        InboxMessageContainer = MenuKit.Window("inbox-message", "menu_inbox", Width, close: null,
            Kit.Emblem("icons/mail", Theme.Gold, 220),
            Kit.Card(inner, 340).Holding(SystemMessageContentTMP.At(0, 5)),
            PreviewReward,
            ClaimButton);
    }

    public Node InboxMessageContainer { get; }

    public Button ClaimButton { get; } = Kit.Button("inbox-take", "claim", Theme.Green);

    public void Show(string text, IReadOnlyList<(Sprite? Picture, int Amount)> gifts)
    {
        SystemMessageContentTMP.Text = text;
        RewardManagerItem.Fill(SystemMessagePreviewRewards, gifts);
        PreviewReward.Active = gifts.Count > 0;
        PreviewRewardMore.Active = gifts.Count >= PreviewCells;
        ClaimButton.Caption.Key = gifts.Count > 0 ? "claim" : "ok";
        InboxMessageContainer.Open();
    }
}
