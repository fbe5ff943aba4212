namespace Kolbi.App;

/// <summary>Marks the button on its node as the way out of its screen, sheet or dialog.</summary>
public sealed class BackButton : Component
{
    /// <summary>The way out of whatever is in front, if the user could click it.</summary>
    public static Button? Frontmost() => Runtime.Current.Scenes.FindAll<BackButton>()
        .Select(mark => mark.Node.Get<Button>())
        .LastOrDefault(button => button is not null && IsReachable(button));

    /// <summary>Shown, inside the window (a bar slid out of sight is not), and not under a popup or the busy overlay.</summary>
    public static bool IsReachable(Button button)
    {
        var middle = button.Node.ScreenRect.Center;
        return button.IsShown
            && new Rect(Vector2.Zero, Runtime.Current.ScreenSize).Contains(middle)
            && HitTest.Top(middle)?.SelfAndAncestors().Contains(button.Node) == true;
    }
}
