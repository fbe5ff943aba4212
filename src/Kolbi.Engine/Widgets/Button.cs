namespace Kolbi.Engine.Widgets;

public sealed class Button : Control, IClickHandler
{
    public Button(Action? onClick = null) => Clicked += onClick;

    public event Action? Clicked;

    public void ClearListeners() => Clicked = null;

    /// <summary>Calls the listeners as a click would, also when the button is hidden or disabled.</summary>
    public void Invoke() => Clicked.Raise();

    public void OnClick(PointerEvent pointer)
    {
        if (!CanInteract)
            return;
        Runtime.Current.Services.Find<IClickListener>()?.OnControlClicked(this);
        Invoke();
    }
}
