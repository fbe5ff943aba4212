/*
 * Checks TextLayout, which breaks shaped text into lines, shrinks or cuts it to fit, draws it and
 * maps between characters and points. Lay builds a layout at one font size, and Render draws it to
 * a small bitmap whose pixels the tests compare. Widths are seldom written as numbers: a test lays
 * out a sample text without a limit and uses its Width, so results do not hang on the exact
 * metrics of a font.
 */
using SkiaSharp;

namespace Kolbi.Engine.Tests.Text;

public class TextLayoutTests
{
    private const float Size = 40;
    /// <summary>
    /// The box does not start at the origin, so carets and clicks are tested with its offset
    /// included.
    /// </summary>
    private static readonly SKRect Box = SKRect.Create(10, 30, 380, 200);

    /// <summary>
    /// The second text only supplies the width and "|" marks the breaks. A word with no place to
    /// break is cut where it must be: "mmmmm" in the width of "mm" gives mm, mm, m. A full stop may
    /// not begin a line, so う moves down with it although it would fit. A final line break opens
    /// one more, empty line.
    /// </summary>
    [Theory]
    [InlineData("Read a well-known book", "Read a well-kno", "Read a well-|known book")]
    [InlineData("kept at /home/kolbi/backend/2027", "kept at /home/kolbi/", "kept at /home/kolbi/|backend/2027")]
    [InlineData("วันนี้อากาศดีมาก", "วันนี้อากา", "วันนี้|อากาศดี|มาก")]
    [InlineData("あいう。えお", "あいう", "あい|う。|えお")]
    [InlineData("確認するのです。", "確認するのです", "確認するの|です。")]
    [InlineData("ログアウトしますか？", "ログアウトし", "ログアウト|しますか？")]
    [InlineData("本当にログアウトしますか？", "本当にログアウ", "本当に|ログアウト|しますか？")]
    [InlineData("Kolbiとの思い出を残すには", "Kolbiとの思い出", "Kolbiとの|思い出を|残すには")]
    [InlineData("あいちょっと", "あいち", "あい|ちょっ|と")]
    [InlineData("あい「う」", "あいう", "あい|「う」")]
    [InlineData("ため、2027年3月の", "ため、2027", "ため、|2027年|3月の")]
    [InlineData("最後のお楽しみ", "最後のお楽", "最後の|お楽しみ")]
    [InlineData("骨格が6メートルのしっぽを振る", "骨格が6メートル", "骨格が|6メートルの|しっぽを振る")]
    [InlineData("ここでダウンロードできます", "ここでダウンロードでき", "ここでダウンロード|できます")]
    [InlineData("テスト用のストアで、価格だけ", "テスト用のストア", "テスト用の|ストアで、|価格だけ")]
    [InlineData("親ツバメたちが、残りのロープを引いてくれた。", "親ツバメたちが、残りのロープ", "親ツバメたちが、残りの|ロープを引いてくれた。")]
    [InlineData("ドラゴンは昼食のことをすっかり忘れた。", "ドラゴンは昼食のことを", "ドラゴンは|昼食のことをすっかり|忘れた。")]
    [InlineData("確かめて、もう一度お試しください。", "確かめて、もう一度お試しくだ", "確かめて、|もう一度お試しください。")]
    [InlineData("接続を確かめて、はじめからやり直しましょう。", "接続を確かめて、はじめからやり", "接続を確かめて、|はじめからやり直しましょう。")]
    [InlineData("すると、Kolbiがもう一度保存します。", "すると、Kolbiがもう", "すると、|Kolbiがもう一度保存|します。")]
    [InlineData("シェアしてくれてありがとう！", "シェアしてくれてありが", "シェアしてくれて|ありがとう！")]
    [InlineData("それで帰ってこなかったの？", "それで帰ってこなかっ", "それで帰ってこ|なかったの？")]
    [InlineData("ひとつだけあったの。", "ひとつだけあっ", "ひとつだけ|あったの。")]
    [InlineData("ごめんなさい、ゼデロさん。", "ごめんなさい、ゼデロさ", "ごめんなさい、|ゼデロさん。")]
    [InlineData("ウェブのアドレスではないため", "ウェブのアドレスで", "ウェブの|アドレスではない|ため")]
    [InlineData("mmmmm", "mm", "mm|mm|m")]
    [InlineData("a\r\nb\n\nc\n", "mmmm", "a|b||c|")]
    public void Lines_break_where_the_language_allows(string text, string asWideAs, string lines) =>
        Assert.Equal(lines.Split('|'), Lay(text, Lay(asWideAs).Width).Lines);

