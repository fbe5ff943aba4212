namespace Kolbi.Engine.Input;

/// <summary>The window's side of typing.</summary>
public interface IKeyboardHost
{
    string Clipboard { get; set; }

    void StartTextInput();

    /// <summary>Also drops an unfinished composition.</summary>
    void StopTextInput();

    /// <summary>Where the input method's candidate window belongs. Screen pixels, y up.</summary>
    void SetCaretArea(Rect area);
}
