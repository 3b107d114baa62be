using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Look;

namespace Tandorela.Game.Economy.Prizes;

/// <summary>A cell that shows one reward: its picture over its amount.</summary>
public sealed class RewardManagerItem : IHasNode
{
    public RewardManagerItem(float size)
    {
        RewardImage = Kit.Picture(null, size * 0.62f);
        RewardValueText = Kit.Value(Theme.Strong with { Size = size * 0.23f, Wraps = false }, size * 0.9f, size * 0.3f);
        Node = Kit.Card(size, size * 1.1f).Named("reward-cell")
            .Holding(RewardImage.At(0, size * 0.16f), RewardValueText.At(0, size * -0.3f));
    }

    public Node Node { get; }

    public Image RewardImage { get; }

    public Label RewardValueText { get; }

    /// <summary>Puts the rewards into the first cells and hides the others. What finds no cell is left out.</summary>
    public static void Fill(IReadOnlyList<RewardManagerItem> cells, IReadOnlyList<(Sprite? Picture, int Amount)> rewards)
    {
        foreach (var (index, cell) in cells.Index())
        {
            cell.Node.Active = index < rewards.Count;
            (cell.RewardImage.Sprite, cell.RewardValueText.Text) =
                cell.Node.Active ? (rewards[index].Picture, $"{rewards[index].Amount}") : (null, "");
        }
    }
}
