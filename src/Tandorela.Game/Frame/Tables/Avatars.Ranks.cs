using Tandorela.Engine.Drawing;
using Tandorela.Engine.Text;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.Frame.Tables;

public sealed partial class Avatars
{
    /// <summary>The level of the rank whose frame was looked up last, unless a screen has set it since.</summary>
    public int Level { get; set; } = 1;

    /// <summary>By position on the ladder, from 0 for Stone.</summary>
    public Table<Sprite> rankSprites { get; } = PerRank("badge");

    public Table<Sprite> frames { get; } = PerRank("frame");

    /// <summary>The rank's level, from 1 for Stone; 0 for a name that is no rank.</summary>
    public int IndexOfRank(string currentRank)
    {
        for (var position = 0; position < RankLadder.Names.Count; position++)
        {
            if (RankLadder.Names[position] == currentRank)
            {
                return position + 1;
            }
        }

        return 0;
    }

    public Sprite? CurrentRankIcon(string currentRank) => OfRank(rankSprites, currentRank);

    /// <summary>The key of the rank's name; null for a name that is no rank.</summary>
    public string? RankNameKey(string rank) => IndexOfRank(rank) > 0 ? $"rank_{rank.ToLowerInvariant()}" : null;

    /// <summary>The rank's name in the player's language. A name that is no rank stays as it came.</summary>
    public string RankTitle(string rank) => RankNameKey(rank) is { } key ? LocaleSelector.GetKeyValue(key) : rank;

    /// <summary>Shows the rank's name in the player's language, and keeps it so when the language changes.</summary>
    public void ShowRankName(Label label, string rank)
    {
        if (RankNameKey(rank) is { } key)
        {
            label.Key = key;
        }
        else
        {
            label.Text = rank;
        }
    }

    public Sprite? CurrentRankFrame(string currentRank)
    {
        if (IndexOfRank(currentRank) is > 0 and var level)
        {
            Level = level;
        }

        return OfRank(frames, currentRank);
    }

    /// <summary>A position beyond the ladder shows the lowest rank.</summary>
    private static Table<Sprite> PerRank(string picture)
    {
        Sprite[] pictures = [.. RankLadder.Names.Select(rank => (Sprite)$"ranks/{picture}-{rank.ToLowerInvariant()}")];
        return new(pictures, pictures[0]);
    }

    private Sprite? OfRank(Table<Sprite> table, string rank) => IndexOfRank(rank) is > 0 and var level ? table[level - 1] : null;
}
