/*
 * Builds the framed list and value labels for task settings, and the summary card made of icon,
 * caption and value lines. Summary creates the DetailChatTask, and each line assigns its value
 * label to it during construction, so the caller can call SetDetail on the card it gets back.
 */
namespace Kolbi.App;

/// <summary>Cards that list a task's settings.</summary>
public static class TaskCards
{
    public static Node Lines(params IEnumerable<Node> lines) =>
        Ui.Column(Space.None, lines).Pad(Space.L, Space.S).Raised(Metrics.Corner);

    /// <summary>
    /// Hands the label back through the out parameter so that its text can be set later.
    /// </summary>
    public static Node Value(out Label value) => Ui.Body().Bold().OneLine().Assign(out value);

    /// <summary>The card that the chat shows of a task.</summary>
    public static Node Summary(bool withFocus, out DetailChatTask card)
    {
        // Must exist before the lines below, which write into its fields. The focus lines are
        // built even when withFocus is false and are then only inactive, so SetDetail still finds
        // their labels.
        card = new DetailChatTask();
        return Ui.Card(
                Ui.Heading().Lines(3).Assign(out card.titleText),
                Ui.Column(
                    Space.XS,
                    Line("calendar", "Task_Date", out card.dateText),
                    Line("clock", "Task_Time", out card.timeText),
                    Line("flag", "Task_Priority", out card.priority)),
                Ui.Column(
                        Space.XS,
                        Ui.Divider(),
                        Line("focus", "Task_Focus", out card.pomoTime),
                        Line("coffee", "Task_ShortBreak", out card.shotBreak),
                        Line("moon", "Task_LongBreak", out card.longBreak),
                        Line("refresh", "Task_Rounds", out card.roundPomo))
                    .Set(focus => focus.Active = withFocus))
            .With(card).Named("TaskSummary");
    }

    private static Node Line(string icon, string key, out Label value) =>
        Ui.Row(Space.S, Ui.Icon(icon, size: 40), Ui.Caption(key).Grow(), Value(out value).FontSize(TextSize.Caption)).Tall(64);
}
