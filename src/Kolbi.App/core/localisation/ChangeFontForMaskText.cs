namespace Kolbi.App;

/// <summary>In Japanese, sets labels wholly in the Japanese font, so that digits and Latin letters match the kana.</summary>
public sealed class ChangeFontForMaskText : Component
{
    public LeadFont notoFont = LeadFont.Japanese;
    public LeadFont MNFont = LeadFont.Latin;
    public Label[] textComponent = [];

    protected override void OnShow()
    {
        var font = Hub.playerData.LocalText == Languages.Japanese ? notoFont : MNFont;
        Array.ForEach(textComponent, label => label.Font = font);
    }
}
