namespace Kolbi.Engine.Text;

/// <summary>A style that holds from <paramref name="Start"/> until the next span starts.</summary>
public readonly record struct StyleSpan(int Start, TextStyle Style);

/// <summary>Text without tags, and its styles in order. The first span starts at 0.</summary>
public sealed record StyledText(string Text, IReadOnlyList<StyleSpan> Spans)
{
    public static StyledText Plain(string text, TextStyle style = default) => new(text, [new StyleSpan(0, style)]);
}
