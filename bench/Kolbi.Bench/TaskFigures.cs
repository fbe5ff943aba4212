using ClassManager;
using Kolbi.App.Testing;
using Kolbi.Engine.Testing;

namespace Kolbi.Bench;

/// <summary>The task screen with years of tasks and journal entries behind it, and the same screen left alone.</summary>
internal sealed class TaskFigures : IFigures
{
    private const int StoredTasks = 2000;
    private const int StoredEntries = 5000;
    private const int Rows = 10;
    private const int Rounds = 7;
    private const int MostFrames = 3600;
    private static readonly int[] ListedSizes = [100, StoredTasks, 50_000];
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Untouched = TimeSpan.FromSeconds(20);

    public Task<IEnumerable<(string Name, double Value)>> MeasureAsync()
    {
        var still = MeasureStillScreen();
        using var app = TestApp.AtHome().Tap("Nav/Tasks");
        var day = app.Hub.SelectedDay.Date.AddDays(1);
        var own = app.Record.mainTasks.Count;
        var figures = new List<(string, double)>();
        var save = 0.0;
        foreach (var tasks in ListedSizes)
        {
            app.Do(() => FillRecord(app.Record, day, own, tasks));
            var list = Enumerable.Range(0, Rounds).Select(_ => TimeDayList(app)).Median();
            figures.Add((tasks == StoredTasks ? "day_list_ms" : $"day_list_{tasks}_ms", list));
            if (tasks == StoredTasks)
                save = Enumerable.Range(0, Rounds).Max(_ => LongestSavingFrame(app));
        }

        figures.AddRange([("save_frame_ms", save), ("cpu_still_percent", still)]);
        return Task.FromResult<IEnumerable<(string, double)>>(figures);
    }

    // The record holds as many tasks as asked besides its own, of which the day's are spread through it and the last is
    // its last, at every size.
    private static void FillRecord(PlayerData record, DateTime day, int own, int tasks)
    {
        record.mainTasks.RemoveRange(own, record.mainTasks.Count - own);
        for (var i = 1; i <= tasks; i++)
        {
            var date = i % (tasks / Rows) == 0 ? day : day.AddDays(-2 - i / 3);
            record.mainTasks.Add(new MainTask
            {
                Title = $"Task number {i}",
                TaskDate = date,
                TaskTime = date,
                Color30 = i % 8,
                Compeleted = date == day ? [] : [date],
            });
        }

        if (record.mainJournal.Count >= StoredEntries)
            return;
        record.mainJournal.AddRange(Enumerable.Range(0, StoredEntries).Select(i => new Journal
        {
            Detail = $"Entry {i}: a slow morning, a good walk after lunch, and the report is nearly done.",
            Emotion = i % 3,
            dateData = day.AddDays(-2 - i / 4),
        }));
    }

    /// <summary>The work of the frames from the tap to the day's rows: it grows with the record, as the display's pace does not.</summary>
    private static double TimeDayList(TestApp app)
    {
        app.Tap("Weeks/'17'").Run(0.5);
        var cell = app.Find("Weeks/'18'").ScreenRect.Center;
        app.Engine.Send(new PointerPressed(cell));
        var total = TimeFrame(app, () => app.Engine.Runtime.Input.Push(new PointerReleased(cell)));
        for (var frames = 1; app.Hub.DayList._scrollContent.Children.Count < Rows; frames++)
            total += frames < MostFrames ? TimeFrame(app) : throw new InvalidOperationException("The day's rows did not appear.");
        return total;
    }

    private static double LongestSavingFrame(TestApp app)
    {
        app.Until(() => !app.Hub.isSaving);
        var longest = TimeFrame(app, () => app.Do(app.Hub.Save));
        while (app.Hub.HasPendingSave)
            longest = Math.Max(longest, TimeFrame(app));
        return longest;
    }

    private static double TimeFrame(TestApp app, Action? first = null) => Samples.CpuMilliseconds(() =>
    {
        first?.Invoke();
        app.Engine.Step().Draw();
    });

    /// <returns>Percent of one core, in the real program.</returns>
    private static double MeasureStillScreen()
    {
        using var app = new DesktopRun();
        app.Start().GoThroughFirstRun().Tap("Nav/Tasks").Tap("Add").Fill("Name", "Read").Press("Return").UntilText("To do")
            .Idle(Settling);
        var (started, used) = (app.SinceStart, app.Process.TotalProcessorTime);
        app.Idle(Untouched);
        var percent = 100 * (app.Process.TotalProcessorTime - used) / (app.SinceStart - started);

        // A window that had stopped answering would flatter the figure.
        app.Tap("Complete").Tap("ConfirmDone").UntilText("Task complete!").Quit();
        return percent;
    }
}
