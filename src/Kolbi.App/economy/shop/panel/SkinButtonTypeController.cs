/*
 * Switches a category button between its chosen and plain look; TypeButtonSelected calls one of
 * its two methods for each tab group in turn.
 */
namespace Kolbi.App;

/// <summary>A category button of the costume panel.</summary>
public sealed class SkinButtonTypeController : Component
{
    public Node selectedImage = null!;
    public Label buttonText = null!;

    public void typeSelected()
    {
        selectedImage.Show();
        buttonText.Color = Palette.Accent;
    }

    public void typeUnselected()
    {
        selectedImage.Hide();
        buttonText.Color = Color.Hex(0x000000);
    }
}
