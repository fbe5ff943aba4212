/*
 * Applies a language from two toggles to the record and the loaded table, then leaves through its
 * back button.
 */
namespace Kolbi.App;

/// <summary>A small settings panel with the player id and two languages. It neither stores nor saves the choice.</summary>
public sealed class SettingController : Component
{
    public Label uidText = null!;
    public Label idText = null!;
    public Button BackButton = null!;
    public Toggle ToggleThai = null!;
    public Toggle ToggleEng = null!;
    public Node deleteTran = null!;
    public Template copyPre = Bubbles.CopiedNotice;

    /// <summary>
    /// Thai wins if both toggles are on. With neither on, the language stays as it is, but the
    /// panel still closes.
    /// </summary>
    public void SwitchLag()
    {
        if (ToggleThai.IsOn || ToggleEng.IsOn)
        {
            var language = ToggleThai.IsOn ? Languages.Thai : Languages.English;
            Hub.playerData.LocalText = language;
            LocalizationManager.instance.LoadLanguage(language);
        }

        BackButton.Invoke();
    }

    public void CopyText()
    {
        Input.Keyboard.Clipboard = idText.Text;
        copyPre.Spawn(deleteTran);
    }

    /// <summary>
    /// A record without a player id shows as empty text.
    /// </summary>
    protected override void OnShow() => uidText.Text = Hub.playerData.personalData.PlayerId ?? "";
}
