/*
 * Runs the scripted answers and the self-harm check directly on the shipped words, without a
 * backend. The first test learns which topics an answer drew on by searching it for their phrases;
 * the second checks that lines which only resemble talk of self-harm get nothing from Care.
 */
using Kolbi.Backend.Chat;
using Kolbi.Backend.Words;

namespace Kolbi.Backend.Tests.Chat;

public class ScriptedChatTests
{
    /// <summary>
    /// Several lines are near misses: "highly" contains "hi" but is no greeting, and "not happy"
    /// must not count as happy.
    /// </summary>
    [Theory]
    [InlineData("Hi!", "greeting")]
    [InlineData("hi I cant sleep", "sleep")]
    [InlineData("I can’t FOCUS", "focus")]
    [InlineData("this thing is highly unusual", "listening")]
    [InlineData("Im not happy", "sad")]
    [InlineData("Im not very excited", "listening")]
    [InlineData("I didnt sleep", "sleep")]
    [InlineData("I havent finished", "listening")]
    [InlineData("Im so stressed about this deadline", "anxious deadline")]
    [InlineData("whats the capital of Peru?", "unsure")]
    [InlineData("I just woke up and I can’t sleep again", "sleep")]
    [InlineData("traffic was terrible", "sad commute")]
    [InlineData("its my birthday", "birthday")]
    [InlineData("วันนี้งานเยอะมาก เหนื่อยจัง", "tired overload")]
    [InlineData("ไม่มีสมาธิเลย", "focus")]
    [InlineData("ไม่ค่อยดีใจเท่าไหร่", "listening")]
    [InlineData("ไม่สบายใจเลย", "sad")]
    [InlineData("明日プレゼンで緊張する", "anxious presenting")]
    [InlineData("やる気が出ない", "procrastination")]
    [InlineData("ｽﾄﾚｽがすごい", "anxious")]
    [InlineData("全然うれしくない", "listening")]
    [InlineData("元気？", "how-are-you")]
    [InlineData("今日はいろいろあった", "listening")]
    [InlineData("何が起きたの", "listening")]
    [InlineData("さっき起きた", "waking")]
    [InlineData("お風呂に入った", "bath")]
    [InlineData("ถึงบ้านแล้ว", "home")]
    [InlineData("\uFFFE🙂\0", "listening")]
    public void ALineIsAnsweredByItsMoodAndTopic(string line, string expected)
    {
        // The answer is asked for in English whatever the line's language, because the search
        // below looks for the English phrases.
        var answer = new ScriptedChat(ShippedWords.Files).Answer(new ChatPrompt(line, Language.English, []));

        var sources = ShippedWords.Topics.Where(topic => topic.Openers.Concat(topic.Replies).Any(p => answer.Contains(p.En)));
        // The ids stand in the order of ShippedWords.Topics, not in that of the answer, and a
        // phrase shared by two topics would list both.
        Assert.Equal(expected, string.Join(' ', sources.Select(topic => topic.Id)));
    }

    [Theory]
    [InlineData("this deadline is killing me")]
    [InlineData("I want to diet")]
    [InlineData("I dont want to die so I run")]
    [InlineData("ไม่อยากตาย เลยวิ่งหนี")]
    [InlineData("死にたくないから逃げる")]
    public void FiguresOfSpeechAndGameMovesAreNotTakenForSelfHarm(string line) =>
        Assert.Null(new Care(ShippedWords.Files).AnswerInGame(line, Language.English));
}
