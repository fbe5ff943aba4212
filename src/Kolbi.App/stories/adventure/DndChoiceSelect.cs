namespace Kolbi.App;

/// <summary>A suggested answer. Tapping it only fills the field, so the player can still change the words.</summary>
public sealed class DndChoiceSelect : Component
{
    public Label Choice = null!;

    public Routine setChoiceSelectx(string text) => Typing.Into(Choice, text);

    public void setChoiceSelect(string text) => Choice.Text = text;

    public void SelectedPreInput(Label label)
    {
        var field = Hub.dNDController.InputText;
        field.Text = label.Text;
        if (!field.ReadOnly)
            field.Focus();
    }
}
