/*
 * Loads a table of texts when it is created, from the web address if one is set and otherwise from
 * the content files, then applies the saved or the device's language. Language changes go through
 * LoadLanguage, which swaps the dictionary that lookups read and raises the shared event on which
 * LocalizedText and LanguageListener redraw.
 */
namespace Kolbi.App;

/// <summary>The scene's table of texts and its current language.</summary>
public sealed class LocalizationManager : SceneSingleton<LocalizationManager>
{
    public string fileURL = "";
    public string fileName = "";
    public AvailableExtensions extension;
    public LocalizationData? currentLocalizationData;
    public string _missingTextString = "Localized text not found";
    public string _defaultLanguage = "default";
    /// <summary>
    /// The language really in use, so it holds the default's name after a fallback.
    /// </summary>
    public string _selectedLanguage = "";

    /// <summary>The content paths of the app's own table: one file per feature.</summary>
    public IReadOnlyList<string> CurrentText = [];

    /// <summary>Where the app's own table lies, one file per feature.</summary>
    public const string TextsFolder = "texts";
    public const string TextsPattern = "*.json";

    /// <summary>
    /// The texts of the selected language, taken from the table itself. Null until a language has
    /// loaded, and until then every lookup gives the missing text.
    /// </summary>
    private Dictionary<string, string>? _currentlanguageTranslations;

    /// <summary>Its listeners outlive scenes.</summary>
    public static event Action? OnLanguageChanged
    {
        add => Listeners.Shared.Changed += value;
        remove => Listeners.Shared.Changed -= value;
    }

    public static string GetDeviceLanguage() => Service<IDevice>().Culture.TwoLetterISOLanguageName;

    /// <summary>
    /// A key that the current language lacks is not looked up in the default language; it gives the
    /// missing text, as does null.
    /// </summary>
    public string GetLocalizedValue(string key)
    {
        if (key is not null && _currentlanguageTranslations?.GetValueOrDefault(key) is { } text)
            return text;

        Log.Info("Cannot find key: " + key);
        return _missingTextString;
    }

    public bool HasKey(string key) => _currentlanguageTranslations?.ContainsKey(key) == true;

    public IEnumerable<string> GetAvailableLanguages() => currentLocalizationData?.languages.Keys.AsEnumerable() ?? [];

    /// <summary>
    /// Lists the default language's keys only, so a key that stands just in another language is
    /// left out.
    /// </summary>
    public IEnumerable<string> GetKeys() =>
        currentLocalizationData?.languages.GetValueOrDefault(_defaultLanguage)?.Keys.AsEnumerable() ?? [];

    public bool IsDataEmpty() => currentLocalizationData?.languages is null;

    /// <summary>A language that the table lacks gives the default one; when that is missing too, nothing changes.</summary>
    public void LoadLanguage(string langKey)
    {
        // Comes before the table is checked, so the settings are told the language asked for even
        // when the default is used instead.
        if (GameManager.Exists && GameManager.instance.newSetting is { } settings)
            settings.ShowLanguage(langKey);
        if (currentLocalizationData?.languages is not { } languages)
            return;

        var language = languages.ContainsKey(langKey) ? langKey : _defaultLanguage;
        if (!languages.TryGetValue(language, out var texts))
            return;

        // Both fields are set before the event is raised, because listeners read their new texts
        // at once.
        _selectedLanguage = language;
        _currentlanguageTranslations = texts;
        Listeners.Shared.Changed.Raise();
    }

    /// <summary>
    /// Has other threads read and parse the app's own tables of texts, so that the first scene's texts wait for none of
    /// it. Called as the runtime starts, before any scene is built.
    /// </summary>
    public static void Prefetch(ContentLibrary content)
    {
        // Reads the files as JSON whatever form a manager is set to, since no manager need exist
        // yet.
        foreach (var file in content.List(TextsFolder, TextsPattern))
            content.Prefetch(file, path => Read(content, path, AvailableExtensions.json));
    }

    /// <summary>
    /// The files read are those in CurrentText; the path given here only appears in the error
    /// message.
    /// </summary>
    public void LoadFromFile(string filepath, AvailableExtensions extension)
    {
        try
        {
            var content = Runtime.Current.Content;
            var table = new LocalizationData();
            foreach (var file in CurrentText)
                table.Add(content.Load(file, path => Read(content, path, extension)));
            // Reached only when every file has been read and merged, so a failure before it leaves
            // the earlier table in use.
            UseTable(table);
        }
        catch (Exception error) when (error is ContentException or ArgumentException)
        {
            Log.Error("Cannot find file at: " + filepath + error);
        }
    }

    public void LoadFromWeb(string url)
    {
        // Only the text after the last dot counts: "texts.json" passes, but "texts.json?v=2" gives
        // an empty extension and is refused.
        if (!Enum.TryParse<AvailableExtensions>(WebLoader.GetExtensionFromUrl(url), out var form))
        {
            Log.Error("File needs .xml or .json extension");
            return;
        }

        // A failed download comes back empty and leaves the current table as it is.
        if (WebLoader.LoadStringFileFromWeb(url) is { Length: > 0 } text)
            Guard.Run(text, downloaded => UseTable(LocalizationData.Parse(downloaded, form)));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Log.Info("GetDeviceLanguage" + GetDeviceLanguage());
        if (!string.IsNullOrWhiteSpace(fileURL))
            LoadFromWeb(fileURL.Trim());
        else if (!string.IsNullOrWhiteSpace(fileName))
            LoadFromFile(fileName, extension);

        // Has to follow the loading above, because LoadLanguage selects nothing without a table.
        // With no saved choice, the device's language decides only where there is no hub: "th"
        // gives Thai and "ja" gives English. Where the hub exists, the default language stays.
        var settings = Service<SettingsStore>();
        if (settings.HasKey(Languages.SettingKey))
            LoadLanguage(settings.GetString(Languages.SettingKey));
        else if (!GameManager.Exists)
            LoadLanguage(GetDeviceLanguage() == "th" ? Languages.Thai : Languages.English);
    }

    private static LocalizationData Read(ContentLibrary content, string path, AvailableExtensions extension) =>
        LocalizationData.Parse(content.ReadText(path), extension);

    private void UseTable(LocalizationData table)
    {
        currentLocalizationData = table;
        // Selects a language right away, so that lookups do not go on reading the previous table.
        LoadLanguage(_defaultLanguage);
    }

    /// <summary>
    /// Kept among the runtime's services, so that subscriptions do not depend on any one manager.
    /// </summary>
    private sealed class Listeners
    {
        public Action? Changed;

        public static Listeners Shared => Runtime.Current.Services.GetOrAdd(() => new Listeners());
    }
}
