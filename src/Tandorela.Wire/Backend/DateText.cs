using System.Globalization;

namespace Tandorela.Wire.Backend;

/// <summary>The one reader and writer of dates as text, the same under any culture. A date is a local time.</summary>
public static class DateText
{
    private static readonly string[] Formats =
    [
        .. from day in new[] { "yyyy-M-d", "d/M/yyyy", "d.M.yyyy", "d-M-yyyy", "d-MMMM-yyyy", "d-MMM-yyyy", "d MMMM yyyy" }
           from time in new[] { "", " H:mm", " H:mm:ss.FFFFFFFK", "'T'H:mmK", "'T'H:mm:ss.FFFFFFFK" }
           select day + time,
    ];

    /// <summary>The ISO form, to the second. Such texts sort like their dates.</summary>
    public static string Write(DateTime date) => date.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>Reads ISO and day-first texts, with or without a time of day.</summary>
    public static bool TryRead(string? text, out DateTime date) =>
        DateTime.TryParseExact(text, Formats, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out date);

    /// <summary>Null for a text that is no date.</summary>
    public static DateTime? Read(string? text) => TryRead(text, out var date) ? date : null;
}
