/*
 * Checks the phonetic text ThaiReader makes of Thai syllables, repeat marks, numbers and Latin
 * words, and of marks with nothing to carry them.
 */
using Kolbi.Backend.Voice.Thai;

namespace Kolbi.Backend.Tests.Voice;

public class ThaiReaderTests
{
    /// <param name="sound">Tones are 1 rising, 2 low, 3 mid, 4 high and 5 falling.</param>
    [Theory]
    [InlineData("ขาข่าคาค้าค่า", "k_ha:1 k_ha:2 k_ha:3 k_ha:4 k_ha:5")]
    [InlineData("ผักพักพูด", "p_ha2k p_ha4k p_hu:5t")]
    [InlineData("เหนื่อยแล้วเพื่อน", "nW2@2j lE:4w p_hW4@5n")]
    [InlineData("จากวันนี้มีความสุข", "tS;a:2k wa3n ni:4 mi:3 k_hwa:3m su2k")]
    [InlineData("สวัสดี พิมพ์ช้า ๆ", "sa2 wa2t di:3, p_hi3m tS;ha:4 tS;ha:4")]
    [InlineData("21 OK", "ji:5 si2p ?e2t OK")]
    [InlineData("่ๆ", "")]
    public void SyllablesGetTheirVowelsInOrderAndTheirTones(string text, string sound)
    {
        // Square brackets and apostrophes go here and repeated spaces below, so the expected
        // strings show just sounds, tones and punctuation.
        var read = string.Concat(new ThaiReader(ShippedWords.Files).Read(text).Where(c => c is not ('[' or ']' or '\'')));

        Assert.Equal(sound, string.Join(' ', read.Split(' ', StringSplitOptions.RemoveEmptyEntries)));
    }
}
