using System.Diagnostics;
using ClassManager;
using Kolbi.App;
using Kolbi.App.Testing;
using Kolbi.Engine.Testing;

namespace Kolbi.Bench;

/// <summary>A save of a small and of a very large record, from the call to the stored file, and what the frame pays for it.</summary>
internal sealed class SaveFigures : IFigures
{
    private const int Rounds = 7;
    private static readonly int[] Sizes = [7_000, 50_000];

    public Task<IEnumerable<(string Name, double Value)>> MeasureAsync()
    {
        var figures = new List<(string, double)>();
        using var app = TestApp.AtHome().Tap("Nav/Tasks");
        foreach (var tasks in Sizes)
        {
            app.Do(() => Fill(app.Record, tasks - app.Record.mainTasks.Count, app.Hub.SelectedDay.Date));
            var copy = TimeCopies(app.Record);
            var whole = Enumerable.Range(0, Rounds).Select(_ => TimeWholeSave(app)).Median();
            using var packed = SaveMeneger.Pack(app.Record);
            figures.Add(($"save_{tasks}_ms", whole));
            figures.Add(($"save_copy_{tasks}_ms", copy));
            figures.Add(($"save_upload_{tasks}_kb", packed.Length / 1024.0));
        }

        return Task.FromResult<IEnumerable<(string, double)>>(figures);
    }

    /// <summary>What the frame pays for a save's copy when one task has changed since the last save.</summary>
    private static double TimeCopies(PlayerData record)
    {
        var copies = new TaskCopies();
        copies.Of(record.mainTasks);
        return Enumerable.Range(0, Rounds).Select(round =>
        {
            record.mainTasks[round * 97].Title += " again";
            return Samples.CpuMilliseconds(() => RecordSnapshot.Of(record, copies));
        }).Median();
    }

    /// <summary>Elapsed milliseconds from the call to the stored file: the copy, the JSON and its packing, and the upload.</summary>
    private static double TimeWholeSave(TestApp app)
    {
        app.Until(() => !app.Hub.isSaving && !app.Hub.HasPendingSave);
        var start = Stopwatch.GetTimestamp();
        app.Do(app.Hub.Save);
        while (app.Hub.HasPendingSave)
            app.Engine.Step();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    // Tasks of years past, each done once, as a long-standing user's record holds them.
    private static void Fill(PlayerData record, int count, DateTime today)
    {
        for (var i = 0; i < count; i++)
        {
            var date = today.AddDays(-1 - i / 5).AddHours(8 + i % 10);
            record.mainTasks.Add(new MainTask
            {
                Title = $"Task number {record.mainTasks.Count + 1}",
                TaskDate = date,
                TaskTime = date,
                Color30 = i % 8,
                Compeleted = [date],
            });
        }
    }
}
