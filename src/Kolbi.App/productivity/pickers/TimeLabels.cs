using System.Globalization;

namespace Kolbi.App;

/// <summary>
/// Every date and time the app shows: the fixed forms in which the task forms show dates, times and durations and read
/// them back, and elsewhere one style for a day, a month and a time of day in each language, in that language's order
/// and words whatever the machine's own culture.
/// </summary>
public static class TimeLabels
{
    public const string DatePattern = "dd MM yyyy";
    public const string TimePattern = "HH : mm";
    public const string ThaiTimeUnit = " น.";
    public const string MinutesUnit = " นาที";
    public const string RoundsUnit = " รอบ";

    /// <summary>Focus, short break and long break.</summary>
    public static IReadOnlyList<string> DefaultDurations { get; } = ["25 : 00", "05 : 00", "15 : 00"];

    /// <summary>The chosen language's way of writing, with the years that the calendars show.</summary>
    public static CultureInfo Culture =>
        new(Texts.Language switch { Languages.Thai => "th-TH", Languages.Japanese => "ja-JP", _ => "en-US" })
        {
            DateTimeFormat = { Calendar = new GregorianCalendar() },
        };

    /// <summary>In words, to be shown only.</summary>
    public static string LongDate(DateTime value) => value.ToString(Texts.Get("Calendar_LongDatePattern"), Culture);

    /// <summary>A day as the language writes it: 17 March 2027, 17 มี.ค. 2027, 2027年3月17日.</summary>
    public static string Day(DateTime value) => value.ToString(Style.Day, Culture);

    /// <summary>A text that <see cref="Day"/> wrote; the minimum date for any other.</summary>
    public static DateTime ReadDay(string text) =>
        DateTime.TryParseExact(text, Style.Day, Culture, DateTimeStyles.None, out var value) ? value : default;

    /// <summary>
    /// A day with the month cut short, as the task details give it: 17 Mar 2027, 17 มี.ค. 2027. Japanese has no day
    /// before its month, so it has its own order there too.
    /// </summary>
    public static string ShortDay(DateTime value) =>
        value.ToString(Texts.Language == Languages.Japanese ? Style.Day : "dd MMM yyyy", Culture);

    /// <summary>March 2027, มีนาคม 2027, 2027年3月.</summary>
    public static string Month(int year, int month) => new DateTime(year, month, 1).ToString(Style.Month, Culture);

    /// <summary>9:30 AM, 9:30 น., 9:30.</summary>
    public static string TimeOfDay(DateTime value) => value.ToString(Style.Time, Culture);

    private static (string Day, string Month, string Time) Style => Texts.Language switch
    {
        Languages.Thai => ("d MMM yyyy", "MMMM yyyy", "H:mm 'น.'"),
        Languages.Japanese => ("yyyy'年'M'月'd'日'", "yyyy'年'M'月'", "H:mm"),
        _ => ("d MMMM yyyy", "MMMM yyyy", "h:mm tt"),
    };

    public static string Write(DateTime value, string pattern) => value.ToString(pattern, CultureInfo.InvariantCulture);

    /// <summary>The minimum date for a text of another shape.</summary>
    public static DateTime Read(string text, string pattern) =>
        DateTime.TryParseExact(text, pattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var value) ? value : default;

    public static string Date(DateTime value) => Write(value, DatePattern);

    public static string Time(DateTime value) =>
        Write(value, TimePattern) + (Texts.Language is Languages.Thai or "default" ? ThaiTimeUnit : "");

    public static string Duration(int seconds) => $"{seconds / 60:00} : {seconds % 60:00}";

    /// <summary>0 for a text that is no number.</summary>
    public static int Number(string? text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>The numbers on both sides of the colon of a time or a duration.</summary>
    public static (int First, int Second) Split(string text)
    {
        var parts = text.Replace(ThaiTimeUnit, "").Replace(MinutesUnit, "").Split(':');
        return (Number(parts[0]), Number(parts.ElementAtOrDefault(1)));
    }

    /// <summary>The text key of month 1 to 12.</summary>
    public static string MonthKey(int month) => "Month_" + CultureInfo.InvariantCulture.DateTimeFormat.GetMonthName(month);
}
