namespace Kolbi.App;

/// <summary>Keeps the bottom edge of a panel on top of an input box that grows with its text.</summary>
public sealed class SizeInputControll : Component
{
    public Node Target = null!;
    public Node Ref = null!;

    private float currentSize;

    /// <summary>The first call only notes the box's height.</summary>
    public void OnSizeChange()
    {
        Ref.RebuildLayout();
        if (currentSize != 0 && Ref.Height != currentSize)
            Target.OffsetMin = Target.OffsetMin with { Y = Ref.Height };
        currentSize = Ref.Height;
    }
}
