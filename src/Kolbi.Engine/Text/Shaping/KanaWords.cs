namespace Kolbi.Engine.Text;

/// <summary>
/// Words and endings written in kana that a line should not divide, though the rules allow a break between any two kana:
/// "ありが|とう" or "できませんで|した" reads as a misprint. A break inside one is taken only when the line has no other.
/// Where lines still cut a kana word, add it here; a test wraps every Japanese text in the content and fails on a line
/// that ends inside a listed word. Two kana are listed only when the second is a particle's, since a line should not
/// start with a particle anyway: "こと" may be, but "です" would also hold "ここで|すぐ".
/// </summary>
public static class KanaWords
{
    private static readonly string[] Words =
    [
        "ください", "ません", "ませんでした", "ました", "ましょう", "でした", "でしょう", "します", "しました", "しません",
        "しよう", "ありがとう", "あります", "ありません", "ありました", "ところ", "ければ", "なければ", "んだよ", "んだね",
        "んです", "ちょっと", "ずっと", "もっと", "きっと", "そっと", "ちゃんと", "はずす", "だろう", "みたい", "くれる",
        "くれた", "かった", "なかった", "みよう", "しまって", "しまった", "してる", "こと", "もの", "ひとつ",
        "どんな", "うれしい", "やさしい", "がんばる", "わかって", "まちがって",
    ];

    public static IReadOnlyList<string> All => Words;

    /// <summary>Makes every break inside a listed word a poor one.</summary>
    internal static void KeepWhole(string text, BreakQuality[] breaks)
    {
        foreach (var word in Words)
        {
            for (var start = text.IndexOf(word, StringComparison.Ordinal); start >= 0;
                 start = text.IndexOf(word, start + 1, StringComparison.Ordinal))
            {
                for (var index = start + 1; index < start + word.Length; index++)
                {
                    if (breaks[index] != BreakQuality.None)
                        breaks[index] = BreakQuality.Poor;
                }
            }
        }
    }
}
