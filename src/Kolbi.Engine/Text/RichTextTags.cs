/*
 * Turns markup into plain text and a list of style spans. Parse walks the string once: TagAt cuts
 * a possible tag out at the current index, OpenTags decides whether its name counts, and an
 * accepted style tag adds a span instead of text. OpenTags holds the nesting state of a single
 * Parse call and lays it over the caller's base style. Whatever it refuses is copied one character
 * at a time.
 */
using System.Text;
using SkiaSharp;

namespace Kolbi.Engine.Text;

/// <summary>
/// Reads the tags b, u, s and color=#RRGGBB (or #RRGGBBAA), which nest, and lt, which stands for a "less than" sign.
/// Anything else between angle brackets is ordinary text.
/// </summary>
public static class RichTextTags
{
    private const string LessThan = "<lt>";
    private const string ColorPrefix = "color=#";
    /// <summary>
    /// A color tag with eight hex digits: 1 + 7 + 8 + 1 characters. A longer tag would need a
    /// higher limit, or TagAt would miss its closing bracket.
    /// </summary>
    private const int LongestTag = 17;

    /// <summary>Makes text that someone typed safe to put between tags.</summary>
    public static string Escape(string text) => text.Replace("<", LessThan, StringComparison.Ordinal);

    public static string Strip(string markup) => Parse(markup).Text;

    public static StyledText Parse(string markup, TextStyle baseStyle = default)
    {
        var text = new StringBuilder(markup.Length);
        var spans = new List<StyleSpan> { new(0, baseStyle) };
        var open = new OpenTags();
        for (var index = 0; index < markup.Length; index++)
        {
            var tag = TagAt(markup, index);
            if (tag is LessThan)
            {
                text.Append('<');
                index += tag.Length - 1;
            }
            else if (!tag.IsEmpty && open.Apply(tag[1..^1]))
            {
                // The start counts characters of the output, not of the markup: a plain letter and
                // then a bold one give spans at 0, 1 and 2. Adjacent tags give spans with equal
                // starts, of which ShapedText.StyleAt takes the last.
                spans.Add(new StyleSpan(text.Length, open.Over(baseStyle)));
                index += tag.Length - 1;
            }
            else
            {
                text.Append(markup[index]);
            }
        }

        return new StyledText(text.ToString(), spans);
    }

    private static ReadOnlySpan<char> TagAt(string markup, int index)
    {
        if (markup[index] != '<')
            return [];
        var window = markup.AsSpan(index, Math.Min(LongestTag, markup.Length - index));
        // Without a closing bracket IndexOf gives -1, so the slice is empty and Parse copies the
        // bracket as text.
        return window[..(window.IndexOf('>') + 1)];
    }

    private sealed class OpenTags
    {
        private readonly Stack<SKColor> colors = new();
        private int bold;
        private int underline;
        private int strikethrough;

        /// <returns>False when the name is not a tag of ours.</returns>
        public bool Apply(ReadOnlySpan<char> name)
        {
            var step = name.StartsWith('/') ? -1 : 1;
            switch (name)
            {
                case "b" or "/b":
                    // The floor of 0 keeps a stray closing tag from cancelling the next opening
                    // one.
                    bold = Math.Max(bold + step, 0);
                    return true;
                case "u" or "/u":
                    underline = Math.Max(underline + step, 0);
                    return true;
                case "s" or "/s":
                    strikethrough = Math.Max(strikethrough + step, 0);
                    return true;
                case "/color":
                    colors.TryPop(out _);
                    return true;
                default:
                    return name.StartsWith(ColorPrefix) && PushColor(name[ColorPrefix.Length..]);
            }
        }

        /// <summary>
        /// A closing tag cannot switch off what the base style has on; only the color is replaced,
        /// by the innermost open one.
        /// </summary>
        public TextStyle Over(TextStyle style) => new(
            style.Bold || bold > 0,
            style.Underline || underline > 0,
            style.Strikethrough || strikethrough > 0,
            colors.TryPeek(out var color) ? color : style.Color);

        private bool PushColor(ReadOnlySpan<char> hex)
        {
            // Skia expects the alpha first.
            var argb = hex.Length == 8 ? string.Concat(hex[6..], hex[..6]) : hex.ToString();
            // The length is checked too because TryParse also takes shorter forms. A false here
            // leaves the whole tag visible as text.
            if (hex.Length is not (6 or 8) || !SKColor.TryParse(argb, out var color))
                return false;
            colors.Push(color);
            return true;
        }
    }
}