    [Theory]
    [InlineData("แล้วเดินตามพวกคุณข้ามลานไป", "พวก ตาม")]
    [InlineData("อยู่ในลิสต์แล้วเหรอ", "ลิสต์ เหรอ")]
    [InlineData("ใช้โทเคนเติมแอปแล้วแชตต่อ", "โทเคน แอป แชต")]
    [InlineData("ยากเนอะการกรอกแบบนี้แล้วกลับบ้านเลย", "เนอะ กรอก กลับ")]
    [InlineData("เสียงติ๊กต็อกดังมาจากหอนาฬิกา", "ติ๊กต็อก")]
    [InlineData("ก้าวเล็ก ๆ ของเธอ ค่อย ๆ ไป", "เล็ก ค่อย")]
    public void Thai_lines_never_end_inside_a_word(string text, string words)
    {
        var kept = words.Split(' ');
        // Starts at the widest listed word, since anything narrower would force a cut inside it,
        // and then tries every third width up to the full text.
        for (var width = kept.Max(word => Lay(word).Width); width < Lay(text).Width; width += 3)
            AssertKeepsWhole(Lay(text, width), kept);
    }

    [Fact]
    public void A_long_paragraph_wraps_as_if_it_were_short()
    {
        var thai = string.Concat(Enumerable.Repeat("แล้วเดินตามพวกคุณข้ามลานไป", 80));
        // Without any place to break, the link fills the line: 2000 letters fit the first and 1000
        // are left over.
        var link = new string('x', 3000);

        AssertKeepsWhole(Lay(thai, Lay("แล้วเดินตามพวกคุณ").Width), ["แล้ว", "เดิน", "ตาม", "พวก", "คุณ", "ข้าม", "ลาน"]);
        Assert.Equal([2000, 1000], Lay(link, Lay(new string('x', 2000)).Width).Lines.Select(line => line.Length));
    }

    private static void AssertKeepsWhole(TextLayout layout, string[] words)
    {
        var text = string.Concat(layout.Lines);
        var end = 0;
        // The last line is skipped because it ends with the text, not at a break.
        foreach (var line in layout.Lines.SkipLast(1))
        {
            end += line.Length;
            // Looks for a word with the break inside it. With the break at 10 and a word of 4, the
            // starts 7, 8 and 9 are tried; a word starting at 6 ends at the break and one starting
            // at 10 begins there, so both are whole.
            var cut = words.Any(word => Enumerable.Range(end - word.Length + 1, word.Length - 1)
                .Any(start => start >= 0 && string.CompareOrdinal(text, start, word, 0, word.Length) == 0));
            // Besides the listed words, no break may come before a character that
            // ThaiWords.Follows accepts or after one that ThaiWords.Leads accepts.
            Assert.False(cut || ThaiWords.Follows(text[end]) || ThaiWords.Leads(text[end - 1]), string.Join('|', layout.Lines));
        }
    }

    [Theory]
    [InlineData("น้ำที่ปู่ดื่มน้ำที่ปู่ดื่ม")]
    [InlineData("👩‍👩‍👧🇹🇭👍🏽👩‍👩‍👧🇯🇵")]
    public void An_ellipsis_fits_and_splits_no_grapheme(string text)
    {
        // Stays below the natural width so that the text has to be cut each time.
        for (var width = 40f; width < Lay(text).Width - 1; width += 7)
        {
            var layout = Lay(text, width, maxLines: 1);
            var kept = Assert.Single(layout.Lines).TrimEnd('…');
            Assert.True(layout.IsTruncated && layout.Width <= width + 0.5f);
            // Floor returns its argument unchanged only where a grapheme begins or the text ends,
            // so equality proves a clean cut.
            Assert.Equal(kept.Length, Graphemes.Floor(text, kept.Length));
        }
    }

    [Fact]
    public void Text_shrinks_before_it_is_cut()
    {
        const string text = "Start focusing";
        var natural = Lay(text).Width;

        // Fitting 0.8 of the width takes a size of about 40 × 0.8 = 32, above the minimum of 28.
        // Half the width would take 20, so the next layout stops at 28 and is cut.
        var shrunk = Lay(text, natural * 0.8f, maxLines: 1, minSize: 28);
        var cut = Lay(text, natural * 0.5f, maxLines: 1, minSize: 28);

        Assert.False(shrunk.IsTruncated);
        Assert.InRange(shrunk.FontSize, 30, 32);
        Assert.Equal((true, 28), (cut.IsTruncated, cut.FontSize));
    }

