/*
 * Stands in for the system keyboard by remembering the text-input state, caret area and clipboard
 * for tests to read.
 */
namespace Kolbi.Engine.Testing;

public sealed class FakeKeyboard : IKeyboardHost
{
    public string Clipboard { get; set; } = "";

    public bool TakesText { get; private set; }

    public Rect CaretArea { get; private set; }

    public void StartTextInput() => TakesText = true;

    public void StopTextInput() => TakesText = false;

    public void SetCaretArea(Rect area) => CaretArea = area;
}
