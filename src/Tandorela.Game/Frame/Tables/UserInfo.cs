using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Backend;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.Frame.Tables;

/// <summary>What the menus show of the signed-in player and their team, read from the latest answers of the backend.</summary>
public sealed class UserInfo : IDataAsset
{
    public ModelContainer container { get; } = ModelContainer.Shared;

    // The ranks that the last RankControl found; null beyond either end of the ladder.
    public string? previousRank { get; private set; }
    public string? currentRank { get; private set; }
    public string? nextRank { get; private set; }

    public string username() => container.Player.player_username;

    public string rank() => container.Player.player_rank;

    public int gold() => container.Player.player_gold;

    /// <summary>Shows the icons below, at and above the player's rank. A missing rank leaves its images clear.</summary>
    public void RankControl(
        IEnumerable<Image> previousRankImage, IEnumerable<Image> currentRankImage, IEnumerable<Image> nextRankImage)
    {
        (previousRank, currentRank, nextRank) = (null, rank(), null);
        var position = Avatars.Shared.IndexOfRank(currentRank) - 1;
        if (position < 0)
        {
            return;
        }

        previousRank = RankLadder.Names.ElementAtOrDefault(position - 1);
        nextRank = RankLadder.Names.ElementAtOrDefault(position + 1);
        ShowRank(previousRankImage, previousRank);
        ShowRank(currentRankImage, currentRank);
        ShowRank(nextRankImage, nextRank);
    }

    private static void ShowRank(IEnumerable<Image> images, string? rankName)
    {
        foreach (var image in images)
        {
            image.Sprite = rankName is null ? image.Sprite : Avatars.Shared.CurrentRankIcon(rankName);
            image.Tint = rankName is null ? default : Color.White;
        }
    }
}
