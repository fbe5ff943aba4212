/*
 * Builds the week strip: an arrow on each side of an endless, snapping list of week pages. Every
 * page and cell works on the one DateScrollControll passed in, so a step, a swipe or a tap changes
 * the same selection. The pages get their dates when the strip is shown, through UpdateOnlyIndate.
 */
namespace Kolbi.App;

public static class WeekStrip
{
    /// <summary>
    /// One page each for the selected week and its two neighbours. With the selected week on page
    /// 0, page 2 shows the week before and page 1 the week after; with two pages both neighbours
    /// would fall on the same one.
    /// </summary>
    private const int Pages = 3;

    public static Node Build(DateScrollControll selection, out ScrollSnapList strip)
    {
        strip = new ScrollSnapList
        {
            isDateScroll = true,
            dateScrollControll = selection,
            isSet = true,
            Infinite = true,
            MinimumSwipeSpeed = 0,
        };
        var pages = Ui.Layer(Enumerable.Range(0, Pages).Select(_ => Page(selection)));
        var view = Ui.Layer(pages).With(new ScrollView(pages) { Horizontal = true, Vertical = false }, new Mask(), strip);
        return Ui.Row(
                Space.None,
                Arrow("back", strip.GoToPreviousPanel).Named("PreviousWeek"),
                Ui.Column(Space.None, Weeks.DayNames(), view.Tall(144).Named("Weeks")).Grow(),
                Arrow("forward", strip.GoToNextPanel).Named("NextWeek"))
            .Pad(0, Space.S).Raised(Metrics.Corner).OnShown(strip.UpdateOnlyIndate).Named("WeekStrip");
    }

    private static Node Arrow(string icon, Action step) =>
        Ui.Layer(Ui.Icon(icon, Palette.SoftInk, 36).At(Anchor.Center))
            .Background(Color.Clear, Metrics.SmallCorner).Sized(72, 176).OnTap(step);

    private static Node Page(DateScrollControll selection)
    {
        var page = new ScrollSnapDateSet { CurrenWeek = selection };
        // The index doubles as the weekday, 0 for Sunday, because each page's dates start on a
        // Sunday and indexOfToday looks up this list.
        page.day = [.. Enumerable.Range(0, Weeks.Length).Select(index => new ItemDateSet(page, index))];
        return Ui.Row(Space.None, page.day.Select(Cell)).With(page);
    }

    private static Node Cell(ItemDateSet cell) =>
        DayCell.Build(out cell.DateText, out cell.Setthis, out cell.TodayRing, out cell.Marks).Grow().OnTap(cell.setItem)
            .With(cell);
}
