namespace Kolbi.App;

/// <summary>Turns Escape into a press of the current screen's back button, once per press.</summary>
public sealed class BackAndorid : Component
{
    /// <summary>Wins over the buttons marked with <see cref="BackButton"/>, for one press, while nothing covers it.</summary>
    public Button? CurrentBack;

    protected override void OnUpdate()
    {
        if (!Input.WasPressed(Key.Escape))
            return;

        var back = CurrentBack is not null && BackButton.IsReachable(CurrentBack) ? CurrentBack : BackButton.Frontmost();
        if (back is not { CanInteract: true })
            return;

        if (back == CurrentBack)
            CurrentBack = null;
        back.Invoke();
    }
}
