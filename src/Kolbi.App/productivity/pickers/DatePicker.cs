using System.Globalization;

namespace Kolbi.App;

/// <summary>A date picker on three plain strips whose labels the scene provides. Label 0 of each strip is its head.</summary>
public sealed class DatePicker : Component
{
    private const int BaseYear = 2010;

    public required Label[] _year;
    public required Label[] _day;
    public required Label[] _month;

    /// <summary>Shows the month's length.</summary>
    public required Label _headDay;

    public ScrollSnapRectWexo? ScrollMonth;
    public ScrollSnapRectWexo? ScrollYear;
    public bool feb29;

    /// <summary>Labels past day <paramref name="n"/> start again at 1.</summary>
    public void setDay(int n)
    {
        _headDay.Text = $"{n}";
        for (var k = 1; k < _day.Length; k++)
            _day[k].Text = $"{(k <= n ? k : k - n)}";
    }

    /// <summary>Labels past day <paramref name="n"/> are hidden, but in February, which leaves them as they are.</summary>
    public void setDays(int n)
    {
        foreach (var (k, label) in _day.Index().Skip(1).Where(day => n >= 30 || day.Index <= n))
            (label.Text, label.Node.Active) = ($"{k}", k <= n);
    }

    protected override void OnCreate()
    {
        for (var k = 1; k < _year.Length; k++)
            _year[k].Text = $"{BaseYear + k}";
        foreach (var (k, label) in _month.Index().Skip(1).Take(12))
            label.Text = CultureInfo.InvariantCulture.DateTimeFormat.GetMonthName(k);
    }

    protected override void OnUpdate()
    {
        if (ScrollMonth is { monthz: true, currentPage: >= 1 and <= 12 and var month })
            setDay(month == 2 && feb29 ? 29 : DateTime.DaysInMonth(BaseYear, month));
        if (ScrollYear is { years: true })
            feb29 = (BaseYear + ScrollYear.currentPage) % 4 == 0;
    }
}
