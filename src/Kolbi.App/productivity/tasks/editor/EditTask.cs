namespace Kolbi.App;

/// <summary>
/// The form in which a task is made or changed. Priority, reminder, focus switch, colour and an unsaved repeat rule are
/// kept from one opening to the next.
/// </summary>
public sealed partial class EditTask : Component
{
    public AddTask _addtask = null!;
    public TextField Name = null!;
    public Label taskDate = null!;
    public Label taskTime = null!;
    public Label redoText = null!;
    public ChangeColorWhenSelect priorityObj = null!;
    public Label FocusedText = null!;
    public Label ShotBreakText = null!;
    public Label LongBreakText = null!;
    public TextField RoundPomo = null!;

    /// <summary>The colour swatch.</summary>
    public Image Color = null!;

    /// <summary>One toggle for each palette entry, in the palette's order.</summary>
    public List<Toggle> ColorGroup = [];

    public Toggle isNoticButton = null!;
    public Toggle FocusSwitch = null!;
    public Toggle RedoObjIm = null!;

    /// <summary>The panel of repeat rules.</summary>
    public Node RedoObj = null!;

    public AddtaskAnimate Animator = null!;

    /// <summary>The companion answers a save in the chat.</summary>
    public bool isUseForChat;

    public bool isFocusTime;

    /// <summary>Not the reminder switch, which is <see cref="isNoticUI"/>.</summary>
    public bool isNotic;

    public bool isNoticUI;
    public bool isOnEdit;
    public int editId;
    public int CurrentColour;
    public TaskRedo CurrentRedo;

    /// <summary>The start date that saving stores.</summary>
    public DateTime DateNewTaskReal;

    private MainTask? edited;

    /// <summary>Where a picked date is shown.</summary>
    public Label DateNewTask => taskDate;

    /// <summary>Showing the form clears it, so the task is loaded afterwards.</summary>
    public void Edit(MainTask task)
    {
        isOnEdit = true;
        Node.Show();
        setEdit(task);
    }

    public void setEdit(MainTask? task)
    {
        editId = task?.TaskID ?? Hub.playerData.mainTasks.Count;
        if (task is null)
            return;

        edited = task;
        Name.Text = task.Title ?? "";
        isNoticButton.SetWithoutNotify(isNoticUI = task.isAlert);
        CurrentRedo = task.TypeRedo;
        taskTime.Text = TimeLabels.Time(task.TaskTime);
        SetDate(task.TaskDate);
        priorityObj.selectedNumber((int)task.priority);
        SetFocusTime(task.isPomodoro);
        SetDefaultTimePomodoroTask();
        if (task.isPomodoro)
        {
            FocusedText.Text = ConvertSecondsToTime(task.FocusedTime);
            ShotBreakText.Text = ConvertSecondsToTime(task.ShotTime);
            LongBreakText.Text = ConvertSecondsToTime(task.LongTime);
            RoundPomo.Text = $"{task.PomoRound}";
        }
        (ColorGroup.ElementAtOrDefault(task.Color30) ?? ColorGroup[0]).IsOn = true;
    }

    public void SetDate(DateTime date)
    {
        DateNewTaskReal = date;
        DateNewTask.Text = TimeLabels.Write(date, formatd);
        setRedo();
    }

    public void SetDefaultTimePomodoroTask()
    {
        var defaults = TimeLabels.DefaultDurations;
        (FocusedText.Text, ShotBreakText.Text, LongBreakText.Text, RoundPomo.Text) = (defaults[0], defaults[1], defaults[2], "1");
    }

    public void SetCurrenColor(int index) => (CurrentColour, Color.Color) = (index, Hub.setColorForTask.TaskColor[index].Sub);

    public void ToggleFocusTime() => SetFocusTime(!isFocusTime);

    public void ToggleNotic() => isNotic = !isNotic;

    /// <summary>Has nothing to do: <see cref="Edit"/> and closing the form switch between adding and editing.</summary>
    public void ToggleEdit() { }

    /// <summary>Called when a rule has been picked. The rule is only read at the save, so there is nothing to do yet.</summary>
    public void UpdateRedo() { }

    public void EnableNotic()
    {
        isNoticButton.SetWithoutNotify(isNoticUI = !isNoticUI);
        if (isNoticUI)
            Hub.notificationPermissionPrompt.OpenRequest();
    }

    /// <summary>Drops the rule if there is one, and otherwise offers the rules.</summary>
    public void OpenRedo()
    {
        if (CurrentRedo == TaskRedo.None)
            RedoObj.Show();
        else
            CurrentRedo = TaskRedo.None;
        setRedo();
    }

    public void UpdateRedoIm() => RedoObjIm.SetWithoutNotify(CurrentRedo != TaskRedo.None);

    public void setRedo()
    {
        redoText.Text = RedoLabel(CurrentRedo);
        UpdateRedoIm();
    }

    /// <summary>A rule in words, for the form's start date.</summary>
    public string RedoLabel(TaskRedo rule) => rule switch
    {
        TaskRedo.AllWeek => Texts.Get("redo_1"),
        TaskRedo.Weekly => Texts.Get("redo_2", Texts.Get($"Weekday_{DateNewTaskReal.DayOfWeek}")),
        TaskRedo.Monthly => Texts.Get("redo_3", DateNewTaskReal.Day),
        TaskRedo.Yearly => Texts.Get("redo_4", DateNewTaskReal.Day),
        TaskRedo.WorkDay => Texts.Get("redo_5"),
        _ => Texts.Get("Task_New_Non"),
    };

    public void UpdateTaskItem() => _addtask._taskDay.calenderMode.Refresh();

    protected override void OnShow()
    {
        Log.Info($"isOnEdit = {isOnEdit}");
        taskTime.Text = TimeLabels.Time(DeviceNow);
        SetDate(DeviceNow);
        Name.Text = "";
        if (isOnEdit)
            return;

        Animator.more = true;
        Animator.MoreSetting();
        SetDefaultTimePomodoroTask();
        this.After(Wait.EndOfFrame, Name.Focus);
    }

    protected override void OnHide() => isOnEdit = false;

    private void SetFocusTime(bool on)
    {
        FocusSwitch.SetWithoutNotify(isFocusTime = on);
        Animator.focus = !on;
        Animator.AddFocusMode();
    }
}
