/*
 * Checks how written text becomes syllables for the voice: which vowels they carry in three
 * languages, and which way the pitch moves in Thai.
 */
namespace Kolbi.Sound.Tests;

public sealed class SyllableTests
{
    [Theory]
    [InlineData("Thai", "น้ำที่ปู่ดื่ม", "a i u @")]
    [InlineData("Thai", "ได้เวลาโฟกัสแล้ว", "ai e a o a eu")]
    [InlineData("Thai", "เหนื่อยมากเลยใช่ไหม", "@ai a ei ai ai")]
    [InlineData("Thai", "ค่อยๆ ไปด้วยกัน", "oi oi ai uai a")]
    [InlineData("Thai", "เที่ยงนี้กินอะไรดี", "ia i i a ai i")]
    [InlineData("Thai", "ดีใจจัง ฉันอยู่ในใจนานๆ", "i ai a a u ai ai a a")]
    [InlineData("Japanese", "きょうも タイマー いっしょ", "o o a i a i o")]
    [InlineData("English", "Time to focus", "ai @ ou @")]
    public void The_voice_follows_the_texts_vowels(string language, string text, string vowels) =>
        Assert.Equal(vowels, string.Join(' ', Speaker.Languages[language](text).Select(syllable => syllable.Vowels)));

    [Fact]
    public void Thai_tones_follow_the_consonant_class()
    {
        var slopes = ThaiSyllables.Of("ไม่ ไหม ไม้ ใหม่").Select(syllable => (Math.Sign(syllable.From), Math.Sign(syllable.To)));
        // Only the signs of the start and end pitch are compared, so the size of a tone may change
        // freely. The first and last words carry the same tone mark, yet one falls from high and
        // the other stays low, because the last begins with a high-class consonant.
        Assert.Equal([(1, -1), (-1, 1), (1, 1), (-1, -1)], slopes);
    }
}
