namespace Kolbi.Engine.Scenes;

public sealed partial class Node
{
    /// <summary>Fades the node and everything below it as one picture.</summary>
    public float Opacity { get; set => SetLook(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>False disables every control on and below this node.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Keeps the pointer from what lies behind. A node with a pointer handler does so by itself.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Lets the pointer pass through this node and everything below it.</summary>
    public bool IgnoresPointer { get; set; }

    internal long LastDrawn { get; set; } = -1;

    /// <summary>Asks for a new frame, unless the node is covered or scrolled away and nobody would see the change.</summary>
    public void InvalidateDrawing()
    {
        if (IsShown && LastDrawn == Runtime.Current.DrawCount)
            Runtime.Current.NeedsDraw = true;
    }

    private void InvalidateScene()
    {
        if (IsShown)
            Runtime.Current.NeedsDraw = true;
    }

    private void SetLook<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;
        field = value;
        InvalidateScene();
    }
}
