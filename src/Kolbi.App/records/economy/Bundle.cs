namespace ClassManager;

public sealed class AllBundle
{
    public List<Bundle> allBundle = [];
}

/// <summary>Costumes and backgrounds sold together in the store.</summary>
public sealed class Bundle
{
    public string? productId;
    public string? productName;
    public string? discount;
    public List<int> accId = [];
    public List<int> bgId = [];
}
