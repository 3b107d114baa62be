using System.Globalization;
using Tandorela.Engine;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Localisation;

namespace Tandorela.Game.Frame.Accounts;

/// <summary>
/// The options of the questions about birthday and gender. Each list begins with its prompt, so 0 is unanswered.
/// </summary>
public static class ProfileOptions
{
    /// <summary>The stored-settings key that names the player who would rather not say a gender.</summary>
    public const string GenderWithheldKey = "GenderWithheld";

    private const int EarliestYear = 1955;
    private const int LongestMonth = 31;

    /// <summary>The place of "rather not say" in the gender list.</summary>
    private const int WithheldChoice = 3;

    /// <summary>Any leap year: before a year is chosen, February may have its 29th.</summary>
    private const int SomeLeapYear = 2000;

    /// <summary>The youngest year of birth listed, which a player has turned 12 in by the end of this year.</summary>
    public static int LatestYear => World.Current.Clock.Now.Year - Helper.YoungestAge;

    public static string[] Days() => [Text("choose_day"), .. Numbers(1, LongestMonth)];

    public static string[] Months() => [Text("choose_mounth"), .. Helper.MonthNames.Select(Text)];

    /// <summary>From <see cref="LatestYear"/> back.</summary>
    public static string[] Years() => [Text("choose_year"), .. Numbers(EarliestYear, LatestYear).Reverse()];

    public static string[] Genders() => [Text("choose_gender"), Text("male"), Text("female"), Text("not_specify")];

    /// <summary>
    /// Whether the signed-in player chose "rather not say" on this device. The backend keeps that as "None", as it keeps a
    /// gender never asked for, so only the device can tell that the question has had its answer.
    /// </summary>
    public static bool GenderWithheld => World.Current.Stored.GetString(GenderWithheldKey) == OwnId;

    /// <summary>What a choice of the gender list sends: "Male", "Female", or "None" for "rather not say".</summary>
    public static string GenderOf(int choice) => choice switch { 1 => "Male", 2 => "Female", _ => "None" };

    /// <summary>Once the backend has the answer, remembers for the signed-in player a choice of "rather not say".</summary>
    public static void RememberGender(int choice)
    {
        if (choice == WithheldChoice)
        {
            World.Current.Stored.SetString(GenderWithheldKey, OwnId);
        }
    }

    /// <summary>
    /// Gives the day list the days of the chosen month and year. A day beyond them becomes the month's last.
    /// </summary>
    public static void FitDays(Dropdown day, Dropdown month, Dropdown year)
    {
        var chosenYear = year.Value > 0 && int.TryParse(year.Chosen, CultureInfo.InvariantCulture, out var number)
            ? number
            : SomeLeapYear;
        var count = month.Value > 0 ? DateTime.DaysInMonth(chosenYear, month.Value) : LongestMonth;
        if (day.Options.Count != count + 1)
        {
            day.Options = [Text("choose_day"), .. Numbers(1, count)];
        }
    }

    /// <summary>A date of birth that makes a player younger than every listed year: the 1st of January of the year after.</summary>
    public static string YoungerThanListed() => $"1-{Months()[1]}-{LatestYear + 1}";

    private static string OwnId => ModelContainer.Shared.Player.player_id.ToString(CultureInfo.InvariantCulture);

    private static string Text(string key) => LocaleSelector.GetKeyValue(key);

    private static IEnumerable<string> Numbers(int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(number => number.ToString(CultureInfo.InvariantCulture));
}
