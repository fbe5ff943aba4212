namespace ClassManager;

/// <summary>What the catalogue says of a gift. The names ending in TH are text keys, for every language.</summary>
public sealed class ItemType
{
    /// <summary>Also the gift's position in the catalogue.</summary>
    public string ItemID = "";

    public string ItemName = "";
    public string ItemNameTH = "";
    public string ItemDescriptionTH = "";

    /// <summary>Her thank-you.</summary>
    public string ItemReturnTH = "";

    public float TotalPoint;

    /// <summary>Hearts.</summary>
    public float itemPrice;

    public Sprite? ItemPic;
}
