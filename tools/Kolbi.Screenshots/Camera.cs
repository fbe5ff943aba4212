namespace Kolbi.Screenshots;

/// <summary>Starts apps in one language and window size, and takes their pictures.</summary>
internal sealed class Camera(string folder, string language, Vector2 windowSize)
{
    private const double SettlingSeconds = 0.6;

    public string Language => language;

    public TestApp Fresh(Action<TestApp>? prepare = null) => TestApp.Fresh(app =>
    {
        app.Do(() => app.Platform.Get<SettingsStore>().SetString(Languages.SettingKey, language));
        Prepare(app, prepare);
    });

    public TestApp AtHome(Action<TestApp>? prepare = null) => TestApp.AtHome(language, app => Prepare(app, prepare));

    /// <summary>What the user would type in this language.</summary>
    public string Pick(string english, string thai, string japanese) => language switch
    {
        Languages.Thai => thai,
        Languages.Japanese => japanese,
        _ => english,
    };

    /// <summary>
    /// Lets the screen settle with the mouse out of the way, saves it, and reports any of our texts that is cut off.
    /// </summary>
    public TestApp Shoot(TestApp app, string name, double after = SettlingSeconds)
    {
        app.Engine.Runtime.ScreenSize = windowSize;
        app.Engine.Send(new PointerLeft()).Run(after).SavePng(Path.Combine(folder, language, name + ".png"));
        foreach (var text in app.Engine.Runtime.Scenes.FindAll<LocalizedText>())
        {
            if (text.IsShown && text.Node.Get<Label>() is { IsTruncated: true })
                Console.WriteLine($"{language}/{name}: '{text.key}' is cut off");
        }

        return app;
    }

    private void Prepare(TestApp app, Action<TestApp>? prepare)
    {
        app.Engine.Runtime.ScreenSize = windowSize;
        app.Platform.Device.Culture = System.Globalization.CultureInfo.CurrentCulture;
        prepare?.Invoke(app);
    }
}
