/*
 * Checks how RichTextTags turns markup into plain text with styled spans, and that Escape undoes
 * the meaning of tags so that Parse gives back what was typed.
 */
using SkiaSharp;

namespace Kolbi.Engine.Tests.Text;

public class RichTextTagsTests
{
    [Fact]
    public void Tags_nest_and_a_closed_colour_gives_way_to_the_outer_one()
    {
        var styled = RichTextTags.Parse("a<color=#EE7644>b<b><color=#00FF0080>c</color>d</b></color>e");
        // A character takes the style of the last span that starts at or before it, which relies
        // on the spans being in order of their start.
        TextStyle At(int index) => styled.Spans.Last(span => span.Start <= index).Style;
        var orange = new SKColor(0xEE, 0x76, 0x44);

        Assert.Equal("abcde", styled.Text);
        Assert.Equal(
            [default, new(Color: orange), new(true, Color: new SKColor(0, 255, 0, 128)), new(true, Color: orange), default],
            Enumerable.Range(0, 5).Select(At));
    }

    /// <summary>
    /// Text that only resembles a tag is kept, but real closing tags vanish even with nothing open.
    /// In "x&lt;&lt;b&gt;y" the first bracket stays and the tag after it goes.
    /// </summary>
    [Theory]
    [InlineData("1 < 2 > 0 <3", "1 < 2 > 0 <3")]
    [InlineData("<size=900><color=#GGGGGG><>x<b", "<size=900><color=#GGGGGG><>x<b")]
    [InlineData("</b></color>x<<b>y", "x<y")]
    public void What_is_not_a_tag_stays_as_text(string markup, string shown) => Assert.Equal(shown, RichTextTags.Strip(markup));

    [Fact]
    public void Escaped_text_comes_out_as_it_was_typed()
    {
        const string typed = "<b>me</b> <lt> <color=#FF0000>";

        var styled = RichTextTags.Parse(RichTextTags.Escape(typed));

        Assert.Equal(typed, styled.Text);
        // A single span means that no part of the typed text changed the style.
        Assert.Single(styled.Spans);
    }
}
