namespace Kolbi.App;

/// <summary>Leads from one panel to another. A button needs only the references that its own operation uses.</summary>
public sealed class ButtonController : Component
{
    public Node? OldPanel;
    public Node? NextPanel;
    public ScrollView? scrollV;

    public void goTo()
    {
        OldPanel?.Hide();
        NextPanel?.Show();
    }

    public void turnon() => NextPanel?.Show();

    public void turnff() => OldPanel?.Hide();

    protected override void OnStart() => scrollV?.Horizontal = true;
}
