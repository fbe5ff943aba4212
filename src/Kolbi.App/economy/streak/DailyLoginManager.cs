namespace Kolbi.App;

/// <summary>Counts the days in a row on which the app runs, by the network clock. It grants nothing.</summary>
public sealed class DailyLoginManager : Component
{
    /// <summary>The next day that counts is tomorrow, or the day after it for someone who has travelled west.</summary>
    private const int FurthestDueDays = 2;

    public DateTime dateTimeCheck;

    // Plain read-outs, for a scene that has them: today, the next day that counts, the counter and the streak.
    public Label? Text01;
    public Label? Text02;
    public Label? Text03;
    public Label? Text04;

    public string RewardClaimCounter = "";

    /// <summary>Days counted since the app started.</summary>
    public int count;

    private (string? Text, DateTime? Date) lastRead;

    protected override void OnUpdate()
    {
        var hub = GameManager.instance;
        if (WorldTimeAPI.Instance is not { IsTimeLodaed: true } clock || hub is not { isLoadSaveDone: true })
            return;

        var now = clock.GetCurrentDateTime();
        var record = hub.playerData;

        // A date written under another culture may not be readable, or may read as one far ahead.
        if (!record.isTimeCheck || DueDate(record) is not { } due || due > now.Date.AddDays(FurthestDueDays))
        {
            dateTimeCheck = now.AddDays(1);
            (record.isTimeCheck, record.timeChecker) = (true, dateTimeCheck.ToString());
            hub.Save();
        }
        else if (now > due)
        {
            record.dayStreak = now.Date == due ? record.dayStreak + 1 : 0;
            record.isTimeCheck = false;
            RewardClaimCounter = "RewardClaim" + ++count;
            Text04?.Text = "Day streak = " + record.dayStreak;
        }

        Text01?.Text = "Today" + now.Date;
        Text02?.Text = "Next Claim" + DueDate(record);
        Text03?.Text = RewardClaimCounter;
    }

    // Asked for in every frame, so a text is parsed only once.
    private DateTime? DueDate(PlayerData record)
    {
        if (record.timeChecker != lastRead.Text)
            lastRead = (record.timeChecker, DateTime.TryParse(record.timeChecker, out var due) ? due.Date : null);
        return lastRead.Date;
    }
}
