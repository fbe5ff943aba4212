using Kolbi.App.Testing;

namespace Kolbi.Smoke;

/// <summary>
/// What can befall the process and its folder. Each begins and ends on the task list, with the saved tasks on it.
/// </summary>
internal sealed class Mishaps(DesktopRun app)
{
    private readonly List<string> saved = [];

    public void Closing() => EndJustAfterAChange("Closed", app.Close);

    public void Termination() => EndJustAfterAChange("Terminated", app.Quit);

    public void Killing()
    {
        Add("Two seconds old").Idle(TimeSpan.FromSeconds(2));
        app.Tap("Add").Fill("Name", "May be lost").Press("Return").Kill();
        StartAndFindTheTasks();
    }

    public void SecondInstance()
    {
        if (app.StartSecondInstance() is var said && !said.Contains("already running", StringComparison.Ordinal))
            throw new InvalidOperationException($"The second instance said: {said}");
        EndJustAfterAChange("Undisturbed", app.Quit);
    }

    /// <summary>Each is named in one line, and nothing is made for it: not even the data folder.</summary>
    public void BadSettings()
    {
        var unused = app.DataDir + "-unused";
        Expect(app.StartRefused("--DataDir", unused, "--FilmedOpponent", "yes"),
            "the setting FilmedOpponent is \"yes\", but it must be true or false.");
        Expect(app.StartRefused("--FilmedOpponent", "--DataDir", unused, "--Ai:Endpoint", "127.0.0.1:8080/v1"),
            "the setting Ai:Endpoint is \"127.0.0.1:8080/v1\", but it must be a web address");
        Expect(app.Print("--DataDir", unused, "--help"), "--FilmedOpponent true|false");
        if (Directory.Exists(unused))
            throw new InvalidOperationException("A refused start made its data folder.");
        saved.ForEach(task => app.UntilText(task));

        static void Expect(string said, string part)
        {
            if (!said.Contains(part, StringComparison.Ordinal))
                throw new InvalidOperationException($"The program said: {said}");
        }
    }

    /// <summary>The files keep their sizes and dates, so nothing but their content gives the damage away.</summary>
    public void DamagedFiles()
    {
        app.Quit();
        var files = Directory.GetFiles(Path.Combine(app.DataDir, "cache"), "*", SearchOption.AllDirectories)
            .Concat(Directory.GetFiles(Path.Combine(app.DataDir, "backend", "bundles"), "*.zip"))
            .Append(Path.Combine(app.DataDir, "settings.json"));
        foreach (var path in files)
        {
            var written = File.GetLastWriteTimeUtc(path);
            File.WriteAllBytes(path, new byte[new FileInfo(path).Length]);
            File.SetLastWriteTimeUtc(path, written);
        }

        app.Start().Tap("Boot_Download").Tap("Language/English").Tap("Common_Continue");
        FindTheTasks();
    }

    /// <summary>The database is overwritten while the app is closed; the copy made as it closed takes its place.</summary>
    public void DamagedDatabase()
    {
        app.Quit();
        File.WriteAllText(Database, "a note saved by mistake in the wrong place");
        app.Start().UntilText("Your data is back").Tap("Restored/Common_Ok");
        FindTheTasks();
    }

    /// <summary>With no copy left, the user reads where the damaged file is, and may start afresh. Nothing saved survives.</summary>
    public void DamagedDatabaseWithoutCopies()
    {
        app.Quit();
        Directory.Delete(Path.Combine(app.DataDir, "backend", "copies"), recursive: true);
        File.WriteAllBytes(Database, []);
        app.Start().UntilText("damaged-").Tap("Boot_StartFresh")
            .Until(screen => screen.Clickable("Login_Guest") is not null, "the sign-in");
        saved.Clear();
    }

    private string Database => Path.Combine(app.DataDir, "backend", "backend.db");

    /// <param name="disk">A small file system that holds the data folder and nothing else of value.</param>
    public void FullDisk(string disk)
    {
        var filler = Path.Combine(disk, "filler");

        // A fresh start empties the database's log, so the next save needs new room.
        app.Quit();
        StartAndFindTheTasks();
        Fill(filler);
        Add("Saved late").UntilText("disk is full");
        File.Delete(filler);
        app.Quit();

        // Closed on a full disk, it ends in order; started again, it waits for room.
        Fill(filler);
        app.Start().UntilText("Not enough space").Quit();
        app.Start().UntilText("Not enough space");
        File.Delete(filler);
        app.Tap("NoSpace/Common_Retry");
        FindTheTasks();
    }

    private static void Fill(string path)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true)
                file.Write(block);
        }
        catch (IOException)
        {
            // The disk is full, as wanted.
        }
    }

    private DesktopRun Add(string task)
    {
        saved.Add(task);
        return app.Tap("Add").Fill("Name", task).Press("Return");
    }

    private void EndJustAfterAChange(string task, Func<DesktopRun> end)
    {
        Add(task);
        end();
        StartAndFindTheTasks();
    }

    private void StartAndFindTheTasks()
    {
        app.Start();
        FindTheTasks();
    }

    private void FindTheTasks()
    {
        app.UntilHome().Tap("Nav/Tasks");
        saved.ForEach(task => app.UntilText(task));
    }
}
