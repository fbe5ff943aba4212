namespace ClassManager;

/// <summary>One help page.</summary>
public sealed class TTTutorial
{
    /// <summary>Its items, from top to bottom.</summary>
    public TTStuck[] Type = [];
}

/// <summary>One item of a help page.</summary>
public sealed class TTStuck
{
    public TTType Type;

    /// <summary>A text item's key.</summary>
    public string ItemId = "";
    public Sprite? ItemIm;

    /// <summary>A text item's font size.</summary>
    public int Size;
}

public enum TTType
{
    Image,
    Text,
}
