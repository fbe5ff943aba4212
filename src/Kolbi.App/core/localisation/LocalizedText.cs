namespace Kolbi.App;

/// <summary>Keeps the label on its node showing one key, in whatever language is current.</summary>
public sealed class LocalizedText(string initialKey) : Component
{
    private Label? _textComponent;

    public string key
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = initialKey;

    protected override void OnCreate()
    {
        _textComponent = Node.Get<Label>();
        Refresh();
        LocalizationManager.OnLanguageChanged += Refresh;
    }

    protected override void OnDestroy() => LocalizationManager.OnLanguageChanged -= Refresh;

    private void Refresh() => _textComponent?.Text = Texts.Get(key);
}
