using System.Globalization;

namespace Tandorela.Game.Frame.Accounts;

/// <summary>
/// The options of the questions about birthday and gender. Each list begins with its prompt, so 0 is unanswered.
/// </summary>
public static class ProfileOptions
{
    private const int LongestMonth = 31;

    private static readonly string[] MonthKeys =
    [
        "january", "february", "march", "april", "may", "june", "july", "august", "september", "october", "november", "december",
    ];

    public static string[] Days() => [Text("choose_day"), .. Numbers(1, LongestMonth)];

    public static string[] Months() => [Text("choose_mounth"), .. MonthKeys.Select(Text)];

    public static string[] Years(int earliest, int latest) => [Text("choose_year"), .. Numbers(earliest, latest).Reverse()];

    public static string[] Genders() => [Text("choose_gender"), Text("male"), Text("female"), Text("not_specify")];

    private static string Text(string key) => LocaleSelector.GetKeyValue(key);

    private static IEnumerable<string> Numbers(int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(number => number.ToString(CultureInfo.InvariantCulture));
}
