/*
 * Lets the user pick one of three languages by toggle. A pick loads its language at once, so the
 * texts change while the user is still choosing, and confirming stores it and goes on to the
 * login.
 */
namespace Kolbi.App;

/// <summary>The language pick of the first start.</summary>
public sealed class LagSelectLogin : Component
{
    public string? currentLag;
    public Toggle thisTE = null!;
    public Toggle thisTT = null!;
    public Toggle thisTJP = null!;
    public FadeThenJumpToLogin fadeThenJumpToLogin = null!;

    private (string Language, Toggle Toggle)[] Choices =>
        [(Languages.English, thisTE), (Languages.Thai, thisTT), (Languages.Japanese, thisTJP)];

    public void setLag()
    {
        // With no toggle on, Find returns an empty tuple whose Language is null, and the earlier
        // pick stays.
        if (Array.Find(Choices, choice => choice.Toggle.IsOn).Language is not { } language)
            return;
        currentLag = language;
        LocalizationManager.instance.LoadLanguage(language);
    }

    public void Conf()
    {
        // Without a pick, the language now in use is stored.
        Service<SettingsStore>().SetString(Languages.SettingKey, currentLag ?? Texts.Language);
        fadeThenJumpToLogin.LoginAfterLAg();
        Node.Hide();
    }

    /// <summary>
    /// A current language outside the three, such as "default", finds no toggle, so none is ticked.
    /// </summary>
    protected override void OnShow() => Array.Find(Choices, choice => choice.Language == Texts.Language).Toggle?.IsOn = true;
}
