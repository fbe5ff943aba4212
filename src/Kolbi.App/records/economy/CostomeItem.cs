namespace ClassManager;

/// <summary>A costume or accessory of the catalogue. Never changed while the app runs.</summary>
public sealed class CostomeItem
{
    /// <summary>The skin's name in the skeleton, without its folder. A set has a name of its own, which is never worn.</summary>
    public string ItemNameForSkin = "";

    /// <summary>A text key.</summary>
    public string ItemName = "";

    /// <summary>Decimal digits. The server knows the item by it.</summary>
    public string id = "";

    public SkinType skinType;

    /// <summary>With <see cref="OutfitAddOn"/>, what a set puts on.</summary>
    public CostomeItem? frontHeadAddOn;

    public CostomeItem? OutfitAddOn;
    public string Description = "";

    /// <summary>In hearts, as decimal digits.</summary>
    public string Price = "0";

    public Sprite? Im;

    /// <summary>Listed only for those who own it.</summary>
    public bool isLimtited;

    public bool isRare;
    public bool isNew;
}

public enum SkinType
{
    Outfits,
    BackHair,
    Eye,
    FrontHead,

    /// <summary>An outfit and a front head together.</summary>
    SkinSet,
}

/// <summary>In catalogue order: of two items with one name, the first is meant.</summary>
public sealed class PullAccScripable
{
    public CostomeItem[] costomeItems = [];
}
