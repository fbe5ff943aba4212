namespace ClassManager;

/// <summary>What Kolbi wears, as skin names without their folders, and the room she is in.</summary>
public sealed class SkinManager
{
    /// <summary>Empty until the first dressing writes the basic outfit here.</summary>
    public string Outfits = "";

    /// <summary>Empty for none, as is <see cref="Eye"/>.</summary>
    public string BackHair = "";

    public string Eye = "";

    /// <summary>Empty until the first dressing writes the basic clip here.</summary>
    public string FrontHead = "";

    public int bgId;
}
