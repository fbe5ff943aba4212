namespace Kolbi.Engine.Widgets;

/// <summary>
/// Registered as a service, it hears of every button and toggle that the user clicks: the place for a click sound.
/// </summary>
public interface IClickListener
{
    void OnControlClicked(Control control);
}