    [Fact]
    public void A_Thai_tone_mark_stands_above_its_vowel()
    {
        // Pixels are stored row by row, so dividing the index of the first mostly opaque one by
        // the bitmap's width of 400 gives its row. A smaller row is higher up.
        static int Top(string text) => Array.FindIndex(Render(Lay(text)), pixel => pixel.Alpha > 128) / 400;

        Assert.True(Top("ที่") < Top("ที") - 4);
        Assert.True(Top("น้ำ") < Top("นำ") - 4);
    }

    [Fact]
    public void Control_characters_and_half_surrogates_leave_no_trace() =>
        Assert.Equal(Render(Lay("o o")), Render(Lay("\0o\u0007\u202E \udc00o\ud83d")));

    [Fact]
    public void A_typewriter_never_shows_part_of_a_grapheme()
    {
        var layout = Lay("a😀");

        // The emoji is two units long, so a visible length of 2 ends inside it and only "a" may be
        // drawn.
        Assert.Equal(Render(Lay("a")), Render(layout, visibleLength: 2));
        // Black text cannot produce a yellowish pixel, so finding one shows that the emoji is
        // drawn.
        Assert.Contains(Render(layout, visibleLength: 3), pixel => pixel.Red > 200 && pixel.Blue < 100);
    }

    /// <summary>
    /// The unknown character occurs twice but is reported once; control characters and half a
    /// surrogate pair are not reported.
    /// </summary>
    [Fact]
    public void Only_characters_without_any_font_are_reported() =>
        Assert.Equal(["\U0010FFF0"], FontLibrary.MissingCharacters("Hi น้ำ 今日 👍🏽 ❤️ שלום\n\t\u0001\ud83d \U0010FFF0\U0010FFF0"));

    [Fact]
    public void Right_to_left_words_run_backwards_and_their_numbers_forwards()
    {
        var layout = Lay("ab אבג 12 דה cd");
        float Left(int index) => layout.Cover(index, index + 1, Box, TextAlign.Left, Box).Single().Left;

        // Sorts characters by their left edge. The Hebrew words at 3 to 5 and 10 to 11 come out
        // reversed and in swapped order, while the digits at 7 and 8 between them keep theirs.
        Assert.Equal([0, 1, 11, 10, 7, 8, 5, 4, 3, 13], ((int[])[0, 1, 3, 4, 5, 7, 8, 10, 11, 13]).OrderBy(Left));
    }

    [Fact]
    public void A_click_on_a_caret_finds_its_index()
    {
        const string text = "Hello น้ำที่ปู่ดื่ม 👍🏽 今日は\n\nwrapped words here\n";
        var layout = Lay(text, Box.Width);

        // Moves by grapheme, because an index inside one has no caret position of its own to be
        // found again.
        for (var index = 0; index < text.Length; index = Graphemes.Next(text, index))
        {
            var caret = layout.CaretAt(index, Box, TextAlign.Center);
            Assert.Equal(index, layout.IndexAt(new SKPoint(caret.Left, caret.MidY), Box, TextAlign.Center));
        }
    }

    [Theory]
    [InlineData("word ")]
    [InlineData("อากาศดี")]
    [InlineData("😀🇹🇭x")]
    [InlineData("مرحبا 12 <b>\u0001")]
    [InlineData("\u0301")]
    public void A_huge_text_keeps_every_character_inside_its_width(string piece)
    {
        // Gives about 100,000 units whatever the piece: 20,000 copies of "word ", or one long run
        // of combining marks.
        var text = string.Concat(Enumerable.Repeat(piece, 100_000 / piece.Length));

        var layout = Lay(text, Box.Width);

        Assert.Equal(text, string.Concat(layout.Lines));
        Assert.True(layout.Width <= Box.Width + 0.5f);
        // A line that starts with a low surrogate would mean that a pair was split.
        Assert.All(layout.Lines, line => Assert.False(char.IsLowSurrogate(line[0])));
    }

    /// <summary>
    /// The default width never wraps, so Width is the natural width of the text. Zero for maxLines
    /// sets no limit.
    /// </summary>
    private static TextLayout Lay(string text, float width = float.PositiveInfinity, int maxLines = 0, float minSize = 0) =>
        new(new ShapedText(StyledText.Plain(text)), new TextLayoutOptions(Size, width, maxLines, minSize));

    /// <summary>
    /// The canvas is cleared to transparent, so opacity alone tells where something was drawn. A
    /// visible length of -1 draws the whole text.
    /// </summary>
    private static SKColor[] Render(TextLayout layout, int visibleLength = -1)
    {
        using var bitmap = new SKBitmap(400, 120);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        layout.Draw(canvas, Box, TextAlign.Left, SKColors.Black, visibleLength);
        return bitmap.Pixels;
    }
}
