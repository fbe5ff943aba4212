namespace Kolbi.App;

/// <summary>Keeps a text readable on a toggle that turns dark when it is on.</summary>
public sealed class PassedTextColor(Label tText, Toggle tToggle) : Component
{
    public void CheckPassed() => tText.Color = tToggle.IsOn ? Color.White : Color.Black;

    protected override void OnCreate() => tToggle.Changed += _ => CheckPassed();

    protected override void OnShow() => CheckPassed();
}
