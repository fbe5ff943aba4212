/*
 * Converts between the text in the form's labels and the numbers and dates behind it, mostly by
 * passing a fixed pattern to TimeLabels. Durations are held in seconds and shown as minutes and
 * seconds.
 */
using System.Globalization;

namespace Kolbi.App;

// Between the form's labels and values.
public sealed partial class EditTask
{
    private const string format = TimeLabels.TimePattern;
    private const string formatThai = format + TimeLabels.ThaiTimeUnit;
    private const string formatd = TimeLabels.DatePattern;

    /// <summary>
    /// The cast drops fractions of a second: 90.9 becomes 90.
    /// </summary>
    public static string ConvertSecondsToTime(float s) => TimeLabels.Duration((int)s);

    /// <summary>
    /// The inverse for durations: parts 25 and 30 give 25 * 60 + 30 = 1530.
    /// </summary>
    public static int ConvertTimeToSeconds(string t)
    {
        var (minutes, seconds) = TimeLabels.Split(t);
        return minutes * 60 + seconds;
    }

    /// <exception cref="FormatException">The text is not a date label, a blank and a time label.</exception>
    public static DateTime ConvertStringToNotice(string t) =>
        DateTime.ParseExact(t, $"{formatd} {format}", CultureInfo.InvariantCulture);

    public static DateTime ConvertStringToDate(string text) => TimeLabels.Read(text, format);

    public static DateTime ConvertStringToDateFull(string text) => TimeLabels.Read(text, "dd/MM/yyyy HH:mm:ss");

    public static DateTime ConvertStringToDateDate(string text) => TimeLabels.Read(text, formatd);

    public static string ConvertDateToSting(DateTime date) => TimeLabels.Write(date, "HH:mm");

    /// <summary>
    /// Writes the current device time; the language value "default" gets the Thai unit as well.
    /// </summary>
    public static string ConvertDateToStingCustom() =>
        TimeLabels.Write(DeviceNow, Texts.Language is Languages.Thai or "default" ? formatThai : format);
}
