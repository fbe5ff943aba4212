namespace Kolbi.Engine.Text;

/// <summary>
/// Ranks the breaks between kana and kanji. Any two may part by the rules, but a reader expects a line to end where a
/// phrase does: after the particle and before the next word, not inside a katakana word or one kana short of a phrase's end.
/// </summary>
internal static class JapanesePhrases
{
    private enum Script : byte
    {
        Other,
        Hiragana,
        Katakana,
        Kanji,
    }

    // A single kana between kanji is most often part of the word (思い出, 取り消し) unless it is one of these particles.
    private const string Particles = "をはがにでとのもへやか";

    // After a katakana word a particle belongs to that word (メートルの, ストアで), as a verb's kana do not
    // (ログアウト|します). で, と and も are particles there unless they begin a word (です, できる, とても, もう); か is
    // left out, as it as often ends the sentence.
    private const string KatakanaParticles = "のをがはにへやでとも";

    public static void Grade(string text, BreakQuality[] breaks)
    {
        for (var index = 1; index < text.Length; index++)
        {
            if (breaks[index] != BreakQuality.None && ScriptOf(text[index - 1]) is not Script.Other and var before &&
                ScriptOf(text[index]) is not Script.Other and var after)
                breaks[index] = Grade(text, index, before, after);
            else if (breaks[index] != BreakQuality.None && (IsLatinOrDigit(text[index - 1]) || IsOneMore(text, index)) &&
                     ScriptOf(text[index]) != Script.Other)
                breaks[index] = BreakQuality.Poor;
        }

        // A kana or kanji left alone at either end of a phrase reads as a misprint.
        for (var index = 1; index < text.Length; index++)
        {
            if (breaks[index] == BreakQuality.Fair &&
                (LettersBefore(text, breaks, index) < 2 || LettersAfter(text, breaks, index) < 2))
                breaks[index] = BreakQuality.Poor;
        }

        KanaWords.KeepWhole(text, breaks);
    }

    private static BreakQuality Grade(string text, int index, Script before, Script after)
    {
        // The small つ doubles the sound after it, which a line would part from it (あっ|た, まちがっ|て).
        if (text[index - 1] is 'っ' or 'ッ')
            return BreakQuality.Poor;

        if ((StartsAPoliteWord(text, index) && EndsAPhrase(text, index)) || FollowsAKatakanaParticle(text, index))
            return BreakQuality.Good;

        return before == Script.Katakana && (IsAParticle(text, index) || StartsAnHonorific(text, index))
            ? BreakQuality.Poor
            : Grade(before, after, EndsAPhrase(text, index), ClosesAWord(text, index));
    }

    private static BreakQuality Grade(Script before, Script after, bool endsAPhrase, bool closesAWord) =>
        (before, after) switch
        {
            (Script.Katakana, Script.Katakana) => BreakQuality.Poor,

            // ロープを|かける: after the particle of a word in kanji or katakana, the next phrase starts.
            (Script.Hiragana, Script.Hiragana) when closesAWord => BreakQuality.Good,
            (Script.Hiragana, Script.Katakana or Script.Kanji) => endsAPhrase ? BreakQuality.Good : BreakQuality.Fair,
            (Script.Katakana, _) or (_, Script.Katakana) => BreakQuality.Good,
            _ => BreakQuality.Fair,
        };

    // The particles that close a noun's phrase. か and や are left out: they often sit inside a word (確かに, 賑やか).
    private const string CaseParticles = "をはがにでともへ";

    // Words that begin with one of those particles' kana (削除できる, 本当です, 毎日もらえる, 一日がんばる), and a second
    // particle that joins the first (下には, 夜でも).
    private static readonly string[] ParticleLikeStarts = ["でき", "です", "でし", "もら", "がん", "とて"];

    private static bool ClosesAWord(string text, int index) =>
        index > 1 && CaseParticles.Contains(text[index - 1]) && ScriptOf(text[index - 2]) is Script.Katakana or Script.Kanji &&
        !ParticleLikeStarts.Contains(text.Substring(index - 1, 2)) && !"はもの".Contains(text[index]);

