namespace Kolbi.App;

/// <summary>A suggested answer. Tapping it only fills the field, so the player can still change the words.</summary>
public sealed class DndChoiceSelect : Component
{
    public Label Choice = null!;

    /// <summary>The chip can be tapped while its label still holds only the beginning of this.</summary>
    private string? typedAnswer;

    public Routine setChoiceSelectx(string text) => Typing.Into(Choice, typedAnswer = text);

    public void setChoiceSelect(string text) => (Choice.Text, typedAnswer) = (text, null);

    public void SelectedPreInput(Label label)
    {
        var field = Hub.dNDController.InputText;
        field.Text = typedAnswer ?? label.Text;
        if (!field.ReadOnly)
            field.Focus();
    }
}
