namespace Kolbi.App;

/// <summary>The project file imports this into every file of the app.</summary>
internal static class CurrentHub
{
    public static GameManager Hub => GameManager.instance;
}
