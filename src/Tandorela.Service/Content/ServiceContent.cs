/*
 * Loads the shop and the JSON files of the backend folder in the constructor and offers them as
 * read-only properties. Read parses a file and hands the content to a check, which returns null or
 * the text of a problem; a problem ends construction with an exception, so an instance exists only
 * if its checks passed. Pictures of the news are merely looked for at load, and their bytes are
 * read from disk whenever one is asked for.
 */
using System.Text.RegularExpressions;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Economy;
using Tandorela.Wire.Files;

namespace Tandorela.Service.Content;

/// <summary>Everything that the service serves from data files, checked as it loads.</summary>
public sealed partial class ServiceContent
{
    private const int MaxSkillsInReward = 3;

    private readonly string folder;

    /// <exception cref="DataFileException">A file is unreadable or makes no sense.</exception>
    public ServiceContent(string dataFolder)
    {
        folder = Path.Combine(dataFolder, "backend");
        // Has to come before Settings, whose check looks up the offers in Shop.
        Shop = ShopCatalog.Load(dataFolder);
        Settings = Read<DB_Game_Settings>("game-settings.json", SettingsProblem);
        Tuning = Read<Tuning>("tuning.json", TuningProblem);
        RankRewards = Read<Dictionary<string, Gift[]>>("rank-rewards.json", RewardsProblem);
        DailyGifts = Read<Gift[]>("daily-gifts.json", gifts => gifts.Length == 7 ? null : "expected seven gifts");
        News = Read<DB_News_Model_List[]>("news.json", NewsProblem);
        ForbiddenWords = Read<string[]>("forbidden-words.json", words => words.Contains("") ? "a word is empty" : null);
    }

    public ShopCatalog Shop { get; }
    public DB_Game_Settings Settings { get; }
    public Tuning Tuning { get; }
    public IReadOnlyDictionary<string, Gift[]> RankRewards { get; }
    public IReadOnlyList<Gift> DailyGifts { get; }
    public IReadOnlyList<DB_News_Model_List> News { get; }
    public IReadOnlyList<string> ForbiddenWords { get; }

    /// <summary>Null unless the news names this picture, so a name from outside never chooses a path.</summary>
    public byte[]? NewsPicture(string name) => Pictures(News).Contains(name) ? File.ReadAllBytes(NewsPath(name)) : null;

    private static IEnumerable<string> Pictures(IEnumerable<DB_News_Model_List> news) =>
        news.SelectMany(item => new[] { item.news_image_small, item.news_image_big });

    /// <summary>
    /// Dividing by 60.0 keeps the fraction: 1439 minutes pass, while 1440 make 24 hours and fail.
    /// The shares may add up to less than 100.
    /// </summary>
    private static string? TuningProblem(Tuning tuning) =>
        !IsCountdown(tuning.EggRefillMinutes / 60.0) ? "eggRefillMinutes must be above 0 and under a day"
        : tuning.Season.Days < 1 ? "a season lasts at least a day"
        : tuning.Season.MoneyBoxPercents.Sum() > 100 ? "the shares of the money box exceed 100 percent"
        : null;

    /// <summary>
    /// The keys must match exactly, with none missing and none extra. Gold is left out of the
    /// count, so a reward of gold alone has 0 skills and is refused, as is one with four other
    /// gifts.
    /// </summary>
    private static string? RewardsProblem(Dictionary<string, Gift[]> rewards) =>
        !rewards.Keys.ToHashSet().SetEquals([.. RankLadder.Names, RankLadder.Season]) ? "expected the seven ranks and the season"
        : rewards.Values.Any(gifts => gifts.Count(gift => gift.Key != ItemKeys.Gold) is 0 or > MaxSkillsInReward)
            ? $"a reward holds 1 to {MaxSkillsInReward} skills"
        : null;

    // The game's countdowns drop whole days.
    private static bool IsCountdown(double hours) => hours is > 0 and < 24;

    /// <summary>
    /// Allows neither a slash nor a second dot, so a matching name stays directly inside the news
    /// folder.
    /// </summary>
    [GeneratedRegex(@"^[\w-]+\.png$")]
    private static partial Regex PictureName();

    private string? SettingsProblem(DB_Game_Settings settings)
    {
        // Comparing with the distinct, sorted list demands a strict rise: 0, 100, 100 fails
        // because a duplicate drops out, and 0, 200, 100 because the order differs.
        var thresholds = RankLadder.From(settings).ConvertAll(rank => rank.RankMaxExperience);
        // An id of 0 passes without a lookup; any other must be found in Shop.
        int[] offers = [settings.product_1_android, settings.product_2_android, settings.product_3_android];
        return thresholds[0] != 0 || !thresholds.SequenceEqual(thresholds.Distinct().Order()) ? "the ranks must rise from 0"
            : !IsCountdown(settings.game_spin_event_repeat_time) || !IsCountdown(settings.ads_repeat_time / 60.0)
                ? "a repeat time must be above 0 and under a day"
            : offers.Any(id => id != 0 && Shop.Find(id) is null) ? "an offer names no product of the shop"
            : null;
    }

    /// <summary>
    /// The name is matched before the disk is asked, and the first picture that fails either test
    /// is the one reported.
    /// </summary>
    private string? NewsProblem(DB_News_Model_List[] news) =>
        Pictures(news).FirstOrDefault(name => !PictureName().IsMatch(name) || !File.Exists(NewsPath(name))) is { } missing
            ? $"\"{missing}\" is no PNG file of the news folder with a single dot in its name"
            : null;

    private string NewsPath(string name) => Path.Combine(folder, "news", name);

    private T Read<T>(string file, Func<T, string?> problemOf)
    {
        var path = Path.Combine(folder, file);
        var content = DataFile.Read<T>(path);
        return problemOf(content) is { } problem ? throw new DataFileException(path, "$", problem) : content;
    }
}
