/*
 * Shows a task as a row and turns taps on it into changes of that task. TaskRow.Build creates the
 * controls, then SetItem supplies the task and calendar that the other methods rely on. Completing
 * and the partial deletions edit the task in place and pass it to Hub.CommitTask, while whole
 * deletions go to Hub.RemoveTask. The day they record is read from the date scroller at the time
 * of the call, so it follows the selection and not the clock.
 */
namespace Kolbi.App;

/// <summary>One occurrence in the day list. What it completes or deletes is the selected day.</summary>
public sealed class TaskItemManeger : Component
{
    /// <summary>
    /// Counted in graphemes, so a combined character or emoji is not cut in half.
    /// </summary>
    private const int TitleLength = 20;
    private const int RewardShown = 5;

    public MainTask ItemTask = new();
    public CalenderMode calenderMode = null!;
    public Label NameTask = null!;
    public Label DateText = null!;
    public Label PomoTime = null!;

    /// <summary>The badges for low, medium and high priority.</summary>
    public Template[] prioGamel = TaskRow.Badges;

    public Node pomoIcon = null!;

    /// <summary>Holds the focus icon and length.</summary>
    public Node Pomobutton = null!;

    public Image ImTask = null!;
    public Image RingC = null!;
    public Image BGCom = null!;
    /// <summary>
    /// Com is the slide for completing and Delete the one for deleting; each reveals its own
    /// confirm button.
    /// </summary>
    public AnimateUI Com = null!;
    public AnimateUI Delete = null!;
    public Button DeleteButton = null!;
    public Toggle Comtog = null!;
    public Node ProTranfrom = null!;
    public Template<WinStateController> winState = ResultPopup.Template;

    /// <summary>
    /// 45 gives "45" and the unit, 1500 gives "25" and "00" with theirs. Hours are not split off,
    /// so 3600 gives "60" and "00".
    /// </summary>
    public static string ConvertSecondsToMinutesAndSeconds(int totalSeconds) => totalSeconds < 60
        ? $"{totalSeconds} {Texts.Get("Shortcut_Second")}"
        : $"{totalSeconds / 60:00} {Texts.Get("Shortcut_Minute")} {totalSeconds % 60:00} {Texts.Get("Shortcut_Second")}";

    /// <summary>
    /// Meant to be called once for a built row, since each call spawns another badge into
    /// ProTranfrom.
    /// </summary>
    public void SetItem(MainTask task, CalenderMode mode, bool isCom)
    {
        Log.Info($"Created {task.TaskDate}");
        (ItemTask, calenderMode) = (task, mode);
        var (colors, title) = (Hub.setColorForTask.Of(task), task.Title ?? "");
        (ImTask.Color, RingC.BorderColor, BGCom.Color) = (colors.Main, colors.Sub, colors.Sub);
        // The priority is used as an index, and one outside the list leaves the row without a
        // badge.
        var badge = prioGamel.ElementAtOrDefault((int)task.priority)?.Spawn(ProTranfrom);
        // A title of 20 graphemes stays whole; one of 21 becomes its first 20 and "...".
        NameTask.Text = Graphemes.Count(title) > TitleLength ? Graphemes.Take(title, TitleLength) + "..." : title;
        // The prefix depends on the task's own TaskDate being today on the device, not on the
        // selected day.
        DateText.Text = (task.TaskDate.Date == DeviceNow.Date ? Texts.Get("new_setting_61") + " " : "")
            + TimeLabels.Write(task.TaskTime, TimeLabels.TimePattern);
        PomoTime.Text = ConvertSecondsToMinutesAndSeconds((int)task.FocusedTime);
        pomoIcon.Active = Pomobutton.Active = task.isPomodoro;
        if (!isCom)
            return;

        badge?.Require<Label>().Color = Palette.SoftInk;
        // The done look overwrites the fill, so the task's colours have to be set before this.
        Comtog.SetWithoutNotify(true);
        // RowSwipe reads Delete.Enabled, so a swipe to the left does not ask to delete a completed
        // row; a swipe to the right still opens the editor.
        Com.Enabled = Delete.Enabled = DeleteButton.Interactable = false;
    }

    public void SwipeThis() => Hub.swipeDetection.ThisGame = Node;

    /// <summary>A tap on the row puts an open slide away; otherwise it shows the details.</summary>
    public void Tap()
    {
        if (Com.click)
            Com.complete();
        else if (Delete.clickDelete)
            Delete.delete();
        else
            OpenDetail();
    }

    public void OpenEdit() => Hub.editTask.Edit(ItemTask);

    public void OpenDetail()
    {
        calenderMode.taskDetailManager.SetDetail(ItemTask);
        calenderMode.taskDetailManager.Node.Show();
    }

    /// <summary>Has nothing to do: the way to the timer leads through the details.</summary>
    public void OpenPomodoro() { }

    /// <summary>
    /// Called by the confirm button of the delete slide. Differs from PopupDelete only in case:
    /// this one opens the dialog that offers parts of a series, and needs currenTask set first
    /// because OpenDelete reads it.
    /// </summary>
    public void PopUPDelete()
    {
        Hub.deleteTaskItemManager.currenTask = this;
        Hub.deleteTaskItemManager.OpenDelete();
    }

    /// <summary>
    /// Called by RowSwipe, and asks about the whole task even if it repeats.
    /// </summary>
    public void PopupDelete()
    {
        calenderMode.CurrentItemSelect = Delete;
        calenderMode.DeletePopup.Show();
    }

    public void SetComplete()
    {
        ItemTask.isCompleted = true;
        winState.Spawn(calenderMode.Popups).SetWinState(
            Texts.Get("Winstate_Task_Message1"), Texts.Get("Winstate_Task_Message2"), RewardShown, true, ShareType.Task, 0);
        // The day is added before CommitTask so that the commit includes it.
        ItemTask.Compeleted.Add(Hub.dateScrollControll.currentDay);
        Hub.CommitTask(ItemTask);
        Hub.apiManager.SentStatictc(StatisticType.CompleteTask, "1");
        Hub.trackingEventManager.WinStateWhenTaskIsCompletedEvent();
    }

    /// <summary>
    /// Hides the selected day and leaves the task and its other days in place.
    /// </summary>
    public void SetDeleteOneTime()
    {
        ItemTask.HideTask.Add(Hub.dateScrollControll.currentDay);
        Hub.CommitTask(ItemTask);
    }

    /// <summary>The selected day itself stays.</summary>
    public void SetDeleteFuture()
    {
        (ItemTask.isDateStopShowFuture, ItemTask.DateStopShowFuture) = (true, Hub.dateScrollControll.currentDay);
        Hub.CommitTask(ItemTask);
    }

    /// <summary>
    /// Sets just a flag and, unlike SetDeleteFuture, records no day.
    /// </summary>
    public void SetDeleteNextNotCom()
    {
        ItemTask.isDateStopShowCom = true;
        Hub.CommitTask(ItemTask);
    }

    public void SetDeleteNon() => Hub.RemoveTask(ItemTask);

    /// <summary>
    /// Unlike SetDeleteNon, this also reports the deletion to tracking.
    /// </summary>
    public void SetDelete()
    {
        Hub.RemoveTask(ItemTask);
        Hub.trackingEventManager.DeleteTaskEvent();
    }
}
