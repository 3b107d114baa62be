using System.Globalization;
using System.Text.RegularExpressions;

namespace Tandorela.Game.Frame;

public static partial class Helper
{
    private const int DaysInWeek = 7;
    private const int DaysInMonth = 30;
    private const int DaysInYear = 365;

    private static DateTime Now => World.Current.Clock.Now;

    /// <summary>A birthday as the profile questions store it, with the month's name in the player's language.</summary>
    [GeneratedRegex(@"^[0-9]{1,2}-\p{L}+-(?<year>[0-9]{4})$")]
    private static partial Regex SpelledBirthday { get; }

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

    /// <summary>This year minus the year of birth, which counts as 0 when the text is no date.</summary>
    public static int CalculateAge(string? birth_date) =>
        Now.Year - (SpelledBirthday.Match(birth_date ?? "") is { Success: true } birthday
            ? int.Parse(birthday.Groups["year"].ValueSpan, CultureInfo.InvariantCulture)
            : DateText.Read(birth_date)?.Year ?? 0);
}
