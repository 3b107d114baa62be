using System.Globalization;
using Tandorela.Engine;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Frame;

public static partial class Helper
{
    /// <summary>Players younger than this are children, whatever else they may do: no voice chat, for one.</summary>
    public const int YoungestAge = 12;

    private const int DaysInWeek = 7;
    private const int DaysInMonth = 30;
    private const int DaysInYear = 365;

    private static readonly string[] MonthKeys =
    [
        "january", "february", "march", "april", "may", "june", "july", "august", "september", "october", "november", "december",
    ];

    /// <summary>What a sign-in stores when its account tells no birthday: no player gave it.</summary>
    private static readonly string[] StandInBirthdays = ["01-January-1940", "01-January-1941"];

    private static DateTime Now => World.Current.Clock.Now;

    /// <summary>The keys of the months' names, from January on.</summary>
    public static IReadOnlyList<string> MonthNames => MonthKeys;

    /// <summary>How long ago a date was, in the player's language. A date in the future counts as now.</summary>
    public static string CalculateRelativeTime(DateTime date)
    {
        var span = date < Now ? Now - date : TimeSpan.Zero;
        return span switch
        {
            { TotalSeconds: < 60 } => span.Seconds == 1 ? Text("one_second_ago") : Counted(span.Seconds, "seconds_ago"),
            { TotalMinutes: < 2 } => Text("a_minute_ago"),
            { TotalMinutes: < 45 } => Counted(span.Minutes, "minutes_ago"),
            { TotalMinutes: < 90 } => Text("an_hour_ago"),
            { Days: 0 } => Counted(span.Hours, "hours_ago"),
            { Days: 1 } => Text("yesterday"),
            { Days: < DaysInMonth } => Counted(span.Days, "days_ago"),
            { Days: < 2 * DaysInMonth } => Text("one_month_ago"),
            { Days: < 12 * DaysInMonth } => Counted(span.Days / DaysInMonth, "months_ago"),
            { Days: < 2 * DaysInYear } => Text("one_year_ago"),
            _ => Counted(span.Days / DaysInYear, "years_ago"),
        };

        static string Text(string key) => LocaleSelector.GetKeyValue(key);

        static string Counted(int count, string key) => LocaleSelector.GetKeyValue(key, ("count", count));
    }

    /// <summary>The same for a date that may have been unreadable, which is left blank.</summary>
    public static string CalculateRelativeTime(DateTime? date) => date is { } known ? CalculateRelativeTime(known) : "";

    /// <summary>Null for a text that is no date.</summary>
    public static DateTime? DateTimeTMP(string detailTime) => DateText.Read(detailTime);

    /// <summary>Today, from 0 for Sunday to 6 for Saturday.</summary>
    public static int GetDayOfWeek() => (int)Now.DayOfWeek;

    /// <summary>Weeks begin on Monday, and belong to the month in which they begin. The first is 1.</summary>
    public static int GetWeekForMonth(DateTime date)
    {
        var daysSinceMonday = (date.DayOfWeek - DayOfWeek.Monday + DaysInWeek) % DaysInWeek;
        return ((date.AddDays(-daysSinceMonday).Day - 1) / DaysInWeek) + 1;
    }

    /// <summary>
    /// A birthday that a player gave, as the date forms store it: the day, the month's name in any of the game's languages
    /// and the year, joined by "-". Any other text that is a date is read too. Null for a text that is no real date, and for
    /// what a sign-in stores in place of one.
    /// </summary>
    public static DateTime? ReadBirthDate(string? birth_date)
    {
        if (birth_date is null || StandInBirthdays.Contains(birth_date.Trim(), StringComparer.OrdinalIgnoreCase))
        {
            return null;
        }

        var parts = birth_date.Trim().Split('-');
        if (parts.Length == 3 && MonthNumber(parts[1]) is { } month)
        {
            parts[1] = month.ToString(CultureInfo.InvariantCulture);
        }

        return DateText.Read(string.Join('-', parts));
    }

    /// <summary>
    /// The whole years since the birthday, by the game's clock: a year more only once this year's birthday has come. Null when
    /// the birthday is unknown.
    /// </summary>
    public static int? CalculateAge(string? birth_date)
    {
        if (ReadBirthDate(birth_date) is not { } born)
        {
            return null;
        }

        var today = Now;
        var years = today.Year - born.Year;
        return (today.Month, today.Day).CompareTo((born.Month, born.Day)) < 0 ? years - 1 : years;
    }

    /// <summary>A player whose age is unknown counts as a child.</summary>
    public static bool IsChild(string? birth_date) => CalculateAge(birth_date) is not >= YoungestAge;

    private static int? MonthNumber(string name)
    {
        var texts = World.Current.Assets.Texts.Entries;
        var index = Array.FindIndex(MonthKeys, key => texts.GetValueOrDefault(key)?.Values
            .Any(text => string.Equals(text, name, StringComparison.OrdinalIgnoreCase)) is true);
        return index < 0 ? null : index + 1;
    }
}
