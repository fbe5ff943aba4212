namespace Kolbi.App;

/// <summary>The priority buttons of an editor; of the hub's without one.</summary>
public sealed class NewPrio(EditTask? EditSA = null) : Component
{
    private bool isSa => EditSA is not null;

    public void SelectValue(int value) => (isSa ? EditSA! : Hub.editTask).priorityObj.selectedNumber(value);
}
