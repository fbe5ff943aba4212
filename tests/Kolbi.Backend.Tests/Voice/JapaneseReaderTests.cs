using Kolbi.Backend.Voice;

namespace Kolbi.Backend.Tests.Voice;

public class JapaneseReaderTests
{
    [Theory]
    [InlineData("それはつらかったね。少し離れてみよう。", "それわつらかったね。すこしはなれてみよう。")]
    [InlineData(
        "やる気は、始めたあとに来るんだって。5分だけ、いっしょにやってみない？",
        "やるきわ、はじめたあとにくるんだって。ごふんだけ、いっしょにやってみない？")]
    [InlineData("おはよう！今日は一緒に学校へ行って、勉強を頑張ろう", "おはよう！きょうわいっしょにがっこうえいって、べんきょうおがんばろう")]
    [InlineData("はい、25分休憩", "はい、25 ふんきゅうけい")]
    [InlineData("薔薇が好き", " がすき")]
    public void KanjiAndParticlesAreGivenAsTheySound(string text, string kana) =>
        Assert.Equal(kana, new JapaneseReader(ShippedWords.Files).Read(text));
}
