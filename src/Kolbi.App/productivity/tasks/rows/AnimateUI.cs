namespace Kolbi.App;

/// <summary>A slide at one end of a task row. Opening it reveals the button that confirms.</summary>
public sealed class AnimateUI(TaskItemManeger taskItemManeger) : Component
{
    public const float ClosedWidth = 60;
    private const float OpenWidth = 105.01f;
    private const float Seconds = 0.2f;

    public Node ButtonTask = null!;

    /// <summary>Shown in the open slide, where a tap puts it away again.</summary>
    public Node CloseIcon = null!;

    /// <summary>The completing slide is open.</summary>
    public bool click;

    /// <summary>The deleting slide is open.</summary>
    public bool clickDelete;

    public void complete()
    {
        if (taskItemManeger.Delete.clickDelete)
            taskItemManeger.Delete.delete();
        Slide(click = !click);
    }

    public void delete()
    {
        Log.Info("Delete");
        if (taskItemManeger.Com.click)
            taskItemManeger.Com.complete();
        Slide(clickDelete = !clickDelete);
        Node.Tinted(clickDelete ? Palette.Danger : Color.White);
        Node.Children[0].Active = !clickDelete;
    }

    public bool IsCompleted() =>
        taskItemManeger.ItemTask.Compeleted.Exists(day => day.Date == Hub.SelectedDay.Date);

    public void setCompelete()
    {
        if (!IsCompleted())
            taskItemManeger.SetComplete();
    }

    public void setDelete() => taskItemManeger.SetDelete();

    // The confirming button takes the badge's room, so the title stays readable.
    private void Slide(bool open)
    {
        (ButtonTask.Active, CloseIcon.Active, taskItemManeger.ProTranfrom.Active) = (open, open, !open);
        Node.CancelTweens();
        Node.TweenValue(Node.Width, open ? OpenWidth : ClosedWidth, Seconds, width => Node.Width = width);
    }
}
