namespace Kolbi.App;

// With isTask the controller runs the wizard that adds a task by chat. This part asks; the answers move it on.
public sealed partial class ChatBoxController
{
    public const int NameStep = 0;
    public const int DayStep = 1;
    public const int TimeStep = 2;
    public const int FocusOrNotStep = 3;
    public const int FocusStep = 4;
    public const int PriorityStep = 5;
    public const int SummaryStep = 6;

    /// <summary>About the last two tasks. The same questions come each time, so older ones would only pile up.</summary>
    private const int RowsKept = 32;

    /// <summary>Time to read a question before its picker comes up.</summary>
    private const double PauseSeconds = 3;

    public bool isTask;
    public int orderTask;

    /// <summary>The user is changing one answer, and returns to the summary after it.</summary>
    public bool isReEdit;

    /// <summary>Kept from one run to the next.</summary>
    public MainTask chatTask = new();

    public Template<BubbleChatBox> LeftText = Bubbles.Companion;
    public Template<BubbleChatBox> RightText = Bubbles.Player;
    public Node Content = null!;
    public Node[] inputFieldBox = [];
    public Node DateTask = null!;
    public Node TimeTask = null!;
    public Node YesNo = null!;
    public Node PomoTimeObj = null!;
    public Node PriorityObj = null!;

    /// <summary>The summary's buttons, under whichever of its two cards is shown.</summary>
    public Node CheckObj = null!;
    public DetailChatTask detailChatTask = null!;
    public DetailChatTask ChatTaskSmall = null!;
    public Node Pausing = null!;

    /// <summary>Shown once the task has been added.</summary>
    public Node Finished = null!;

    public void addTaskOrder(int step)
    {
        if (step is < NameStep or > SummaryStep)
            return;

        HidePickers();
        DisableBox(step == NameStep);
        if (step != SummaryStep)
            Ask(step);

        switch (step)
        {
            case NameStep:
                inputField.Focus();
                break;
            case FocusOrNotStep:
                EnableYesNo();
                break;
            case SummaryStep:
                AfterPause(ShowSummary);
                break;
            default:
                AfterPause(PickerOf(step).Show);
                break;
        }
    }

    /// <summary>True makes the input box usable.</summary>
    public void DisableBox(bool on)
    {
        foreach (var part in inputFieldBox)
            part.Active = on;
        inputField.ReadOnly = !on;
    }

    public void EnableYesNo() => YesNo.Show();

    public void EnableEdit() => isReEdit = true;

    public void EditOrder(int step) => addTaskOrder(orderTask = step);

    protected override void OnHide()
    {
        if (!isTask)
            return;
        (orderTask, isReEdit) = (NameStep, false);
        HidePickers();
        foreach (var row in Content.Children.SkipLast(RowsKept))
            row.Destroy();
    }

    // The title goes in last, so that what the user typed is never taken for a placeholder.
    private void Ask(int step) => LeftText.Spawn(Content).SetBubbleText(
        Bubbles.AsCompanion(Texts.ForPlayer($"Taskchat_Question{step + 1}").Replace("_value", chatTask.Title)));

    private Node PickerOf(int step) => step switch
    {
        DayStep => DateTask,
        TimeStep => TimeTask,
        FocusStep => PomoTimeObj,
        _ => PriorityObj,
    };

    private void AfterPause(Action show)
    {
        Pausing.Show();
        this.After(Wait.RealSeconds(PauseSeconds), () =>
        {
            Pausing.Hide();
            show();
        });
    }

    private void ShowSummary()
    {
        Ask(SummaryStep);
        var card = chatTask.isPomodoro ? detailChatTask : ChatTaskSmall;
        card.SetDetail(chatTask);
        card.Node.Show();
        CheckObj.Show();
    }

    private void HidePickers()
    {
        StopAllRoutines();
        Node[] summary = [detailChatTask.Node, ChatTaskSmall.Node, CheckObj];
        foreach (var picker in summary.Concat([DateTask, TimeTask, YesNo, PomoTimeObj, PriorityObj, Pausing, Finished]))
            picker.Hide();
    }
}
