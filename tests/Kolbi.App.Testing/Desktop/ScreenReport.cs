using System.Globalization;

namespace Kolbi.App.Testing;

/// <summary>What the real window showed at one moment, as its inspector told it.</summary>
/// <param name="Clock">The app's own time since its first frame.</param>
/// <param name="Compiled">The methods compiled while the program ran, not those it found compiled ahead.</param>
public sealed record ScreenReport(long Draws, TimeSpan Clock, long Compiled, IReadOnlyList<ScreenReport.Item> Items)
{
    public static ScreenReport Empty { get; } = new(0, TimeSpan.Zero, 0, []);

    public static ScreenReport Parse(string report)
    {
        var lines = report.Split('\n').Select(line => line.Split('\t')).ToList();
        var items = lines.Skip(1).Select(cells => new Item(
            [.. cells[0].Split('/').Select(Uri.UnescapeDataString)],
            Number(cells[1]),
            Number(cells[2]),
            bool.Parse(cells[3]),
            Uri.UnescapeDataString(cells[4])));
        return new ScreenReport(
            Number(lines[0][0]), TimeSpan.FromMilliseconds(Number(lines[0][1])), Number(lines[0][2]), [.. items]);

        static long Number(string cell) => long.Parse(cell, CultureInfo.InvariantCulture);
    }

    /// <summary>The frontmost control on the path that a click would work.</summary>
    public Item? Clickable(string path) => Items.LastOrDefault(item => item.IsClickable && item.IsOn(path));

    public bool Has(string path) => Items.Any(item => item.IsOn(path));

    public bool Shows(string text) => Texts().Any(shown => shown.Contains(text, StringComparison.Ordinal));

    public IEnumerable<string> Texts(string path = "") =>
        Items.Where(item => item.Text != "" && item.IsOn(path)).Select(item => item.Text);

    /// <summary>A label or a control, with its middle in pixels from the window's top left.</summary>
    public sealed record Item(string[] Names, long X, long Y, bool IsClickable, string Text)
    {
        /// <summary>A path is node names from outer to inner with any left out, such as "Nav/Tasks".</summary>
        public bool IsOn(string path)
        {
            var at = -1;
            return path.Split('/').All(name => (at = Array.IndexOf(Names, name, at + 1)) >= 0);
        }
    }
}
