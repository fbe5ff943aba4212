using System.Globalization;

namespace Kolbi.App;

public sealed partial class GameManager
{
    private static readonly string[] DatePatterns =
        ["d/M/yyyy H:mm:ss", "dd/MM/yyyy H:mm:ss", "M/d/yyyy H:mm:ss", "MM/dd/yyyy H:mm:ss"];

    /// <summary>To the whole second and without a kind, which is how lists and marks compare times.</summary>
    public DateTime ConvertToMainFormat(DateTime _DateInput) =>
        new(_DateInput.Ticks - _DateInput.Ticks % TimeSpan.TicksPerSecond);

    /// <summary>A year is first read as one of the Buddhist era. The minimum date when the text is no date.</summary>
    public DateTime ConvertToMainFormat(string _DateInput, string _DateYear)
    {
        Log.Info($"ConvertToMainFormat {_DateInput} {_DateYear}");
        var thai = new CultureInfo("th-TH") { DateTimeFormat = { Calendar = new ThaiBuddhistCalendar() } };
        foreach (var culture in new[] { thai, CultureInfo.InvariantCulture, CultureInfo.CurrentCulture })
        {
            if (DateTime.TryParseExact(_DateInput, DatePatterns, culture, DateTimeStyles.None, out var date))
                return date;
        }

        Log.Warning("Failed to parse date: " + _DateInput);
        return DateTime.MinValue;
    }

    public bool isThaiYear(int year) => year > 542;

    public static bool IsInternetDateMatchingLocalDate(string internetDateString) =>
        DateTime.TryParseExact(internetDateString, "dd/MM/yyyy", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
        && date == DeviceNow.Date;
}
