namespace ClassManager;

/// <summary>A room background of the catalogue.</summary>
public sealed class BgItem
{
    /// <summary>Decimal digits; as a number it is <see cref="SkinManager.bgId"/>.</summary>
    public string id = "";

    /// <summary>A text key.</summary>
    public string Name = "";

    public string Description = "";

    /// <summary>In hearts, as decimal digits.</summary>
    public string Price = "0";

    public Sprite? Im;

    /// <summary>A small square of <see cref="Im"/>, quick to draw in lists.</summary>
    public Sprite? Tile;
}

/// <summary>In catalogue order.</summary>
public sealed class PullBgScripable
{
    public BgItem[] BgItem = [];
}
