using System.Globalization;

namespace Kolbi.App;

/// <summary>A day as the server names it. Always Gregorian: a Thai device would count the year from 543 BC.</summary>
public static class WireDate
{
    private const string Pattern = "yyyy-MM-dd";

    public static string Write(DateTime day) => day.ToString(Pattern, CultureInfo.InvariantCulture);

    public static DateTime? Read(string? text) =>
        DateTime.TryParseExact(text, Pattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day) ? day : null;
}
