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

    /// <summary>The editor that the option serves; the hub's without one.</summary>
    public EditTask? editForSA;

    private EditTask Editor => editForSA ?? GameManager.instance.editTask;

    public void getCurrentGroup()
    {
        if (!isUseForTask || !isT.IsOn)
            return;
        Editor.CurrentRedo = CurrentRedo;
        Editor.setRedo();
    }

    public void setString() => typeText.Text = Editor.RedoLabel(CurrentRedo);

    public void SetDeleteOneTime()
    {
        if (isForDelete && isT.IsOn)
            GameManager.instance.deleteTaskItemManager.CurrentDelete = DeleteIndex;
    }

    // The panel opens on the rule that the form holds, and opening it changes nothing.
    protected override void OnShow()
    {
        if (!isUseForTask)
            return;
        setString();
        isT.SetWithoutNotify(Editor.CurrentRedo == CurrentRedo);
    }
}
