namespace Kolbi.App;

/// <summary>Follows the language in the settings, for scenes without a player record.</summary>
public sealed class ImageTextLoacalStartGameNarative : LanguagePictures
{
    protected override void OnShow() => ShowPictures(Service<SettingsStore>().GetString(Languages.SettingKey) switch
    {
        Languages.Thai => LagThai,
        Languages.Japanese => LagJP,
        _ => LagEng,
    });
}
