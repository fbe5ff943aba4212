namespace Kolbi.App;

/// <summary>
/// Redraws texts that are put together in code, whenever its node is shown and when the language changes meanwhile.
/// </summary>
public sealed class LanguageListener(Action redraw) : Component
{
    protected override void OnShow()
    {
        LocalizationManager.OnLanguageChanged += redraw;
        redraw();
    }

    protected override void OnHide() => LocalizationManager.OnLanguageChanged -= redraw;
}
