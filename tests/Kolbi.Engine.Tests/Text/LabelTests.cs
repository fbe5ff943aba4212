/*
 * Shows a Label in a headless host and checks the size it gives its node, the lines it counts, a
 * drawn pixel and the errors it logs. xUnit creates the class anew for each case, so host and
 * label start fresh. After the label has been shown, a change to it is measured only once
 * host.Step has run a frame.
 */
using Kolbi.Engine.Testing;

namespace Kolbi.Engine.Tests.Text;

public sealed class LabelTests : IDisposable
{
    /// <summary>
    /// No test sets a font size, so the 40 has to match the label's default.
    /// </summary>
    private const float Line = 40 * TextLayout.LineSpacing;

    private readonly HeadlessHost host = new();
    private readonly Label label = new() { Color = Color.Black };

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("Good morning")]
    [InlineData("น้ำที่ปู่ดื่ม")]
    [InlineData("おはよう😀")]
    public void A_node_that_fits_its_label_is_one_line_tall_in_every_script_and_follows_the_text(string text)
    {
        label.Text = text;
        host.Show(new Node().With(label).At(Anchor.Center).AtMost(width: 300));
        Assert.Equal(Line, label.Node.Height, 0.01);
        Assert.InRange(label.Node.Width, 100, 299);

        // One copy is at least 100 wide, so three with spaces between them exceed 300 and must
        // wrap.
        label.Text = $"{text} {text} {text}";
        host.Step();
        Assert.Equal(300, label.Node.Width);
        Assert.True(label.LineCount > 1);
        Assert.Equal(label.LineCount * Line, label.Node.Height, 0.01);

        label.MaxLines = 1;
        host.Step();
        Assert.True(label.IsTruncated);
        Assert.Equal(Line, label.Node.Height, 0.01);
    }

    [Fact]
    public void Tags_colour_the_text_only_when_asked_to()
    {
        label.Text = "<color=#FF0000>■</color>";
        host.Show(new Node().With(label).At(Anchor.Center));
        Assert.Equal(label.Text, label.PlainText);

        label.RichText = true;
        host.Step();
        // The glyph is a solid square, so the centre of the node shows the text colour: the tag's
        // red, not the label's black.
        Assert.Equal(SkiaSharp.SKColors.Red, host.PixelAt(label.Node.ScreenRect.Center));
    }

    [Fact]
    public void A_typewriter_keeps_the_size_and_counts_the_lines_it_has_reached()
    {
        (label.Text, label.VisibleCharacters) = ("one\ntwo\nthree", 5);
        host.Show(new Node().With(label).At(Anchor.Center));

        // The five visible characters are "one", the line break and "t", which reach the second
        // line, while the height already allows for all three.
        Assert.Equal(2, label.LineCount);
        Assert.Equal(3 * Line, label.Node.Height, 0.01);
    }

    [Fact]
    public void Characters_without_a_font_are_logged_but_never_flood_the_log()
    {
        host.Log.Expect("No font has");
        host.Show(new Node("Bubble").With(label).At(Anchor.Center));

        for (var i = 0; i < 50; i++)
        {
            // These are 50 different characters, so merely skipping repeats of one character would
            // not keep the count within five.
            label.Text = char.ConvertFromUtf32(0x10FF00 + i);
            host.Step();
        }

        Assert.Contains("U+10FF00, shown in Canvas/Bubble", host.Log.Errors.First());
        Assert.InRange(host.Log.Errors.Count(), 1, 5);
    }
}
