/*
 * Checks the form, writes it into a task record and commits it. SaveTask picks the edited record
 * or a new one, WriteInto copies the form's values, and CommitTask then updates reminders, redraws
 * and saves. Copying has to come before the resets of the repeat rule and durations, which would
 * otherwise be stored instead of the user's choices.
 */
using System.Globalization;

namespace Kolbi.App;

public sealed partial class EditTask
{
    private const int SulkRelief = 50;

    /// <summary>Does nothing without a name, or while the rounds are no whole number.</summary>
    public void SaveTask()
    {
        if (Name.Text == "")
        {
            Name.Focus();
            return;
        }
        // The unit may be part of the field's text, so it is removed before parsing.
        if (!int.TryParse(RoundPomo.Text.Replace(TimeLabels.RoundsUnit, ""), CultureInfo.InvariantCulture, out var rounds))
        {
            RoundPomo.Focus();
            return;
        }

        // An edit writes into the stored record, which so keeps its completed and hidden days, its stops and its note.
        var tasks = Hub.playerData.mainTasks;
        // Both conditions count: edited keeps its last task after the form closes, so without
        // isOnEdit a new entry would overwrite that task.
        var task = isOnEdit && edited is not null ? edited : new MainTask { TaskID = tasks.Count };
        WriteInto(task, rounds);
        if (task != edited)
        {
            tasks.Add(task);
            Hub.apiManager.SentStatictc(StatisticType.TotalTask, "1");
        }
        (isOnEdit, CurrentRedo) = (false, TaskRedo.None);
        Hub.apiManager.ReduceMadPoint(SulkRelief);
        Hub.apiManager.SentDaily("Task");
        SetDefaultTimePomodoroTask();

        Hub.CommitTask(task);
        Hub.trackingEventManager.TaskAddedSuccessfullyEvent();
        if (isUseForChat)
            Hub.apiManager.SentChat(Bubbles.AsCompanion(Texts.ForPlayer("Taskchat_Question9")));
        Node.Hide();
    }

    private void WriteInto(MainTask task, int rounds)
    {
        var (hour, minute) = TimeLabels.Split(taskTime.Text);
        task.Title = Name.Text;
        task.TaskDate = DateNewTaskReal;
        // Joins the chosen day with the label's time, so 14:30 on the 5th is stored as one moment
        // for both task and reminder. TimeOnly throws for an hour above 23 or a minute above 59.
        task.TaskTime = task.DateTimeForNotic = new DateTime(DateOnly.FromDateTime(DateNewTaskReal), new TimeOnly(hour, minute));
        // The selector's index is cast directly, so its options must stay in the order of the
        // enum's values.
        task.priority = (Enum_Priority)priorityObj.selected;
        task.isAlert = isNoticUI;
        task.isPomodoro = isFocusTime;
        task.HexColor = TaskItem.ColorToHex(Color.Color);
        task.FocusedTime = ConvertTimeToSeconds(FocusedText.Text);
        task.ShotTime = ConvertTimeToSeconds(ShotBreakText.Text);
        task.LongTime = ConvertTimeToSeconds(LongBreakText.Text);
        task.PomoRound = rounds;
        task.Color30 = CurrentColour;
        task.TypeRedo = CurrentRedo;
    }
}
