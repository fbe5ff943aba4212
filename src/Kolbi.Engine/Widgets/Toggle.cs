namespace Kolbi.Engine.Widgets;

public sealed class Toggle : Control, IClickHandler
{
    private bool isOn;

    /// <summary>Raised when the state changes, by a click or through <see cref="IsOn"/>.</summary>
    public event Action<bool>? Changed;

    /// <summary>Draws a state. Called on every change, silent ones too.</summary>
    public Action<bool>? Look
    {
        get;
        set
        {
            field = value;
            value?.Invoke(isOn);
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            value?.Members.Add(this);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetWithoutNotify(bool value) => Set(value, notify: false);

    public void ClearListeners() => Changed = null;

    public void OnClick(PointerEvent pointer)
    {
        if (!CanInteract || (isOn && Group is { AllowsNone: false }))
            return;
        Runtime.Current.Services.Find<IClickListener>()?.OnControlClicked(this);
        IsOn = !isOn;
    }

    protected override void OnDestroy() => Group = null;

    // The others of the group go off first, so the last listener called is that of the chosen toggle.
    private void Set(bool value, bool notify)
    {
        if (isOn == value)
            return;

        isOn = value;
        if (value)
            Group?.Members.FindAll(other => other != this).ForEach(other => other.Set(false, notify));
        Look?.Invoke(value);
        if (notify)
            Changed.Raise(value);
    }
}
