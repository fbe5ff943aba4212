namespace Kolbi.App;

/// <summary>One option of the repeat panel or of the delete dialog.</summary>
public sealed class RedoToggleControll : Component
{
    public Toggle isT = null!;
    public Label typeText = null!;
    public bool isUseForTask;
    public bool isForDelete;
    public int DeleteIndex;
    public TaskRedo CurrentRedo;

    /// <summary>Marks the option while it is on.</summary>
    public Node imageLine = null!;

    /// <summary>The option serves <see cref="editForSA"/> in place of the hub's editor.</summary>
    public bool isStandanlone;

    public EditTask editForSA = null!;

    private EditTask Editor => isStandanlone ? editForSA : Hub.editTask;

    public Node Build(string? key, ToggleGroup group) =>
        Ui.OptionRow(key, out imageLine, out var mark)
            .AsToggle(on => imageLine.Active = mark.Active = on, _ => OnChanged(), group)
            .Assign(out isT).Assign(out typeText).With(this);

    public void getCurrentGroup()
    {
        if (!isUseForTask || !isT.IsOn)
            return;
        Editor.CurrentRedo = CurrentRedo;
        Editor.setRedo();
        Editor.UpdateRedo();
    }

    public void setString() => typeText.Text = Hub.editTask.RedoLabel(CurrentRedo);

    public void setStringStandalone() => typeText.Text = editForSA.RedoLabel(CurrentRedo);

    public void SetDeleteOneTime()
    {
        if (isForDelete && isT.IsOn)
            Hub.deleteTaskItemManager.CurrentDelete = DeleteIndex;
    }

    // The panel opens on the rule that the form holds, and opening it changes nothing.
    protected override void OnShow()
    {
        if (!isUseForTask)
            return;
        if (isStandanlone)
            setStringStandalone();
        else
            setString();
        isT.SetWithoutNotify(Editor.CurrentRedo == CurrentRedo);
    }

    private void OnChanged()
    {
        getCurrentGroup();
        SetDeleteOneTime();
    }
}
