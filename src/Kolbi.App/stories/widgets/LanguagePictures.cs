namespace Kolbi.App;

/// <summary>Pictures that carry writing, in one version for each language.</summary>
public abstract class LanguagePictures : Component
{
    public Image[] LagObj = [];
    public Sprite[] LagEng = [];
    public Sprite[] LagThai = [];
    public Sprite[] LagJP = [];

    /// <summary>With no pictures the slots keep theirs.</summary>
    protected void ShowPictures(Sprite[] pictures)
    {
        for (var slot = 0; slot < LagObj.Length; slot++)
        {
            if (pictures.Length > 0)
                LagObj[slot].Sprite = pictures[slot];
            LagObj[slot].SetNativeSize();
        }
    }
}
