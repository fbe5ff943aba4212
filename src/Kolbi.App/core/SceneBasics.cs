namespace Kolbi.App;

public static class SceneBasics
{
    /// <summary>What every scene needs: its texts and the Escape key. It comes before the scene's canvases.</summary>
    public static Node Build(out BackAndorid back) => new Node("Basics").With(
        new LocalizationManager
        {
            fileURL = Runtime.Current.Services.Get<AppOptions>().TextsUrl,
            fileName = "texts",
            CurrentText = Runtime.Current.Content.List(LocalizationManager.TextsFolder, LocalizationManager.TextsPattern),
            _defaultLanguage = Languages.English,
        },
        back = new BackAndorid());
}
