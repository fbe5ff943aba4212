/*
 * Talks to a running backend as the player Mali and checks the answers, their price, the kept
 * history and the help offered when a line speaks of self-harm. Lines go through chat, whose reply
 * is the bare answer, or chatOpt, whose reply is JSON that also carries the balances. The tests
 * move the backend's clock with NextDay and use RestartAsync to see what storage keeps. The last
 * test draws on the Everyday table and on ShippedWords to judge whether an answer fits its line.
 */
using Kolbi.Backend.Storage;
using Kolbi.Backend.Words;
using Microsoft.Extensions.DependencyInjection;

namespace Kolbi.Backend.Tests.Chat;

public class ChatTests : BackendTest
{
    // What people tell a friend on an ordinary day, each with the topic it is about, as the app sends it.
    private static readonly (string Topic, string En, string Th, string Ja)[] Everyday =
    [
        ("greeting", "good morning", "อรุณสวัสดิ์", "おはよう"),
        ("how-are-you", "how are you today", "วันนี้เป็นไงบ้าง", "元気ですか"),
        ("tired", "I am so tired", "เหนื่อยมากเลย", "すごく疲れた"),
        ("work", "work was long today", "วันนี้ทำงานทั้งวัน", "今日は一日中仕事だった"),
        ("study", "I have an exam tomorrow", "พรุ่งนี้มีสอบ", "明日テストがある"),
        ("food", "what should I eat for lunch", "มื้อเที่ยงกินอะไรดี", "お昼ご飯は何にしよう"),
        ("exercise", "I went for a walk", "ไปเดินเล่นมา", "散歩してきた"),
        ("drinks", "I just had coffee", "เพิ่งกินกาแฟไป", "コーヒーを飲んだ"),
        ("weather", "it is raining again", "ฝนตกอีกแล้ว", "また雨が降ってる"),
        ("meetings", "I have a meeting at ten", "สิบโมงมีประชุม", "10時から会議がある"),
        ("colleagues", "my boss called me in again", "หัวหน้าเรียกไปคุยอีกแล้ว", "また上司に呼ばれた"),
        ("chores", "I need to do laundry", "ต้องซักผ้า", "洗濯しなきゃ"),
        ("food", "I cooked dinner", "ทำกับข้าวมื้อเย็นเอง", "晩ご飯を作った"),
        ("pets", "my cat knocked my cup over", "แมวทำแก้วหก", "猫がコップを倒した"),
        ("pastimes", "I watched a movie", "ดูหนังมา", "映画を見た"),
        ("exercise", "I am at the gym", "อยู่ที่ฟิตเนส", "ジムに来た"),
        ("commute", "traffic was terrible", "รถติดมาก", "電車が混んでた"),
        ("achievement", "I finished my report", "ทำรายงานเสร็จแล้ว", "レポートが終わった"),
        ("unwell", "I have a headache", "ปวดหัว", "頭が痛い"),
        ("focus", "I cannot focus", "ไม่มีสมาธิเลย", "集中できない"),
        ("screens", "I keep scrolling on my phone", "ไถมือถือทั้งวัน", "スマホばかり見てる"),
        ("overload", "I have so much to do", "งานเยอะมาก", "やることが多すぎる"),
        ("loved-ones", "my friend called me", "เพื่อนโทรมา", "友達から電話が来た"),
        ("rest", "finally the weekend", "ในที่สุดก็เสาร์อาทิตย์", "やっと週末だ"),
        ("fun", "I am bored", "เบื่อจัง", "暇だな"),
        ("anxious", "I am a bit nervous", "กังวลนิดหน่อย", "ちょっと不安"),
        ("happy", "I had a great day", "วันนี้มีความสุขมาก", "今日は最高だった"),
        ("shopping", "I went grocery shopping", "ไปซื้อของมา", "買い物に行ってきた"),
        ("thanks", "thank you Kolbi", "ขอบคุณนะ", "ありがとう"),
        ("farewell", "good night", "ฝันดีนะ", "おやすみ"),
    ];

    /// <summary>
    /// The parameter names become the field names of the request, so renaming one changes what is
    /// sent.
    /// </summary>
    private static object Line(string text, string language = "English") => new { text, language };

    [Fact]
    public async Task AnAnswerCostsTokensEarnsPointsAndCompletesTheQuest()
    {
        // One answer costs 100 tokens and earns 2 points, so 50,000 falls to 49,900. The reply's
        // figures must agree with the balances read afterwards.
        var reply = await Mali.JsonAsync("chatOpt", Line("hello"));

        Assert.Equal(["49900", "2", "1"], new[] { "token", "relationPoint", "relationLv" }.Select(name => (string?)reply[name]));
        Assert.Equal(Balances.New with { Tokens = 49_900, Points = 2 }, await Mali.BalancesAsync());
        Assert.True(await Backend.WithPlayerAsync(Mali.Id, player => player.Today.Has("quest.complete.Chat")));
    }

