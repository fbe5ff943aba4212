namespace Kolbi.App;

/// <summary>Shows the pictures and nodes of the player's language, and one text that may hold the player's name.</summary>
public sealed class ImageTextLocalReal : LanguagePictures
{
    public Label? GenTextName;
    public string TextValue = "";
    public Node? ObjThai;
    public Node? ObjEng;
    public Node? ObjJP;

    public void UpdateLocalization()
    {
        var language = Hub.playerData.LocalText;
        ObjThai?.Active = language == Languages.Thai;
        ObjEng?.Active = language == Languages.English;
        ObjJP?.Active = language == Languages.Japanese;
        ShowPictures(language switch
        {
            Languages.Thai => LagThai,
            Languages.Japanese when LagJP.Length > 0 => LagJP,
            _ => LagEng,
        });
        GenTextName?.Text = Texts.ForPlayer(TextValue);
    }

    protected override void OnShow() => UpdateLocalization();
}
