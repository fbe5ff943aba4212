namespace Kolbi.App;

/// <summary>Asks before a row is deleted; for a repeating task, also how much of the series goes.</summary>
public sealed class DeleteTaskItemManager : Component
{
    public TaskItemManeger currenTask = null!;

    /// <summary>0 this day only, 1 the days after it, 2 all but the completed days. It is kept between openings.</summary>
    public int CurrentDelete;

    public Node Delete = null!;
    public Node DeleteNon = null!;

    public void OpenDelete()
    {
        var repeats = currenTask.ItemTask.TypeRedo != TaskRedo.None;
        (Delete.Active, DeleteNon.Active) = (repeats, !repeats);
        Node.Show();
    }

    public void DeletePass()
    {
        Action[] choices = [SetDeleteOneTime, SetDeleteFuture, SetDeleteNextNotCom];
        choices.ElementAtOrDefault(CurrentDelete)?.Invoke();
    }

    public void SetDeleteOneTime() => CloseAfter(currenTask.SetDeleteOneTime);

    public void SetDeleteFuture() => CloseAfter(currenTask.SetDeleteFuture);

    public void SetDeleteNextNotCom() => CloseAfter(currenTask.SetDeleteNextNotCom);

    public void SetDeleteNon() => CloseAfter(currenTask.SetDeleteNon);

    public void Close() => Node.Active = Delete.Active = DeleteNon.Active = false;

    private void CloseAfter(Action delete)
    {
        delete();
        Close();
    }
}
