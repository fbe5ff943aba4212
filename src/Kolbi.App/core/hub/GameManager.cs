namespace Kolbi.App;

/// <summary>
/// The hub of the main scene. It owns the player record, and features reach each other through its references; each
/// feature declares its own in a part of this class that lies in the feature's folder.
/// </summary>
public sealed partial class GameManager : Component
{
    public PlayerData playerData = new();

    /// <summary>Null before the main scene and after logout; code that also runs there asks <see cref="Exists"/>.</summary>
    public static GameManager instance => Runtime.Current.Services.Find<GameManager>()!;

    public static bool Exists => Runtime.Current.Services.Find<GameManager>() is not null;
}
