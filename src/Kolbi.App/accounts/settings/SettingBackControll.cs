namespace Kolbi.App;

/// <summary>While its page is shown, the settings screen's back button leads from that page to the one before.</summary>
public sealed class SettingBackControll : Component
{
    public required NewSettingController _controller;
    public required Node prevBack;
    public required Node currentBack;

    /// <summary>The title of the page before.</summary>
    public Node? Header;

    public void DynamicBack()
    {
        _controller.prevBack = prevBack;
        currentBack.Hide();
        prevBack.Show();
        Header?.Show();
    }

    protected override void OnShow()
    {
        _controller.Back.ClearListeners();
        _controller.Back.Clicked += DynamicBack;
    }
}
