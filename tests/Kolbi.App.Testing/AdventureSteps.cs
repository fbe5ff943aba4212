using System.Text.Json.Nodes;
using Kolbi.Backend;

namespace Kolbi.App.Testing;

/// <summary>What journeys and tours do in the adventure and on the date again and again.</summary>
public static class AdventureSteps
{
    private static readonly Lazy<Dictionary<string, int>> DateScores = new(ReadDateScores);

    public static TestApp OpenAdventure(this TestApp app) => app.OpenMode(GameMode.Adventure).UntilGone("Busy");

    public static TestApp OpenDate(this TestApp app) => app.OpenMode(GameMode.Date).Run(0.1);

    /// <summary>From the first character to the details of another one's chapter.</summary>
    public static TestApp OpenChapter(this TestApp app, int character)
    {
        while (app.Hub.dNDController.CurrentSelectChar != character)
            app.Tap("Characters/Next").Run(0.6);
        return app.Tap("Dnd_ChooseChapter").Tap($"Chapter/'{app.Text($"Dnd_Chapter{character}_Name")}'");
    }

    /// <summary>Waits, in long frames, until the adventure's reply has been typed.</summary>
    public static TestApp UntilMyMove(this TestApp app) => app.Hurry(() => !app.Hub.dNDController.InputText.ReadOnly);

    /// <summary>Sends the adventure's first suggestion, or the given line.</summary>
    public static TestApp Move(this TestApp app, string? line = null) =>
        (line is null ? app.Run(0.1).Tap($"Choice/'{app.Record.dndSave.savedText[^1].choice![0]}'") : app.Fill("Line", line))
        .Tap("Send").UntilMyMove();

    public static TestApp MoveToTheEnd(this TestApp app)
    {
        while (app.Record.dndSave.proguess < 100)
            app.Move();
        return app.UntilShown("Result");
    }

    /// <summary>Taps through the date's reply, up to its question or its result.</summary>
    public static TestApp HearHerOut(this TestApp app)
    {
        while (!app.UntilTyped().Has("Answers") && !app.Has("Result"))
            app.Tap("TextBox");
        return app;
    }

    public static TestApp UntilTyped(this TestApp app) => app.UntilGone("Busy").Hurry(() => !app.Hub.storyAI_System.TextRuning);

    /// <param name="rank">0 for the suggestion that pleases her most.</param>
    public static TestApp Answer(this TestApp app, int rank)
    {
        var offered = app.Hub.storyAI_System.CurrentTextOPT!.choice;
        var answer = offered.OrderByDescending(DateScores.Value.GetValueOrDefault).ElementAt(rank);
        return app.Tap($"Choice/'{answer}'").Tap("Send").HearHerOut();
    }

    /// <summary>Behind the app's back, so its mirror of the balance stays as it was.</summary>
    public static TestApp SpendTokensDownTo(this TestApp app, int left)
    {
        app.Ask("deductToken", "tokenToDeduct", $"{int.Parse(app.Ask("getToken")) - left}");
        return app;
    }

    private static Dictionary<string, int> ReadDateScores()
    {
        var script = JsonNode.Parse(File.ReadAllText(Path.Combine(BackendOptions.ShippedContentDir, "words/stories/date.json")))!;
        Dictionary<string, int> scores = [];
        foreach (var choice in script["scenes"]!.AsArray().SelectMany(scene => scene!["choices"]?.AsArray() ?? []))
        {
            foreach (var (_, text) in choice!["text"]!.AsObject())
                scores[(string)text!] = (int?)choice["score"] ?? 0;
        }

        return scores;
    }

    private static TestApp OpenMode(this TestApp app, GameMode mode) =>
        app.Tap("Nav/Play").Tap($"{mode}Dot").Run(0.6).Tap($"{mode}/Start");

    private static TestApp Hurry(this TestApp app, Func<bool> isDone)
    {
        for (var frame = 0; frame < 100 && !isDone(); frame++)
            app.Skip(TimeSpan.FromSeconds(2));
        return app.Until(isDone);
    }
}
