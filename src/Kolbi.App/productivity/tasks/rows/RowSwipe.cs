namespace Kolbi.App;

/// <summary>Over an open row, a swipe to the left asks to delete the task and one to the right opens the editor.</summary>
public sealed class RowSwipe(TaskItemManeger row) : SidewaysSwipe
{
    protected override void OnSwiped(bool toTheRight)
    {
        row.SwipeThis();
        if (toTheRight)
            row.OpenEdit();
        else if (row.Delete.Enabled)
            row.PopupDelete();
    }
}
