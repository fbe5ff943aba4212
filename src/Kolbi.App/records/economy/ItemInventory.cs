namespace ClassManager;

/// <summary>The gifts that the player owns.</summary>
public sealed class ItemInventory
{
    /// <summary>Null until the first read from the server; every read replaces it.</summary>
    public List<ItemsTotal>? ItemTotal;
}

public sealed class ItemsTotal
{
    public string? ItemID;
    public int ItemTotal;
}
