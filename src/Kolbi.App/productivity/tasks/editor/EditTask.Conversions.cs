using System.Globalization;

namespace Kolbi.App;

// Between the form's labels and values.
public sealed partial class EditTask
{
    public static string ConvertSecondsToTime(float s) => TimeLabels.Duration((int)s);

    public static int ConvertTimeToSeconds(string t)
    {
        var (minutes, seconds) = TimeLabels.Split(t);
        return minutes * 60 + seconds;
    }

    /// <exception cref="FormatException">The text is not a date label, a blank and a time label.</exception>
    public static DateTime ConvertStringToNotice(string t) =>
        DateTime.ParseExact(t, $"{TimeLabels.DatePattern} {TimeLabels.TimePattern}", CultureInfo.InvariantCulture);

    public static DateTime ConvertStringToDate(string text) => TimeLabels.Read(text, TimeLabels.TimePattern);

    public static DateTime ConvertStringToDateFull(string text) => TimeLabels.Read(text, "dd/MM/yyyy HH:mm:ss");

    public static DateTime ConvertStringToDateDate(string text) => TimeLabels.Read(text, TimeLabels.DatePattern);

    public static string ConvertDateToSting(DateTime date) => TimeLabels.Write(date, "HH:mm");

    public static string ConvertDateToStingCustom() => TimeLabels.Time(DeviceNow);
}
