namespace Kolbi.App;

/// <summary>The priority buttons of an editor; of the hub's without one.</summary>
public sealed class NewPrio(EditTask? EditSA = null) : Component
{
    public void SelectValue(int value) => (EditSA ?? GameManager.instance.editTask).priorityObj.selectedNumber(value);
}
