/*
 * Builds picker cards from snapping scroll wheels and wires them to a form or to a set of labels.
 * Each card method creates its wheels through Wheel, which hands the component back as an out
 * value, and lays them out with Card. The links come last because they need finished wheels:
 * hidden labels for a time, sibling wheels for a date, the label array for a duration.
 */
using static Kolbi.App.ScrollSnapDateTime;

namespace Kolbi.App;

/// <summary>Cards of linked wheels. A wheel turns by drag, by the mouse wheel and by the arrows at its ends.</summary>
public static class Wheels
{
    private const float PageHeight = 112;
    private const int VisiblePages = 3;

    /// <summary>Hours and minutes, for <see cref="SelectTime.SelectedTime"/>.</summary>
    public static Node TimeOfDay(SelectTime form) => TimeOfDay(form, out _, out _);

    public static Node TimeOfDay(SelectTime form, out ScrollSnapDateTime hours, out ScrollSnapDateTime minutes)
    {
        var card =
            Card(Wheel("Hours", MyEnum._hour, out hours), Ui.Title().Literal(":"), Wheel("Minutes", MyEnum._minute, out minutes));
        // Wheel and form hold the same hidden label, so the text in it is their shared state.
        hours._timeRef = form._hourTextRef = card.Add(Ui.Body().Hidden()).Require<Label>();
        minutes._timeRef = form._minuteTextRef = card.Add(Ui.Body().Hidden()).Require<Label>();
        return card;
    }

    /// <summary>Day, month and year, for <see cref="SelectTime.SelectDate"/>.</summary>
    public static Node Date(SelectTime form)
    {
        var card = Card(
            Wheel("Days", MyEnum._day, out form.day, width: 160),
            Wheel("Months", MyEnum._month, out form.mount, width: 340),
            Wheel("Years", MyEnum._year, out form.year));
        (form.day._monthScrollReach, form.day._yearScrollReach) = (form.mount, form.year);
        return card;
    }

    /// <summary>Minutes and seconds that write into one of the labels; <see cref="goToinDex"/> chooses which.</summary>
    public static Node Duration(Label[] durations, out ScrollSnapDateTime minutes)
    {
        // Only the minutes wheel is handed out. The seconds wheel hangs on its _monthScrollReach,
        // the field that carries the month wheel on a date card.
        var card = Card(
            Wheel("Minutes", MyEnum._minute, out minutes, width: 176), Ui.Caption("Focuspicker_Min").Bold(),
            Wheel("Seconds", MyEnum._secound, out var seconds, width: 176), Ui.Caption("Focuspicker_Sec").Bold());
        (minutes._setTimefocusMode, minutes._monthScrollReach) = (durations, seconds);
        return card;
    }

    /// <summary>
    /// The tinted band is one page tall and centred, so it marks the middle one of the three
    /// visible pages.
    /// </summary>
    private static Node Card(params IEnumerable<Node> wheels) =>
        Ui.Row(Space.S, [Ui.Box(Palette.Tint, Metrics.SmallCorner).Tall(PageHeight).AtMiddle(sides: Space.L), .. wheels])
            .Pad(Space.L, Space.XS).Justify(Alignment.Center).Raised(Metrics.Corner);

    private static Node Wheel(string name, MyEnum content, out ScrollSnapDateTime wheel, float width = 208)
    {
        wheel = new ScrollSnapDateTime
        {
            myEnum = content,
            visiblePages = VisiblePages,
            decelerationRate = 16,
            _itemTemplate = new(() => Ui.Text(null, 56, Palette.Ink).Bold().Centered().OneLine()),
            prevButton = Ui.PlainIconButton("up").AlignSelf(Alignment.Center),
            nextButton = Ui.PlainIconButton("down").AlignSelf(Alignment.Center),
        };
        var pages = Ui.Layer();
        // The view is 3 * 112 = 336 tall; the mask's inset of 134.4 is a little more than one
        // page.
        var view = Ui.Layer(pages).With(new ScrollView(pages), new SoftMask(new Insets(0, PageHeight * 1.2f)), wheel)
            .Sized(width, VisiblePages * PageHeight);
        return Ui.Column(Space.None, wheel.prevButton, view, wheel.nextButton).Named(name);
    }
}
