/*
 * Requests the user's statistics and writes them to the profile screen's labels. setStatistic
 * shows the waiting node and starts ReadStatistics, which waits for the request, lets Fill show
 * the reply and reveals the failure node if Fill did not succeed. The figures arrive as strings:
 * Number parses those that need calculating or comparing, and the plain counts are shown as
 * received.
 */
using System.Globalization;

namespace Kolbi.App;

public sealed partial class ProfileController
{
    public Label GoodMood = null!;
    public Label MidMood = null!;
    public Label BadMood = null!;
    public Label MoodString = null!;
    public Label TotalTask = null!;
    public Label TaskDone = null!;
    public Label TotalUseFocus = null!;
    public Label TotalTimeFocus = null!;
    public Label TotalEnterChat = null!;
    public Label TotalAddJournal = null!;
    public Node StatisticsWaiting = null!;
    public Node StatisticsFailed = null!;
    public StatisticReturn? _statisticReturn;

    /// <summary>After a failed reply the labels keep what they showed.</summary>
    public void setStatistic()
    {
        // A new attempt clears the earlier failure, so that it does not stand beside the waiting
        // node.
        StatisticsFailed.Hide();
        StatisticsWaiting.Show();
        Hub.StartRoutine(ReadStatistics());
    }

    /// <summary>
    /// The invariant culture makes "33.5" read the same on a device that writes decimals with a
    /// comma. Missing, malformed, infinite and NaN values all become null, and each caller chooses
    /// its own fallback.
    /// </summary>
    private static double? Number(string? text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number)
            ? number
            : null;

    /// <summary>
    /// The fraction is cut off, not rounded: "66.9" gives "66%". A share that cannot be read gives
    /// "0%".
    /// </summary>
    private static string Percent(string? share) => (int)(Number(share) ?? 0) + "%";

    private Routine ReadStatistics()
    {
        // Stays false if the callback does not run, the reply cannot be read or Fill rejects it,
        // so all three end at the failure node.
        var filled = false;
        yield return Wait.For(Hub.apiManager.GetStatictc(reply =>
            filled = RecordJson.Read<StatisticReturn>(reply) is { } figures && Fill(figures)));
        StatisticsWaiting.Hide();
        StatisticsFailed.Active = !filled;
    }

    private bool Fill(StatisticReturn figures)
    {
        _statisticReturn = figures;
        GoodMood.Text = Percent(figures.GoodMood);
        MidMood.Text = Percent(figures.MidMood);
        BadMood.Text = Percent(figures.BadMood);
        // A reply without a readable current mood counts as failed, and the mood text and totals
        // below are left alone. The bounds that follow are exclusive: 33.33 is already neutral and
        // 66.66 already good.
        if (Number(figures.MoodNow) is not { } mood)
            return false;

        (MoodString.Text, MoodString.Color) = mood switch
        {
            < 33.33 => (Texts.Get("Mood_Bad"), MoodLook.Fills[Moods.Bad]),
            < 66.66 => (Texts.Get("Mood_Neutral"), MoodLook.Fills[Moods.Neutral]),
            _ => (Texts.Get("Mood_Good"), MoodLook.Fills[Moods.Good]),
        };
        TotalTask.Text = figures.TotalTask ?? "";
        TaskDone.Text = figures.CompleteTask ?? "";
        TotalUseFocus.Text = figures.TotalCompleteFocus ?? "";
        // Whole seconds become minutes with a decimal fraction, not minutes and seconds: "90.7" is
        // cut to 90 and shown as 1.50.
        var minutes = Math.Truncate(Number(figures.TotalTimeOnFocus) ?? 0) / 60;
        TotalTimeFocus.Text = minutes.ToString("0.00", CultureInfo.InvariantCulture) + " " + Texts.Get("Shortcut_Minute");
        TotalEnterChat.Text = figures.ChatPerDay ?? "";
        // Read from the nested daily record, although the reply has a field of the same name; if
        // the record or its count is missing, the label is empty.
        TotalAddJournal.Text = figures.DailyStatistic?.JournalingPerDay ?? "";
        return true;
    }

    /// <summary>The reply to "getStatistic".</summary>
    public sealed class StatisticReturn
    {
        public string? GoodMood;
        public string? MidMood;
        public string? BadMood;

        /// <summary>From 0 to 100.</summary>
        public string? MoodNow;
        public string? TotalTask;
        public string? CompleteTask;
        public string? TotalCompleteFocus;

        /// <summary>Seconds.</summary>
        public string? TotalTimeOnFocus;
        public string? UsageToken;
        public string? ChatPerDay;
        public string? JournalingPerDay;
        public DailyStatistic? DailyStatistic;
    }

    public sealed class DailyStatistic
    {
        public string? TaskProcessPerDay;
        public string? JournalingPerDay;
    }
}
