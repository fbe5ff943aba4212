/*
 * Shows or hides one assigned node, and keeps no state.
 */
namespace Kolbi.App;

public sealed class ShowKeyboard : Component
{
    public Node ScrollBar = null!;

    public void ShowPopup() => ScrollBar.Show();

    public void ClosePopup() => ScrollBar.Hide();
}
