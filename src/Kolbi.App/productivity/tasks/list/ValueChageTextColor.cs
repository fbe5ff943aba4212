/*
 * Recolours a filter chip's text and rebuilds the day's list when the chip turns on.
 */
namespace Kolbi.App;

/// <summary>One toggle of the priority filter.</summary>
public sealed class ValueChageTextColor(int newPrio) : Component
{
    public Label cText = null!;
    public Toggle cToggle = null!;
    public Color pBlack = Palette.Ink;

    public void ChangeColorBW()
    {
        var list = Hub.DayList;
        cText.Color = cToggle.IsOn ? Color.White : pBlack;
        // Set before CreateList, whose rebuild filters by it.
        list.CurrentPrio = newPrio;
        if (cToggle.IsOn)
            list.CreateList();
    }
}
