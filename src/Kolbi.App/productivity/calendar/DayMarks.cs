namespace Kolbi.App;

/// <summary>
/// What a calendar shows under a day's number: up to three task dots, or the mood of the day's first journal entry.
/// </summary>
public sealed class DayMarks : Component
{
    private const int MostDots = 3;

    public Node contentForDot = null!;
    public Image Emo = null!;
    public Image EmoBg = null!;
    public Sprite[] EmoIm = MoodLook.Faces;

    public static Node Build(out DayMarks marks)
    {
        marks = new DayMarks();
        var dots = Enumerable.Range(0, MostDots).Select(_ => Ui.Box(Palette.Accent, Image.Round).Sized(18).Named("Dot").Hidden());
        return Ui.Layer(
                Ui.Row(6, dots).At(Anchor.Center).Assign(out marks.contentForDot),
                Ui.Layer(Ui.Picture().Sized(40).At(Anchor.Center).Named("Mood").Assign(out marks.Emo))
                    .Background(Palette.Card, Image.Round).Sized(44).At(Anchor.Center).Hidden().Assign(out marks.EmoBg))
            .Sized(80, 40).With(marks);
    }

    /// <summary>The newest tasks come first. A task has a dot on the days on which the day's list shows it.</summary>
    public void ShowTasks(DateTime date)
    {
        Clear();
        var (hub, today, dots) = (GameManager.instance, DeviceNow, 0);
        var tasks = hub.playerData.mainTasks;
        for (var i = tasks.Count - 1; i >= 0 && dots < MostDots; i--)
        {
            if (TaskOccurrence.On(tasks[i], date, today) != Occurrence.None)
                contentForDot.Children[dots++].Tinted(hub.setColorForTask.Of(tasks[i]).Sub).Show();
        }
    }

    public void ShowMood(DateTime date)
    {
        Clear();
        if (Hub.playerData.mainJournal.Find(entry => entry.dateData.Date == date.Date) is not { } first)
            return;
        var emotion = Moods.Known(first.Emotion);
        (Emo.Sprite, EmoBg.Color) = (EmoIm[emotion], Hub.JornalColor[emotion]);
        EmoBg.Node.Show();
    }

    private void Clear()
    {
        EmoBg.Node.Hide();
        foreach (var dot in contentForDot.Children)
            dot.Hide();
    }
}
