namespace ClassManager;

/// <summary>Whether a pack's first-purchase offer is over.</summary>
public sealed class ExtraPack
{
    /// <summary>The plain product's id.</summary>
    public string? key;

    /// <summary>True: the plain product is on sale. False: its double pack or sale offer is.</summary>
    public bool value;
}
