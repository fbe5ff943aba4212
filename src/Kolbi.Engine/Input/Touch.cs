namespace Kolbi.Engine.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>A finger, or the pressed mouse, in this frame. Screen pixels, y up.</summary>
public readonly record struct Touch(long Finger, Vector2 Position, TouchPhase Phase)
{
    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
