namespace Kolbi.App;

/// <summary>A wheel whose pages are values: the first child of each page is the label that shows its value.</summary>
public class ScrollSnapRectWexo : PagedSnap
{
    private const int RowGap = 200;

    // What the wheel shows, for its owner to read.
    public bool day;
    public bool monthz;
    public bool years;
    public bool times;
    public bool timeMinuteAndSecond;
    public bool hour;

    /// <summary>The page that the wheel rests on.</summary>
    public int currentPage => _currentPage;

    public string GetValue() => Pages.ElementAtOrDefault(_currentPage) is { } page ? TextOf(page) ?? "" : "";

    /// <summary>Of several pages that show the text, the last wins.</summary>
    public virtual void JumpToValue(string text)
    {
        foreach (var (index, _) in Pages.Index().Where(page => TextOf(page.Item) == text))
            LerpToPage(index);
    }

    public string typeDay(string text) => text;

    protected override (float Width, float[] Places) LayOutRow(int count, int width)
    {
        var total = count * width * 1.2f;
        float[] places = [.. Enumerable.Range(0, count).Select(page => width / 2 + page * (width + RowGap) - total / 2)];
        foreach (var place in places)
            Log.Info(FormattableString.Invariant($"{place} Debug "));
        return (total, places);
    }

    private static string? TextOf(Node page) => (page.Children is [var first, ..] ? first : page).Get<Label>()?.Text;
}
