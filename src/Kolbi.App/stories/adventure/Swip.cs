namespace Kolbi.App;

/// <summary>Gives each of the guide's two panels its picture.</summary>
public sealed class Swip : Component
{
    public Sprite[] BGDNDMode = [];
    public Image BGModeIMG = null!;

    public void SetDNDMode(int panel, int previous)
    {
        Log.Info($"Selected Panel Index: {panel}2{previous}");
        if (panel is 0 or 1)
            setDetailDNDMode(panel);
    }

    public void setDetailDNDMode(int index) => BGModeIMG.Sprite = BGDNDMode[index];
}
