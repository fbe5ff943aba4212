namespace Kolbi.App;

/// <summary>The parts of a pack's card that the store fills.</summary>
public sealed class PackCard
{
    public Node Node = null!;
    public Label Price = null!;
    public Label OldPrice = null!;
    public Node Badge = null!;
}
