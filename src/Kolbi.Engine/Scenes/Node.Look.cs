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

    /// <summary>What changed since the last draw.</summary>
    internal NodeDamage Damage { get; set; }

    /// <summary>Its place in the order in which the last draw's walk reached the nodes, back to front; -1 for none yet.</summary>
    internal long PaintOrder { get; set; } = -1;

    /// <summary>Where the last draw that reached it could paint its own graphics, in the drawing's pixels.</summary>
    internal Rect DrawnRect { get; set; }

    /// <summary>Where the last draw that reached it could paint it and everything below it, in the drawing's pixels.</summary>
    internal Rect DrawnFootprint { get; set; }

    /// <summary>
    /// Asks for its rectangle to be drawn again, unless the node is covered or scrolled away and nobody would see the
    /// change.
    /// </summary>
    public void InvalidateDrawing()
    {
        if (IsShown && LastDrawn == Runtime.Current.DrawCount)
            Runtime.Current.Damage.Add(this, NodeDamage.Look);
    }

    /// <summary>Like <see cref="InvalidateDrawing"/>, for graphics that can tell which parts of them changed.</summary>
    /// <returns>Whether the change will be seen.</returns>
    internal bool InvalidateDrawingParts()
    {
        if (!IsShown || LastDrawn != Runtime.Current.DrawCount)
            return false;
        Runtime.Current.Damage.Add(this, NodeDamage.Parts);
        return true;
    }

    /// <summary>Asks for where the node and what hangs from it was, and is now, to be drawn again.</summary>
    internal void InvalidateScene()
    {
        if (IsShown)
            Runtime.Current.Damage.Add(this, NodeDamage.Tree);
    }

    private void SetLook<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;
        field = value;
        InvalidateScene();
    }
}
