/*
 * Fills the labels of a task's summary card from a stored task. The labels must be assigned before
 * SetDetail runs, which TaskCards.Summary does while building the card.
 */
namespace Kolbi.App;

public sealed class DetailChatTask : Component
{
    public Label titleText = null!;
    public Label dateText = null!;
    public Label timeText = null!;
    public Label pomoTime = null!;
    public Label shotBreak = null!;
    public Label longBreak = null!;
    public Label roundPomo = null!;
    public Label priority = null!;

    public void SetDetail(MainTask task)
    {
        titleText.Text = task.Title ?? "";
        dateText.Text = TimeLabels.Write(task.TaskDate, "dd/MM/yyyy");
        timeText.Text = task.TaskTime.TimeOfDay.ToString();
        // Durations are stored in seconds, while ConvertToThaiTime takes minutes.
        pomoTime.Text = ConvertToThaiTime(task.FocusedTime / 60.0);
        shotBreak.Text = ConvertToThaiTime(task.ShotTime / 60.0);
        longBreak.Text = ConvertToThaiTime(task.LongTime / 60.0);
        roundPomo.Text = $"{task.PomoRound}";
        Log.Info($"_mainTask + {task.priority}");
        priority.Text = ConvertToThai(task.priority.ToString());
    }

    /// <summary>
    /// Rounds the whole duration to seconds before splitting it, so the seconds part cannot come
    /// out as 60: 25.5 minutes give 1530, shown as 25 and 30.
    /// </summary>
    public static string ConvertToThaiTime(double minutes)
    {
        var seconds = (int)Math.Round(minutes * 60);
        return $"{seconds / 60} {Texts.Get("Focuspicker_Min")} {seconds % 60} {Texts.Get("Focuspicker_Sec")}";
    }

    /// <summary>
    /// The name check comes first because Enum.Parse would also accept numeric text such as "7".
    /// </summary>
    public static string ConvertToThai(string priorityName) => Enum.GetNames<Enum_Priority>().Contains(priorityName)
        ? Texts.Get(Priorities.Key(Enum.Parse<Enum_Priority>(priorityName)))
        : throw new ArgumentException("Invalid priority level.");
}
