namespace Kolbi.Engine.Layout;

/// <summary>Where children go in the room that they have. Start is left or top.</summary>
public enum Alignment
{
    Start,
    Center,
    End,

    /// <summary>Across a group's direction, fill it; along it, spread the children out.</summary>
    Stretch,
}
