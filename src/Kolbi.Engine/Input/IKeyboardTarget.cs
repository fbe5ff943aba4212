namespace Kolbi.Engine.Input;

/// <summary>A component that can hold the keyboard. It loses it when it is hidden or something else is clicked.</summary>
public interface IKeyboardTarget
{
    Node Node { get; }

    bool IsShown { get; }

    void OnFocus();

    void OnBlur();

    /// <summary>True when the key is used up, so that <see cref="InputSystem.WasPressed"/> does not report it.</summary>
    bool OnKey(KeyPressed key);

    void OnText(string text);

    void OnComposition(string text, int caret);
}
