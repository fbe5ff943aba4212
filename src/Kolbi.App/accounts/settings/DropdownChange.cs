namespace Kolbi.App;

/// <summary>Fills its node's dropdown with the languages of the loaded table. A choice is loaded but not stored.</summary>
public sealed class DropdownChange : Component
{
    private Dropdown _dropdown = null!;

    public void ChangeLanguage(int index) => LocalizationManager.instance.LoadLanguage(_dropdown.Options[index]);

    protected override void OnStart()
    {
        _dropdown = Node.Require<Dropdown>();
        _dropdown.Options = [.. LocalizationManager.instance.GetAvailableLanguages()];
        _dropdown.Changed += ChangeLanguage;
    }
}
