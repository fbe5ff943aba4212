using Kolbi.Backend.Words;

namespace Kolbi.Backend.Voice;

/// <summary>Kolbi's side of one call. She does not understand words: she goes by how long the caller spoke.</summary>
/// <param name="callNumber">Decides where in her lines she starts, so that one call differs from the next.</param>
internal sealed class CallAgent(WordFiles files, Synthesiser synthesiser, Language language, int callNumber)
{
    private readonly CallLines lines = files.Read<CallLines>("voice/call-" + (language == Language.Japanese ? "ja" : "en"));
    private readonly Dictionary<IReadOnlyList<string>, int> used = [];

    /// <summary>In the call's audio format, as is every answer.</summary>
    public byte[] Greeting { get; private set; } = [];

    public async Task PrepareAsync(CancellationToken cancellation) =>
        Greeting = await SayNextAsync(lines.Greetings, cancellation);

    public Task<byte[]> AnswerAsync(CallerTurn turn, CancellationToken cancellation) => SayNextAsync(
        turn switch
        {
            CallerTurn.Brief => lines.AfterBrief,
            CallerTurn.Long => lines.AfterLong,
            _ => lines.AfterSilence,
        },
        cancellation);

    private async Task<byte[]> SayNextAsync(IReadOnlyList<string> choices, CancellationToken cancellation)
    {
        var index = used.GetValueOrDefault(choices, callNumber);
        used[choices] = index + 1;
        var speech = await synthesiser.SpeakAsync(choices[index % choices.Count], cancellation);
        return speech.Resample(Conversation.SampleRate).ToBytes();
    }

    private sealed record CallLines(
        IReadOnlyList<string> Greetings,
        IReadOnlyList<string> AfterBrief,
        IReadOnlyList<string> AfterLong,
        IReadOnlyList<string> AfterSilence);
}
