namespace Kolbi.App;

/// <summary>An entry of the focus timer's song lists.</summary>
public sealed class MusicTypes
{
    public required MusicTypeManager musicTypeManager;
}

public sealed class MusicTypeManager
{
    public required string Id;
    public required AudioClip source;
    public Sprite? MusicImage;

    /// <summary>In the current language.</summary>
    public string MusicName => Texts.Get($"Song_{Id}");
}
