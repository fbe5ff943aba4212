using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Kolbi.Backend.Voice;
using Kolbi.Backend.Words;

namespace Kolbi.Backend.Tests.Voice;

public class JapaneseReaderTests
{
    [Theory]
    [InlineData("それはつらかったね。少し離れてみよう。", "それわつらかったね。すこしはなれてみよう。")]
    [InlineData(
        "やる気は、始めたあとに来るんだって。5分だけ、いっしょにやってみない？",
        "やるきわ、はじめたあとにくるんだって。ごふんだけ、いっしょにやってみない？")]
    [InlineData("おはよう！今日は一緒に学校へ行って、勉強を頑張ろう", "おはよう！きょうわいっしょにがっこうえいって、べんきょうおがんばろう")]
    [InlineData("Kolbi: まり、来てくれたんだ！待ってたよ。", "Kolbi: まり、きてくれたんだ！まってたよ。")]
    [InlineData("はい、25分休憩", "はい、25 ふんきゅうけい")]
    [InlineData("薔薇が好き", " がすき")]
    public void KanjiAndParticlesAreGivenAsTheySound(string text, string kana) =>
        Assert.Equal(kana, new JapaneseReader(ShippedWords.Files).Read(text));

    [Fact]
    public void EveryLineThatTheAppPutsInTheChatHasItsReading()
    {
        var known = ShippedWords.Files.Read<List<string>>("voice/app-lines").Select(Ruby.Strip);
        var pieces = Directory.GetFiles(Path.Combine(BackendOptions.ShippedContentDir, "texts"), "*.json")
            .SelectMany(file => JsonNode.Parse(File.ReadAllText(file))!["languages"]!["Japanese"]!.AsObject())
            .Where(
                text => Regex.IsMatch(text.Key, "^(MoodReply_.*|Default_Message1|Chat_Error|Taskchat_Question9|Gift_.*_Thanks)$"))
            .SelectMany(text => text.Value!.ToString().Split("_name"));

        Assert.Empty(pieces.Where(piece => Regex.IsMatch(piece, @"\p{IsCJKUnifiedIdeographs}")).Except(known));
    }
}
