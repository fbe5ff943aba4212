/*
 * Records what the app reports of a player's moods, tasks and focus, and sums it up for the
 * profile. Save writes a mood to its table through MoodLog, and adds any other type to two
 * counters, one for the day and one for the lifetime. Summarise reads them back, and both methods
 * take their keys from Counter.
 */
using System.Globalization;
using Kolbi.Backend.Quests;
using static Kolbi.Backend.Statistics.StatisticType;

namespace Kolbi.Backend.Statistics;

/// <summary>What the app reports of the player's work, and the profile's figures that are computed from it.</summary>
internal sealed class StatisticFeature : IFeature
{
    private const int MaxCount = 1000;
    private const int MaxFocusSeconds = 10_000_000;

    /// <summary>
    /// The index starts with player and day for finding the latest day, and includes the value so
    /// that MoodLog's figures can be read from it alone.
    /// </summary>
    public Schema Schema => new("statistics", """
        CREATE TABLE moods (
            id        INTEGER PRIMARY KEY,
            player_id TEXT NOT NULL REFERENCES players(id) ON DELETE CASCADE,
            day       TEXT NOT NULL,
            value     INTEGER NOT NULL
        ) STRICT;
        CREATE INDEX moods_by_day ON moods (player_id, day, value);
        """);

    public void MapRequests(RequestTable requests, IServiceProvider services)
    {
        requests.Map("saveStatistic", Save);
        requests.Map("editMood", (player, body) => Reply.PassIf(
            new MoodLog(player).TryEdit(body.Number("oldMood", max: MoodLog.Best), body.Number("newMood", max: MoodLog.Best))));
        requests.Map("getStatistic", Summarise);
    }

    /// <summary>
    /// The key holds the member's name, so renaming a StatisticType member would start its count
    /// again from zero.
    /// </summary>
    private static string Counter(StatisticType type) => $"statistic.{type}";

    private static Reply Save(Player player, Body body)
    {
        var type = body.Name<StatisticType>("type");
        if (type == Mood)
        {
            new MoodLog(player).Add(body.Number("value", max: MoodLog.Best));
            return Reply.Pass;
        }

        // Focus time is parsed without a sign, so "-5" is refused, and Math.Round takes a half to
        // the even number: "2.5" counts as 2.
        var value = type == TotalTimeOnFocus ? FocusSecondsIn(body) : body.Number("value", 1, MaxCount);
        player.Lifetime.Add(Counter(type), value);
        player.Today.Add(Counter(type), value);

        // Points go by the report and not by its value, which the client names, and only so many reports earn them in a day.
        var earns = type is CompleteTask or TotalCompleteFocus
            && player.Today.TryTake($"points.{type}", player.Rules.ReportsEarningPerDay);
        if (type == CompleteTask && earns)
            player.Grant(player.Rules.TaskCompleted);

        // The quest stands outside the earning test, so a focus reported after the day's allowance
        // is used up still completes it.
        if (type == TotalCompleteFocus)
        {
            if (earns)
                player.Grant(player.Rules.FocusFinished);
            player.CompleteQuest(DailyCheck.Focus);
        }

        return Reply.Pass;
    }

    // The timer counts by frame time, so its seconds may have a fraction.
    private static int FocusSecondsIn(Body body) =>
        decimal.TryParse(body.Text("value"), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds)
        && seconds <= MaxFocusSeconds
            ? (int)Math.Round(seconds)
            : throw new Refusal("The focus time is not valid.");

    private static Reply Summarise(Player player)
    {
        string Total(StatisticType type) => Reply.Decimal(player.Lifetime.Count(Counter(type)));
        // Counts are widened to long before they are added, so that several large ones cannot
        // overflow an int.
        string Today(params StatisticType[] types) => Reply.Decimal(types.Sum(type => (long)player.Today.Count(Counter(type))));
        // At most two decimals, with a point in any culture: 50 gives "50" and a third gives
        // "33.33", so three equal shares add up to 99.99.
        static string Fraction(double number) => number.ToString("0.##", CultureInfo.InvariantCulture);

        var moods = new MoodLog(player);
        var (good, middling, bad) = moods.Shares();
        // Two report types count as journaling, and their sum fills two places in the answer.
        var journalToday = Today(JournalingPerDay, Journaling);
        return Reply.Json(new
        {
            GoodMood = Fraction(good),
            MidMood = Fraction(middling),
            BadMood = Fraction(bad),
            MoodNow = Fraction(moods.Current()),
            TotalTask = Total(TotalTask),
            CompleteTask = Total(CompleteTask),
            TotalCompleteFocus = Total(TotalCompleteFocus),
            TotalTimeOnFocus = Total(TotalTimeOnFocus),
            UsageToken = Reply.Decimal(player.TokensSpent),
            ChatPerDay = Today(ChatPerDay),
            JournalingPerDay = journalToday,
            DailyStatistic = new { TaskProcessPerDay = Today(TaskProcessPerDay, CompleteTask), JournalingPerDay = journalToday },
        });
    }
}
