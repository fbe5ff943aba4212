/*
 * Writes the localised all-done text, with the given count, into a label.
 */
namespace Kolbi.App;

public sealed class CompleteAllTaskControll : Component
{
    public Label _text = null!;

    public void SetText(int val) => _text.Text = Texts.Get("New_BenefitT0_35", val);
}
