using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Kolbi.Backend.Voice.Thai;

namespace Kolbi.Backend.Voice;

/// <summary>Kolbi's voice. A request names no language, so the text's own script decides.</summary>
internal sealed partial class Synthesiser(SpeechProgram programs, JapaneseReader japanese, ThaiReader thai)
{
    private const int WavHeaderBytes = 44;
    private const int WavRateOffset = 24;

    public async Task<Sound> SpeakAsync(string text, CancellationToken cancellation)
    {
        var (voice, words) = Prepare(text);
        if (!words.Any(char.IsLetterOrDigit))
            throw new Refusal("The text holds nothing that can be spoken.");

        // Words a minute, pitch out of 99, and a volume that leaves headroom; "-b 1" declares UTF-8.
        string[] arguments = ["-v", voice + "+f3", "-s", "155", "-p", "62", "-a", "80", "-b", "1", "--stdin", "--stdout"];
        var wav = await programs.RunAsync("espeak-ng", arguments, Encoding.UTF8.GetBytes(words), cancellation);
        return wav.Length > WavHeaderBytes
            ? Sound.FromBytes(wav.AsSpan(WavHeaderBytes), BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(WavRateOffset)))
            : throw new Refusal("The text holds nothing that can be spoken.");
    }

    public Task<byte[]> EncodeMp3Async(Sound sound, CancellationToken cancellation)
    {
        var kilohertz = (sound.Rate / 1000.0).ToString(CultureInfo.InvariantCulture);
        string[] arguments = ["--quiet", "-r", "-s", kilohertz, "--little-endian", "-m", "m", "-b", "64", "-t", "-", "-"];
        return programs.RunAsync("lame", arguments, sound.ToBytes(), cancellation);
    }

    // Rich-text tags, emoji and control characters are not speech, and "[[" would switch espeak-ng to phoneme codes.
    [GeneratedRegex(@"</?[a-zA-Z#][^<>]{0,80}>|[\p{C}\p{So}]|\[(?=\[)")]
    private static partial Regex Unspoken();

    [GeneratedRegex(@"[\p{IsHiragana}\p{IsKatakana}\p{IsCJKUnifiedIdeographs}]")]
    private static partial Regex JapaneseScript();

    [GeneratedRegex(@"\p{IsThai}")]
    private static partial Regex ThaiScript();

    private (string Voice, string Words) Prepare(string text)
    {
        var words = Unspoken().Replace(text, " ");

        // A player's name in another script than its line is left out, or the voice would describe each letter.
        if (JapaneseScript().Count(words) > ThaiScript().Count(words))
            return ("ja", japanese.Read(ThaiScript().Replace(words, "")));

        return ThaiScript().IsMatch(words) ? ("th", thai.Read(JapaneseScript().Replace(words, ""))) : ("en-us", words);
    }
}
