namespace Kolbi.App;

/// <summary>What a host calls: the app's scenes, its start and its end.</summary>
public static class KolbiApp
{
    /// <summary>The platform's services must be installed first.</summary>
    public static void Start(Runtime runtime, AppOptions options)
    {
        using var scope = runtime.Enter();
        runtime.Services.Set(options);

        // The boot scene's first texts would otherwise wait for every table to be read and parsed on this thread.
        if (string.IsNullOrWhiteSpace(options.TextsUrl))
            LocalizationManager.Prefetch(runtime.Content);

        // A focus session, a call or a story must not go dark. The device lets the screen sleep while the app is out of sight.
        runtime.Services.Get<IDevice>().KeepScreenAwake(true);
        runtime.Scenes.Register(SceneNames.Boot, BootScreen.Build);
        runtime.Scenes.Register(SceneNames.Login, LoginScreen.Build);
        runtime.Scenes.Register(SceneNames.Main, MainScene.Build);
        runtime.Scenes.Register(SceneNames.Narrative, NarrativeScene.Build);
        runtime.Scenes.Load(SceneNames.Boot);
    }

    /// <summary>Sends what must not be lost. The host keeps running frames until the task has ended.</summary>
    public static Task PrepareToQuit(Runtime runtime)
    {
        using var scope = runtime.Enter();
        return GameManager.Exists ? Hub.PrepareToQuitAsync() : Task.CompletedTask;
    }
}
