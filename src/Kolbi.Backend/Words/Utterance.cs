using System.Collections.Concurrent;
using System.Text;
using System.Text.RegularExpressions;

namespace Kolbi.Backend.Words;

/// <summary>
/// What a player typed, ready to be searched for cues. A cue in Latin letters is a whole word, or the start of one when it
/// ends in "*". Thai and Japanese put no spaces between words, so their cues match anywhere. A cue that starts with "="
/// must be the whole line.
/// </summary>
internal sealed partial class Utterance(string typed)
{
    private const int NegationReach = 20;

    private static readonly ConcurrentDictionary<string, string> FoldedCues = new();

    private readonly string text = Fold(typed);

    public bool Is(string line) => text == Fold(line);

    /// <summary>
    /// How strongly the cues are present; 0 when not at all. Longer cues weigh more, so "good night" beats "good".
    /// Lengths are in UTF-8 bytes, which makes a two-kanji word about as heavy as its English counterpart.
    /// </summary>
    /// <param name="evenDenied">Whether "not happy" counts as "happy".</param>
    public int Weigh(IEnumerable<string> cues, bool evenDenied = false) =>
        cues.Where(cue => Occurrences(cue).Any(range => evenDenied || !IsDenied(range))).Sum(Encoding.UTF8.GetByteCount);

    /// <summary>The candidate whose cues weigh most, the earliest on a tie; null when none is present.</summary>
    public T? Best<T>(IEnumerable<T> candidates, Func<T, IEnumerable<string>> cuesOf, Func<T, bool>? evenDenied = null)
        where T : class =>
        candidates.Select(candidate => (candidate, weight: Weigh(cuesOf(candidate), evenDenied?.Invoke(candidate) ?? false)))
            .Where(entry => entry.weight > 0)
            .OrderByDescending(entry => entry.weight)
            .FirstOrDefault().candidate;

    // The app drops apostrophes and commas from most lines before sending them, so they must not matter here either.
    private static string Fold(string raw)
    {
        var kept = new StringBuilder(raw.Length);
        foreach (var c in raw.Where(c => c is not ('\'' or '’' or ',' or ':' or '"')))
            kept.Append(char.IsLetterOrDigit(c) || IsMark(c) || c is '?' or '？' ? c : ' ');

        var words = kept.ToString().Normalize(NormalizationForm.FormKC).ToLowerInvariant();
        return string.Join(' ', words.Split(' ', StringSplitOptions.RemoveEmptyEntries));
    }

    private static bool IsMark(char c) => char.GetUnicodeCategory(c) == System.Globalization.UnicodeCategory.NonSpacingMark;

    [GeneratedRegex(@"(\b(no|(not|never|(do|wo|did|is|are|have|would)nt|avoid|without|instead of)( \w+)?) "
        + "|(ไม่|อย่า|ห้าม)(ค่อย|ได้|ต้อง|ไป)?)$")]
    private static partial Regex DenialBefore();

    [GeneratedRegex(@"^(く|じゃ|では|[はを]?し|[はを]?せ|て|で|[かがさたなばまらわ])?(ない(?!と)|ません|ずに|なかった)")]
    private static partial Regex DenialAfter();

    private IEnumerable<Range> Occurrences(string cue)
    {
        var sought = FoldedCues.GetOrAdd(cue, Fold);
        if (cue.StartsWith('=') && text != sought)
            yield break;

        for (var start = Find(0); start >= 0; start = Find(start + 1))
        {
            var end = start + sought.Length;
            if (IsWordEdge(start) && (cue.EndsWith('*') || IsWordEdge(end)))
                yield return start..end;
        }

        int Find(int from) => sought.Length == 0 ? -1 : text.IndexOf(sought, from, StringComparison.Ordinal);
    }

    private bool IsWordEdge(int at) =>
        at == 0 || at == text.Length || !char.IsAsciiLetter(text[at - 1]) || !char.IsAsciiLetter(text[at]);

    private bool IsDenied(Range cue) =>
        DenialBefore().IsMatch(text.AsSpan()[Math.Max(0, cue.Start.Value - NegationReach)..cue.Start])
        || DenialAfter().IsMatch(text.AsSpan()[cue.End..]);
}