    // A verb's stem written in kana runs on into the kanji of the verb that it joins (やり直す, たどり着く), unlike an
    // adverb (ゆっくり, こんがり, それきり) or より ("than"), which end where they seem to.
    private const string StemEndings = "きしちひみりぎじびぴ";

    // Whether the kana before the index close a phrase rather than sit inside a word: two or more, or a particle. The polite
    // お and ご belong to the kanji after them (お楽しみ, ご案内).
    private static bool EndsAPhrase(string text, int index) =>
        !StartsAPoliteWord(text, index - 1) && !IsOneMore(text, index) && !JoinsAVerb(text, index) &&
        (Particles.Contains(text[index - 1]) || (index > 1 && ScriptOf(text[index - 2]) == Script.Hiragana));

    // A second particle joins the first (アドレスでは, ネコには).
    private static bool FollowsAKatakanaParticle(string text, int index) =>
        index > 1 && ScriptOf(text[index - 2]) == Script.Katakana && IsAParticle(text, index - 1) && !"はもの".Contains(text[index]);

    private static bool IsAParticle(string text, int index) =>
        KatakanaParticles.Contains(text[index]) && (index + 1 == text.Length || (text[index], text[index + 1]) is not
            ('で', 'き' or 'す' or 'し') and not ('と', 'て') and not ('も', 'う' or 'っ'));

    // A name and the さん, ちゃん or さま after it are one word (ゼデロさん).
    private static bool StartsAnHonorific(string text, int index) =>
        text.AsSpan(index) is var rest && (rest.StartsWith("さん") || rest.StartsWith("ちゃん") || rest.StartsWith("さま"));

    private static bool JoinsAVerb(string text, int index) =>
        StemEndings.Contains(text[index - 1]) && ScriptOf(text[index]) == Script.Kanji && !EndsAnAdverb(text, index);

    private static bool EndsAnAdverb(string text, int index) =>
        text[index - 1] == 'り' && index > 1 && text[index - 2] is 'よ' or 'き' ||
        text[index - 1] == 'り' && index > 2 && text[index - 3] is 'っ' or 'ん';

    // もう一度, もう一回, もう1つ: "once more" is one word, though its kana and its number look like two.
    private static bool IsOneMore(string text, int index) =>
        index > 1 && text[index - 2] == 'も' && text[index - 1] == 'う' && text[index] is '一' or '1' or '１';

    private static bool StartsAPoliteWord(string text, int index) =>
        text[index] is 'お' or 'ご' && index + 1 < text.Length && ScriptOf(text[index + 1]) == Script.Kanji;

    private static int LettersBefore(string text, BreakQuality[] breaks, int index)
    {
        var count = 0;
        for (var at = index - 1; at >= 0 && ScriptOf(text[at]) != Script.Other; at--)
        {
            count++;
            if (breaks[at] == BreakQuality.Good)
                break;
        }

        return count;
    }

    private static int LettersAfter(string text, BreakQuality[] breaks, int index)
    {
        var count = 0;
        for (var at = index; at < text.Length && ScriptOf(text[at]) != Script.Other; at++)
        {
            if (at > index && breaks[at] == BreakQuality.Good)
                break;
            count++;
        }

        return count;
    }

    // A number and its counter (2027年, 31個) or a Latin word and its particle (Kolbiが, Googleと) are read as one word.
    private static bool IsLatinOrDigit(char unit) => char.IsAsciiLetterOrDigit(unit) || unit is >= '０' and <= '９';

    private static Script ScriptOf(char unit) => unit switch
    {
        >= '\u3041' and <= '\u309F' => Script.Hiragana,
        >= '\u30A0' and <= '\u30FF' or >= '\u31F0' and <= '\u31FF' or >= '\uFF66' and <= '\uFF9F' => Script.Katakana,
        >= '\u4E00' and <= '\u9FFF' or >= '\u3400' and <= '\u4DBF' or '\u3005' or '\u3006' => Script.Kanji,
        _ => Script.Other,
    };
}
