namespace Kolbi.App;

/// <summary>A component of which a scene holds one, reachable from anywhere.</summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>
{
    /// <summary>Null in a scene that has none.</summary>
    public static T instance => (_instance ??= Runtime.Current.Scenes.Find<T>())!;

    private static T? _instance
    {
        get => Runtime.Current.Services.Find<T>();
        set => Runtime.Current.Services.Set(value);
    }

    protected override void OnCreate() => _instance = (T)this;

    protected override void OnDestroy() => _instance = null;
}
