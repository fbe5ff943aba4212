/*
 * Exercises TextEditor without any field or host around it: deleting, cleaning of inserted text,
 * the length limit and split surrogate pairs. Lengths and caret positions count UTF-16 units,
 * while edits must respect whole graphemes.
 */
namespace Kolbi.Engine.Tests.Text;

public class TextEditorTests
{
    /// <summary>
    /// Deleting by word also takes the spaces and punctuation behind the word: "don't stop, " loses
    /// "stop, " in one go.
    /// </summary>
    [Theory]
    [InlineData("aที่", false, "a")]
    [InlineData("a👩‍👩‍👧", false, "a")]
    [InlineData("🇹🇭🇯🇵", false, "🇹🇭")]
    [InlineData("", false, "")]
    [InlineData("don't stop, ", true, "don't ")]
    [InlineData("วันนี้อากาศ", true, "วันนี้")]
    [InlineData("เปิดลิสต์", true, "เปิด")]
    [InlineData("ใช้โทเคน", true, "ใช้")]
    [InlineData("今日は天気", true, "今日は")]
    [InlineData("  ", true, "")]
    public void Deleting_back_takes_a_whole_grapheme_or_word(string text, bool byWord, string left)
    {
        var editor = new TextEditor();
        editor.Reset(text);

        editor.DeleteBack(byWord);

        Assert.Equal((left, left.Length), (editor.Text, editor.Caret));
    }

    /// <summary>
    /// A carriage return with its line feed counts as one break, which becomes one space in a
    /// single-line field. Digits of other scripts are turned into 0 to 9, not dropped.
    /// </summary>
    [Theory]
    [InlineData(false, false, "a\r\nb\tc\0\u001b\n", "a b c")]
    [InlineData(true, false, "a\r\nb\rc\u0007\n", "a\nb\nc\n")]
    [InlineData(false, true, "-1a２๓", "123")]
    public void Pasted_text_is_cleaned_for_the_kind_of_field(bool multiline, bool digitsOnly, string pasted, string kept)
    {
        var editor = new TextEditor { Multiline = multiline, DigitsOnly = digitsOnly };

        editor.Insert(pasted);

        Assert.Equal(kept, editor.Text);
    }

    [Fact]
    public void The_limit_splits_no_grapheme_and_counts_the_selection_as_room()
    {
        var editor = new TextEditor { MaxLength = 5 };

        // The emoji takes two units, so 4 + 2 would exceed 5 and it is left out whole.
        editor.Insert("abcd😀");
        Assert.Equal("abcd", editor.Text);

        // Replacing "bc" leaves "ad" and room for 3. The first Thai grapheme is 3 units long and
        // fits, the second does not, and "x" then finds no room.
        editor.Select(1, 3);
        editor.Insert("ที่นี่");
        editor.Insert("x");
        Assert.Equal(("aที่d", 4), (editor.Text, editor.Caret));
    }

    [Fact]
    public void Half_a_surrogate_pair_waits_for_its_other_half()
    {
        var editor = new TextEditor();

        editor.Insert("\ud83d");
        Assert.Equal("", editor.Text);

        editor.Insert("\ude00");
        editor.Insert("\ud83d");
        // The waiting half is dropped because "a" follows it, and the low half after "a" has no
        // partner either.
        editor.Insert("a\ude00");
        Assert.Equal("😀a", editor.Text);
    }
}
