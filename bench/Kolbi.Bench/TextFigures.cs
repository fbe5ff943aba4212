using Kolbi.Engine.Text;

namespace Kolbi.Bench;

/// <summary>Shaping and wrapping a paragraph never seen before, in the scripts whose line breaks take a dictionary.</summary>
internal sealed class TextFigures : IFigures
{
    private const int WarmUps = 20;
    private const int Runs = 200;
    private const float Width = 480;
    private const float Size = 28;

    private static readonly (string Name, string Sentence)[] Scripts =
    [
        ("thai", "แล้วเดินตามพวกคุณข้ามลานไปเปิดแอปแล้วแชตกับโทเคนในลิสต์เหรอ วันนี้เหนื่อยมากเลยแต่ทำงานเสร็จแล้วนะ "),
        ("japanese", "アイスティーを片手に、川沿いを歩いて帰った。本当にログアウトしますか？思い出を残すには連携してください。"),
    ];

    public Task<IEnumerable<(string Name, double Value)>> MeasureAsync()
    {
        var figures = new List<(string, double)>();
        foreach (var (name, sentence) in Scripts)
        {
            // Each run's text is new, so that nothing comes from the cache of shaped pieces.
            var paragraph = string.Concat(Enumerable.Repeat(sentence, 2000 / sentence.Length));
            var times = Enumerable.Range(0, WarmUps + Runs)
                .Select(run => Samples.CpuMilliseconds(() => Lay($"{run} {paragraph[..1500]} {run} {paragraph[1500..]}")))
                .Skip(WarmUps)
                .ToList();
            figures.Add(($"text_wrap_2000_{name}_p50_ms", times.Percentile(0.5)));
        }

        return Task.FromResult<IEnumerable<(string, double)>>(figures);
    }

    private static void Lay(string text) =>
        _ = new TextLayout(new ShapedText(StyledText.Plain(text)), new TextLayoutOptions(Size, Width, 0, 0)).LineCount;
}
