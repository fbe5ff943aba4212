/*
 * Takes the player's answers in the add-task chat. An answer method posts the answer as a player
 * line, writes the value into the shared draft chatTask, and moves on through Next or EditOrder,
 * which hide the old picker and ask the next question. The pickers must fill the labels before
 * they call the select methods, as those read their values from the label texts. EndAddTask closes
 * the run by putting a copy of the draft into the player's data and saving it.
 */
using System.Globalization;

namespace Kolbi.App;

// The wizard's answers. The pickers write texts; these operations show them as the player's lines and read them into the task.
public sealed partial class ChatBoxController
{
    private const string TaskColor = "EE7644";

    /// <summary>The picked day, in the device's culture.</summary>
    public Label timeDate = null!;

    /// <summary>The picked time of day.</summary>
    public Label timeDateDate = null!;

    /// <summary>Focus, short break and long break, as minutes and seconds.</summary>
    public Label[] pomodoroSetTime = new Label[3];
    public TextField pomodoroSetTimeRound = null!;

    /// <summary>
    /// Splits at the colon, so "25:30" gives 25 * 60 + 30 = "1530"; text without exactly two parts
    /// gives "0".
    /// </summary>
    public static string ConvertMintosec(string text) =>
        $"{(text.Split(':') is [var minutes, var seconds] ? TimeLabels.Number(minutes) * 60 + TimeLabels.Number(seconds) : 0)}";

    public void SentForTask()
    {
        if (orderTask != NameStep)
            return;
        Answer(chatTask.Title = inputField.Text);
        Next();
    }

    /// <summary>The time is asked next even when only the day was to be changed.</summary>
    public void selectTimeDate()
    {
        Answer(timeDate.Text);
        // A default day counts as unreadable text; the draft then keeps its former day and the
        // wizard still goes on.
        if (TimeLabels.ReadDay(timeDate.Text) is var day && day != default)
            chatTask.TaskDate = day;
        else
            Log.Warning("Failed to parse the DateTime string.");
        // TaskTime holds day and time together, so a new day needs the time again. EditOrder
        // leaves isReEdit set, and the time's Next then returns to the summary.
        EditOrder(orderTask + 1);
    }

    public void selectTimeDateDate()
    {
        Answer(timeDateDate.Text);
        var text = timeDateDate.Text.Replace(TimeLabels.ThaiTimeUnit, "");
        if (TimeOnly.TryParseExact(text, TimeLabels.TimePattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time))
            chatTask.TaskTime = chatTask.TaskDate.Date + time.ToTimeSpan();
        else
            Log.Warning("Failed to parse the time string.");
        Next();
    }

    public void Need()
    {
        if (orderTask != FocusOrNotStep)
            return;
        chatTask.isPomodoro = true;
        Answer(Texts.Get("Button_Want"));
        EditOrder(FocusStep);
    }

    public void NoNeed()
    {
        if (orderTask != FocusOrNotStep)
            return;
        chatTask.isPomodoro = false;
        Answer(Texts.Get("Button_Dontwant"));
        // Skips the durations: from step 3 to step 5, or to the summary during a change.
        Next(PriorityStep);
    }

    public void selectTimePomodoro()
    {
        string Line(string key, int slot) => $"{Texts.Get(key)} {Texts.Get("Header_Value_Minute", pomodoroSetTime[slot].Text)}\n";
        int Seconds(int slot) => TimeLabels.Number(ConvertMintosec(pomodoroSetTime[slot].Text));

        Answer(
            Line("Button_Timer", 0) + Line("Header_Shortbreak", 1) + Line("Header_Longbreak", 2)
            + Texts.Get("Header_Repeat") + " " + Texts.Get("Header_Value_Round", pomodoroSetTimeRound.Text));
        (chatTask.FocusedTime, chatTask.ShotTime, chatTask.LongTime) = (Seconds(0), Seconds(1), Seconds(2));
        // The field takes digits only, at most two, so this catches the empty text; the picker
        // stays open with the durations already stored.
        if (!int.TryParse(pomodoroSetTimeRound.Text, CultureInfo.InvariantCulture, out var rounds))
        {
            WarningBoxes.Show("Taskchat_NeedRounds");
            return;
        }

        chatTask.PomoRound = rounds;
        Next();
    }

    public void PriorityCheck(int priority)
    {
        Answer(Texts.Get(priority switch { 0 => "Button_Noturgent", 1 => "Button_Moderate", _ => "Button_Urgent" }));
        chatTask.priority = (Enum_Priority)priority;
        Next();
    }

    public void EndAddTask()
    {
        LeftText.Spawn(Content).SetBubbleText(Bubbles.AsCompanion(Texts.ForPlayer("Taskchat_Question9")));
        HidePickers();
        // HidePickers hides this node too, so it is shown afterwards.
        Finished.Show();
        (chatTask.TaskID, chatTask.HexColor) = (Hub.playerData.mainTasks.Count, TaskColor);
        // chatTask is reused by the next run, so the list gets a copy that later answers can't
        // change.
        Hub.playerData.mainTasks.Add(CopyOf(chatTask));
        Hub.trackingEventManager.SuccessfullyAddTaskFromChatbotEvent();
        Hub.Save();
    }

    /// <summary>
    /// Copies field by field: one added to MainTask must be added here too, or the stored task
    /// loses it.
    /// </summary>
    private static MainTask CopyOf(MainTask draft) => new()
    {
        TaskID = draft.TaskID,
        Title = draft.Title,
        Note = draft.Note,
        TaskDate = draft.TaskDate,
        isNoticTime = draft.isNoticTime,
        TaskTime = draft.TaskTime,
        priority = draft.priority,
        isAlert = draft.isAlert,
        CustomTime = draft.CustomTime,
        HexColor = draft.HexColor,
        isPomodoro = draft.isPomodoro,
        FocusedTime = draft.FocusedTime,
        ShotTime = draft.ShotTime,
        LongTime = draft.LongTime,
        PomoRound = draft.PomoRound,
        isCompleted = draft.isCompleted,
    };

    private void Answer(string text) => RightText.Spawn(Content).SetBubbleText(Bubbles.AsPlayer(text));

    /// <summary>
    /// A change goes to the summary whatever step is passed; otherwise the given step wins, or else
    /// the following one, as from 2 to 3.
    /// </summary>
    private void Next(int? step = null)
    {
        var next = isReEdit ? SummaryStep : step ?? orderTask + 1;
        isReEdit = false;
        EditOrder(next);
    }
}
