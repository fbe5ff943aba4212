/*
 * Compares the day and time labels of each language with exact strings while the device is set to
 * German. The app starts in the given language, and labels are made inside `Do`. Thai labels keep
 * the year 2027, not the Buddhist one.
 */
using System.Globalization;
using Kolbi.App.Testing;
using Kolbi.Platform.Testing;

namespace Kolbi.App.Tests;

public class TimeLabelsTests
{
    /// <summary>
    /// One-digit day and hour, so that padded forms ("07", "09") differ from plain ones.
    /// </summary>
    private static readonly DateTime Morning = new(2027, 3, 7, 9, 5, 0);

    // A day, a month, a time of day, the task details' day and a journal entry's time, on a machine set to another culture.
    [Theory]
    [InlineData(Languages.English, "7 March 2027", "March 2027", "9:05 AM", "07 Mar 2027", "09 : 05 AM")]
    [InlineData(Languages.Thai, "7 มี.ค. 2027", "มีนาคม 2027", "9:05 น.", "07 มี.ค. 2027", "09 : 05 น.")]
    [InlineData(Languages.Japanese, "2027年3月7日", "2027年3月", "9:05", "2027年3月7日", "午前 09 : 05")]
    public void EachLanguageWritesDaysAndTimesInItsOwnOrder(
        string language, string day, string month, string time, string detailDay, string journalTime)
    {
        using var culture = new DeviceCulture("de-DE");
        using var app = TestApp.AtHome(language, starting => starting.Platform.Device.Culture = CultureInfo.GetCultureInfo("de-DE"));

        app.Do(() =>
        {
            Assert.Equal(
                (day, month, time, detailDay, journalTime),
                (TimeLabels.Day(Morning), TimeLabels.Month(2027, 3), TimeLabels.TimeOfDay(Morning), TimeLabels.ShortDay(Morning),
                    JournalTime.Of(new Journal { dateData = Morning })));
            // `ReadDay` has to understand what `Day` wrote in the same language; the time of day
            // is lost.
            Assert.Equal(Morning.Date, TimeLabels.ReadDay(TimeLabels.Day(Morning)));
        });
    }
}
