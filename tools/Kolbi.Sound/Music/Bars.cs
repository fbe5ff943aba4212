namespace Kolbi.Sound;

/// <summary>One symbol of a line of bars, with the beats it lasts.</summary>
internal sealed record Step(double Start, double End, string Symbol);

/// <summary>Bars are separated by |. The symbols of a bar share it evenly; - holds the one before and . is a rest.</summary>
internal sealed class Bars(IEnumerable<string> words)
{
    private readonly string[][] bars =
    [
        .. string.Join(' ', words).Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(bar => bar.Split(' ')),
    ];

    public int Count => bars.Length;

    /// <summary>Repeats the line until it fills <paramref name="barCount"/> bars.</summary>
    public List<Step> Steps(int barCount, int beatsPerBar)
    {
        if (Count == 0 || barCount % Count != 0)
            throw new FormatException($"A line of {Count} bars does not fit a section of {barCount}.");

        var steps = new List<Step>();
        for (var bar = 0; bar < barCount; bar++)
        {
            var symbols = bars[bar % Count];
            foreach (var (index, symbol) in symbols.Index())
            {
                var end = (bar + (index + 1.0) / symbols.Length) * beatsPerBar;
                if (symbol == "-" && steps.Count > 0)
                    steps[^1] = steps[^1] with { End = end };
                else
                    steps.Add(new Step(steps.Count > 0 ? steps[^1].End : 0, end, symbol));
            }
        }

        steps.RemoveAll(step => step.Symbol is "." or "-");
        return steps;
    }
}
