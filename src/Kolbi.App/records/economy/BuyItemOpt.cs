namespace ClassManager;

/// <summary>A purchase for hearts: all of its items or none.</summary>
public sealed class BuyItemOpt
{
    public List<ItemOpt> items = [];
}

public sealed class ItemOpt
{
    public ItemTypeOpt Type;
    public string? ItemId;
}

/// <summary>Sent as its number.</summary>
public enum ItemTypeOpt
{
    bg,
    acc,
}
