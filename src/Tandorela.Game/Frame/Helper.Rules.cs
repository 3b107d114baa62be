using Tandorela.Engine;
using Tandorela.Game.Backend;
using Tandorela.Game.Online;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.Frame;

public static partial class Helper
{
    public const int DailyDragonAds = 5;
    public const string DragonAdsCountKey = "DailyDragonAdsCount";
    public const string DragonAdsDateKey = "DragonAdsDateControl";

    private static GameModManager RunMode => GameModManager.Instance;

    /// <summary>Whether the backend expects another version of the game than this one.</summary>
    public static bool VersionChecker() => RunMode.GameVersion != ModelContainer.Shared.GameSettings.game_version;

    public static bool UnLimitedEggControl() => DateText.Read(ModelContainer.Shared.Player.player_dragon_unlimited_eggs) > Now;

    /// <summary>The rank of a computer opponent: the player's own or the one below, and never the highest.</summary>
    public static string MatchMakingRankDetection(string p)
    {
        var ranks = RankLadder.Names;
        var position = ranks.ToList().IndexOf(p);
        return position <= 0 ? ranks[0]
            : position == ranks.Count - 1 ? ranks[position - 1]
            : ranks[World.Current.Chance.Range(position - 1, position + 1)];
    }

    /// <summary>Whether the stored count is today's: its date is that of the day's first advertisement.</summary>
    private static bool AdsCountedToday => DateText.Read(World.Current.Stored.GetString(DragonAdsDateKey))?.Date == Now.Date;

    /// <summary>How many of the nest's advertisements today still holds.</summary>
    public static int DragonAdsLeft() =>
        AdsCountedToday ? Math.Max(World.Current.Stored.GetInt(DragonAdsCountKey), 0) : DailyDragonAds;

    /// <summary>
    /// Uses one of the day's advertisements in the nest, and tells how many were left before: 0 forbids it. The first of a
    /// day stores when it was.
    /// </summary>
    public static int DailyDragonAdsLimit()
    {
        var left = DragonAdsLeft();
        if (!AdsCountedToday)
        {
            World.Current.Stored.SetString(DragonAdsDateKey, DateText.Write(Now));
        }

        World.Current.Stored.SetInt(DragonAdsCountKey, Math.Max(left - 1, 0));
        return left;
    }

    /// <summary>A member from position <paramref name="rangeStart"/> up to, but never, <paramref name="rangeEnd"/>.</summary>
    public static T RandomEnumValue<T>(int rangeStart, int rangeEnd)
        where T : struct, Enum => Enum.GetValues<T>()[World.Current.Chance.Range(rangeStart, rangeEnd)];
}