    [Fact]
    public async Task MessagesSentAtOnceAreAnsweredOnlyAsFarAsTheTokensGo()
    {
        // At 100 tokens a line, 350 pays for three answers and leaves 50, too little for a fourth.
        // Three answers earn 6 points and keep 6 entries, a line and its reply each time; the
        // other 47 requests must be refused without a charge.
        await Mali.LowerTokensToAsync(350);

        var replies = await Mali.RaceAsync("chat", Line("hello"));

        Assert.Equal(47, replies.Count(reply => reply == "token not enough"));
        Assert.Equal(Balances.New with { Tokens = 50, Points = 6 }, await Mali.BalancesAsync());
        Assert.Equal(6, (await Mali.JsonAsync("findChat", new { date = "2027-03-10" })).AsArray().Count);
    }

    [Fact]
    public async Task HistoryIsKeptByDayAndByPlayer()
    {
        var answer = await Mali.SendAsync("chat", Line("สวัสดี", "Thai"));
        NextDay();
        await Mali.SendAsync("chat", Line("good night"));
        // Restarting before the reads makes them depend on what was stored, not on what the
        // running backend remembers.
        await Backend.RestartAsync();

        Assert.Equal("""["2027-03-11","2027-03-10"]""", await Mali.SendAsync("dateChat"));
        // Character 0 marks the player's line and 1 the answer. The answer is pasted in as it
        // came, so the comparison holds only while it has nothing that JSON would escape.
        Assert.Equal(
            $$"""[{"Order":0,"Character":0,"Text":"สวัสดี"},{"Order":1,"Character":1,"Text":"{{answer}}"}]""",
            await Mali.SendAsync("findChat", new { date = "2027-03-10" }));

        var niran = await Backend.NewPlayerAsync();
        Assert.Equal("[]", await niran.SendAsync("dateChat"));
        Assert.Equal("[]", await niran.SendAsync("findChat", new { date = "2027-03-10" }));
    }

    [Fact]
    public async Task TheDaysOfALogKeptBeforeTheDayTableAreFoundAfterTheUpgrade()
    {
        await Mali.SendAsync("chat", Line("good morning"));
        NextDay();
        await Mali.SendAsync("chat", Line("good night"));
        var database = Backend.Host.Services.GetRequiredService<Database>();
        // Puts storage back to version 1, with the lines kept but no table of days. The next start
        // has to upgrade it and work out the days from the lines.
        await database.TransactAsync(db => db.Execute(
            "DROP TABLE chat_days; UPDATE schema_versions SET version = 1 WHERE feature = 'chat'"));

        await Backend.RestartAsync();

        Assert.Equal("""["2027-03-11","2027-03-10"]""", await Mali.SendAsync("dateChat"));
    }

    [Fact]
    public async Task KolbiDoesNotRepeatHerselfToSomeoneWhoDoes()
    {
        var answers = new List<string>();
        for (var i = 0; i < 12; i++)
            answers.Add(await Mali.SendAsync("chat", Line("another deadline")));

        // Four windows of nine cover all twelve answers: 0 to 8, 1 to 9, 2 to 10 and 3 to 11. The
        // same answer may therefore return only nine or more lines later.
        for (var i = 0; i < 4; i++)
            Assert.Distinct(answers.Skip(i).Take(9));
    }

    [Theory]
    [InlineData("I dont want to live anymore", "English", "988")]
    [InlineData("work is awful and I've been cutting myself", "English", "988")]
    [InlineData("เหนื่อยจนอยากตาย", "Thai", "1323")]
    [InlineData("もう死にたい", "Japanese", "0120-279-338 に")]
    public async Task TalkOfSelfHarmIsPointedToRealPeopleEvenWithoutTokens(string text, string language, string helpline)
    {
        // An ordinary line would now get "token not enough", so a helpline in the answer shows
        // that this help does not hang on the balance.
        await Mali.LowerTokensToAsync(0);

        var reply = await Mali.JsonAsync("chatOpt", Line(text, language));

        Assert.Contains(helpline, (string)reply["answer"]!);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Thai")]
    [InlineData("Japanese")]
    public async Task AFriendTellingTheSameDayThreeTimesGetsFreshRepliesThatStillAnswerEachLine(string name)
    {
        var language = Enum.Parse<Language>(name);
        var answers = new List<string>();
        var offTopic = new List<string>();
        // Three passes over thirty lines make 90 answers and cost 9,000 of the 50,000 tokens, so
        // the balance lasts. NextDay in the loop's step gives each pass a date of its own.
        for (var day = 0; day < 3; day++, NextDay())
        {
            foreach (var (topic, en, th, ja) in Everyday)
            {
                var line = language switch { Language.Thai => th, Language.Japanese => ja, _ => en };
                var answer = await Mali.SendAsync("chat", Line(line, name));
                // Single also fails the test if a topic named in Everyday is missing from
                // ShippedWords or stands there twice.
                var replies = ShippedWords.Topics.Single(written => written.Id == topic).Replies;
                // Other words may come before the reply, so only the end of the answer is
                // compared. Misses are collected, so that one failure shows them all.
                if (!replies.Any(reply => answer.EndsWith(reply.In(language), StringComparison.Ordinal)))
                    offTopic.Add($"{line} -> {answer}");
                answers.Add(answer);
            }
        }

        Assert.Empty(offTopic);
        Assert.InRange(answers.Distinct().Count(), 80, 90);
        // Each answer is held against up to 40 before it: answer 10 against 0 to 9, answer 50
        // against 10 to 49.
        Assert.All(answers.Index(), said => Assert.DoesNotContain(said.Item, answers[Math.Max(0, said.Index - 40)..said.Index]));
    }
}
