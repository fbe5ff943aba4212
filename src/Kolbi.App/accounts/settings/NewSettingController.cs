namespace Kolbi.App;

/// <summary>The settings screen. This part has its pages, the language and the player id.</summary>
public sealed partial class NewSettingController : Component
{
    private const string UidPrefix = "Uid ";

    /// <summary>Shared by all pages; each <see cref="SettingBackControll"/> takes it over while it is shown.</summary>
    public Button Back = null!;
    public Node? prevBack;
    public Button SettingButton = null!;
    public Button AccButton = null!;

    public Label uid = null!;
    public Node deleteTran = null!;
    public Template copyPre = Bubbles.CopiedNotice;

    /// <summary>The picture of a switch that is off, then of one that is on.</summary>
    public Sprite[] OnOffImage = [];

    public Toggle ToggleThai = null!;
    public Toggle ToggleEng = null!;
    public Toggle ToggleJP = null!;

    private (Toggle Toggle, string Language)[] LanguageChoices =>
        [(ToggleThai, Languages.Thai), (ToggleEng, Languages.English), (ToggleJP, Languages.Japanese)];

    public void SwitchLag()
    {
        if (LanguageChoices.FirstOrDefault(choice => choice.Toggle.IsOn).Language is { } language)
        {
            Hub.playerData.LocalText = language;
            LocalizationManager.instance.LoadLanguage(language);
            Service<SettingsStore>().SetString(Languages.SettingKey, language);
            Hub.mainMenuControll.ResetPlayerDataMainmenu();
        }

        Hub.Save();
        foreach (var pictures in Runtime.Current.Scenes.FindAll<ImageTextLocalReal>().Where(widget => widget.IsShown).ToList())
            pictures.UpdateLocalization();
    }

    public void ShowLanguage() => ShowLanguage(Texts.Language);

    /// <summary>
    /// Turns on the toggle of a language that the screen offers, and the others off; another name changes nothing. The
    /// toggles' listeners do not run, since they would store the choice and save the record at every change of language.
    /// </summary>
    public void ShowLanguage(string shown)
    {
        if (!LanguageChoices.Any(choice => choice.Language == shown))
            return;
        foreach (var (toggle, language) in LanguageChoices)
            toggle.SetWithoutNotify(language == shown);
    }

    public void UpdateUid() => uid.Text = UidPrefix + Hub.playerData.personalData.PlayerId;

    public void CopyText() => Copy(uid.Text[UidPrefix.Length..]);

    public void CopyText(Label label) => Copy(label.Text);

    public void OpenAcc()
    {
        SettingButton.Invoke();
        AccButton.Invoke();
    }

    protected override void OnShow()
    {
        CheckSound();
        CheckNoti();
        UpdateUid();
    }

    // A logout takes the hub down together with this screen.
    protected override void OnHide()
    {
        if (GameManager.Exists)
            Hub.Save();
    }

    private void Copy(string text)
    {
        Input.Keyboard.Clipboard = text;
        deleteTran.DestroyChildren();
        copyPre.Spawn(deleteTran);
    }

    private void ShowSwitch(Image icon, bool on) => icon.Sprite = OnOffImage[on ? 1 : 0];
}
