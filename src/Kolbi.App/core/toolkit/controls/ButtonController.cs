namespace Kolbi.App;

/// <summary>Leads from one panel to another. A button needs only the references that its own operation uses.</summary>
public sealed class ButtonController : Component
{
    public Node? OldPanel;
    public Node? NextPanel;
    public ScrollView? scrollV;
    public SelectTime? SelectTime;

    public void goTo()
    {
        OldPanel?.Hide();
        NextPanel?.Show();
    }

    public void turnon()
    {
        NextPanel?.Show();
        SelectTime?._start = true;
    }

    public void turnff()
    {
        OldPanel?.Hide();
        SelectTime?._start = false;
    }

    protected override void OnStart()
    {
        scrollV?.Horizontal = true;
        SelectTime ??= Runtime.Current.Scenes.Find<SelectTime>();
    }
}
