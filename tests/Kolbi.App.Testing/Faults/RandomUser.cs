using System.Globalization;
using Kolbi.Engine.Testing;
using Kolbi.Platform.Testing;

namespace Kolbi.App.Testing;

/// <summary>
/// Someone who does anything at all, through real input, on a poor network. The seed decides the language, the culture,
/// whether the visit begins at the first start or at home, and every move.
/// </summary>
public sealed partial class RandomUser
{
    private const int EventsRemembered = 40;
    private const int EventsPerDraw = 25;
    private const int EventsPerWayHome = 250;

    private readonly TestApp app;
    private readonly Random random;
    private readonly Queue<string> latest = new();
    private int events;

    private RandomUser(TestApp app, int seed)
    {
        this.app = app;
        random = new Random(seed);
    }

    private HeadlessHost Engine => app.Engine;

    /// <summary>An error in the log, a missing text or a screen without a way out ends the visit early.</summary>
    public static Visit Run(int seed, int count)
    {
        var language = new[] { Languages.English, Languages.Thai, Languages.Japanese }[seed % 3];
        var culture = new[] { "en-US", "th-TH", "de-DE", "ja-JP", "en-US" }[seed % 5];
        using var device = new DeviceCulture(culture);
        var app = seed % 4 == 0 ? TestApp.Fresh() : TestApp.AtHome(language);
        app.Platform.Device.Culture = CultureInfo.CurrentCulture;
        var user = new RandomUser(app.ExpectFailedRequests(), seed);
        string? failure = null;
        try
        {
            user.Wander(count);
        }
        catch (Exception error)
        {
            failure = user.Describe(error);
        }

        try
        {
            user.MendNetwork();
            app.Dispose();
        }
        catch (InvalidOperationException error)
        {
            failure ??= error.Message;
        }

        var requests = app.Network.Requests().Select(request => request.Line).ToHashSet();
        var report = failure is null ? null : $"Seed {seed}, event {user.events}: {failure}";
        return new Visit(user.events, report, user.taps.Keys, requests);
    }

    private void Wander(int count)
    {
        PlugIn();
        for (var nextWayHome = EventsPerWayHome; events < count;)
        {
            if (events < nextWayHome)
            {
                Move();
                continue;
            }

            FindWayHome();
            if (random.Next(4) == 0)
                CheckThatNothingIsLost();
            nextWayHome = events + EventsPerWayHome;
        }
    }

    private void PlugIn()
    {
        if (random.Next(2) == 0)
            Engine.Runtime.Audio.Connect(new FakeSpeaker(), new FakeMicrophone());
        app.Log.Expect("No microphone devices found.");
    }

    /// <summary>Does one thing, lets a moment pass and looks for what went wrong.</summary>
    private void Act(string what, Action action)
    {
        latest.Enqueue($"{++events}: {what}");
        if (latest.Count > EventsRemembered)
            latest.Dequeue();

        action();

        // Now and then the next move comes while things are still sliding in.
        if (random.Next(5) > 0)
            Engine.Step(2, 0.2);
        if (events % EventsPerDraw == 0)
            Engine.Draw();
        app.CheckErrors();
        if (app.Platform.Device.TakeQuitRequest())
            Restart();
    }

    private TestApp Restart()
    {
        MendNetwork();
        app.Restart();
        PlugIn();
        return app;
    }

    private void CheckThatNothingIsLost()
    {
        // A new account's first outfit is written a moment after its home screen has appeared.
        Pause();
        var before = OwnWork();

        // The opening story plays again when the server never heard that the tutorial was finished.
        Act("restart from home", () => Restart().Until(() => GameManager.Exists ? app.Hub.Loaded : app.Has("StoryPlayer")));
        if (GameManager.Exists && OwnWork() is var after && after != before)
            throw new InvalidOperationException($"A restart changed the record.\nBefore: {before}\nAfter:  {after}");
    }

    // Reminders get new ids at each start, and balances are the server's.
    private string OwnWork()
    {
        var record = app.Record;
        var tasks = record.mainTasks.Select(task => (task.Title, task.Note, task.TaskDate, task.isCompleted, task.Compeleted));
        return RecordJson.Write(
            new object?[] { tasks, record.mainJournal, record.MoodTrack, record.skinManager, record.dndSave });
    }

    private string Describe(Exception error) =>
        $"{(error is InvalidOperationException ? error.Message : error)}\n"
        + $"On screen: {string.Join(" | ", app.ShownTexts().TakeLast(30))}\n"
        + $"The last events:\n{string.Join('\n', latest)}";

    private T OneOf<T>(params T[] options) => options[random.Next(options.Length)];

    /// <param name="Failure">Null when nothing went wrong; otherwise the seed, the fault and the last events.</param>
    /// <param name="Controls">The paths of the controls that were tapped.</param>
    /// <param name="Requests">The method and path of each kind of request that was sent.</param>
    public sealed record Visit(int Events, string? Failure, IEnumerable<string> Controls, IEnumerable<string> Requests);
}
