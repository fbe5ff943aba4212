namespace Kolbi.Engine.Input;

/// <summary>What a host reports. Positions are screen pixels from the bottom-left corner; the mouse is finger 0.</summary>
public abstract record InputEvent
{
    /// <summary>When the system saw it, on a clock of the host's own, if the host knows.</summary>
    public TimeSpan? Time { get; init; }
}

public sealed record PointerPressed(Vector2 Position, long Finger = 0) : InputEvent;

public sealed record PointerMoved(Vector2 Position, long Finger = 0) : InputEvent;

public sealed record PointerReleased(Vector2 Position, long Finger = 0, bool Canceled = false) : InputEvent;

/// <summary>The mouse left the window.</summary>
public sealed record PointerLeft : InputEvent;

/// <summary>In notches; positive y is away from the user, positive x to the right.</summary>
public sealed record WheelTurned(Vector2 Position, Vector2 Notches) : InputEvent;

public sealed record KeyPressed(Key Key, KeyModifiers Modifiers = KeyModifiers.None, bool Repeat = false) : InputEvent;

/// <summary>Finished text, typed or committed by an input method.</summary>
public sealed record TextTyped(string Text) : InputEvent;

/// <summary>An input method's unfinished text, with its caret in UTF-16 units. Empty when the composition is over.</summary>
public sealed record TextComposed(string Text, int Caret) : InputEvent;
