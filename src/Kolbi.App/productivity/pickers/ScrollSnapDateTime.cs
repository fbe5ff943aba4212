namespace Kolbi.App;

/// <summary>
/// A wheel of days, months, years, hours, minutes or seconds. But for the years, its values start on page 1, and the pages
/// at both ends repeat the value from the other end, so that it looks endless.
/// </summary>
public sealed partial class ScrollSnapDateTime : ScrollSnapRectWexo
{
    private const int FirstYear = 2000;
    private const int Years = 50;

    /// <summary>Text keys by page: December, the twelve months, January.</summary>
    private static readonly string[] _monthNames = [.. Enumerable.Range(11, 14).Select(i => TimeLabels.MonthKey(i % 12 + 1))];

    public MyEnum myEnum;
    public required Template<Label> _itemTemplate;

    /// <summary>A day wheel's month wheel, or a focus-minute wheel's seconds wheel.</summary>
    public ScrollSnapDateTime? _monthScrollReach;

    public ScrollSnapDateTime? _yearScrollReach;

    /// <summary>Mirrors the current label of an hour, minute or second wheel.</summary>
    public Label? _timeRef;

    private List<Label> labels = [];

    public enum MyEnum
    {
        _day,
        _month,
        _year,
        _hour,
        _minute,
        _secound,
    }

    private Node _content => _container;

    /// <summary>The last page with a value of its own; null for a wheel that stops at its ends.</summary>
    private int? LastValuePage => myEnum switch
    {
        MyEnum._month => 12,
        MyEnum._hour => 24,
        MyEnum._minute or MyEnum._secound => 60,
        MyEnum._day when _monthScrollReach is { _currentPage: >= 1 and <= 12 } month && _yearScrollReach is { } year =>
            DateTime.DaysInMonth(FirstYear + year._currentPage, month._currentPage),
        _ => null,
    };

    public override void LerpToPage(int page)
    {
        if (_pageCount == 0)
            return;

        Log.Info($"LerpToPage {page}");
        page = Math.Clamp(page, 0, _pageCount - 1);
        var wrapped = LastValuePage is not { } last ? page : page == 0 ? last : page > last ? 1 : page;

        // Both pages read the same, so the jump is not seen and the wheel keeps turning the way it was.
        _container.AnchoredPosition += Pages[page].AnchoredPosition - Pages[wrapped].AnchoredPosition;
        base.LerpToPage(wrapped);
    }

    public void LerpToPageTrue(int page) => base.LerpToPage(page);

    public void test(int page) => LerpToPageTrue(page);

    /// <summary>A value's own page wins over its repetition at an end.</summary>
    public override void JumpToValue(string text)
    {
        var page = labels.FindIndex(Math.Min(1, labels.Count), label => label.Text == text);
        if (page >= 0 || labels.FirstOrDefault()?.Text == text)
            LerpToPageTrue(Math.Max(page, 0));
    }

    /// <summary>Stands on the value at once.</summary>
    public void OpenOn(string jumpToWhere)
    {
        JumpToValue(jumpToWhere);
        SetPage(_currentPage);
    }

    public string _monthName(int i) => Texts.Get(_monthNames[i]);

    protected override void OnCreate()
    {
        labels = [.. LabelTexts().Select(text => _itemTemplate.Spawn(_content).Node.Literal(text).Require<Label>())];
        base.OnCreate();
        if (myEnum == MyEnum._day)
            SetPage(DeviceNow.Day);
        else if (myEnum == MyEnum._month)
            SetPage(DeviceNow.Month);
        else if (myEnum == MyEnum._year)
            SetPage(DeviceNow.Year - FirstYear);
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (IsFocusWheel)
            OpenOnDuration();
        else if (myEnum is MyEnum._hour or MyEnum._minute)
            OpenOn(TimeLabels.Write(DeviceNow, myEnum == MyEnum._hour ? "HH" : "mm"));
        else if (myEnum == MyEnum._month)
            Relabel(_monthName);
    }

    protected override void OnUpdate()
    {
        if (myEnum == MyEnum._day && LastValuePage is { } length)
            FollowMonth(length);
        if (myEnum >= MyEnum._hour)
            _timeRef?.Text = GetValue();
        if (IsFocusWheel)
            WriteDuration();
        base.OnUpdate();
    }

    private IEnumerable<string> LabelTexts() => myEnum switch
    {
        MyEnum._day => Enumerable.Range(0, 33).Select(day => $"{day}"),
        MyEnum._month => Enumerable.Range(0, _monthNames.Length).Select(_monthName),
        MyEnum._year => Enumerable.Range(FirstYear, Years).Select(year => $"{year}"),
        MyEnum._hour => ClockFace(24),
        _ => ClockFace(60),
    };

    private static IEnumerable<string> ClockFace(int count) =>
        [$"{count - 1}", .. Enumerable.Range(0, count).Select(value => $"{value:00}"), "0"];

    private void FollowMonth(int length)
    {
        Relabel(page => $"{(page + length - 1) % length + 1}");

        // The month was turned to a shorter one.
        if (_currentPage > length)
            LerpToPageTrue(length);
    }

    private void Relabel(Func<int, string> textOfPage)
    {
        foreach (var (page, label) in labels.Index())
            label.Text = textOfPage(page);
    }
}
