namespace Kolbi.App;

/// <summary>The text of a warning box. Whoever puts the box up also takes it down.</summary>
public sealed class WarningBoxController : Component
{
    public Label warningText = null!;

    /// <summary>Appends, so a box can be built with a heading that stays.</summary>
    public void setWarning(string warningText) => this.warningText.Text += warningText;
}
