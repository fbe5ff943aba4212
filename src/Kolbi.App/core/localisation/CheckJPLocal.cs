/*
 * Picks one of two font sizes by the language in the player record and sets it on every listed
 * label, but only when a caller asks for it.
 */
namespace Kolbi.App;

/// <summary>Gives labels another size in Japanese.</summary>
public sealed class CheckJPLocal : Component
{
    public Label[] uiTextR = [];
    public int JPSize;
    public int NoneJPSize;

    public void EditFontSize() =>
        ChangeFontSize(Hub.playerData.LocalText == Languages.Japanese ? JPSize : NoneJPSize);

    public void ChangeFontSize(int newSize) => Array.ForEach(uiTextR, label => label.FontSize = newSize);
}
