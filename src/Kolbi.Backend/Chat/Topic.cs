using Kolbi.Backend.Words;

namespace Kolbi.Backend.Chat;

/// <summary>Something people bring up, or a mood they bring it up in, and what Kolbi says to it.</summary>
internal sealed record Topic(string Id, IReadOnlyList<Phrase> Replies)
{
    public IReadOnlyList<string> Cues { get; init; } = [];

    /// <summary>A mood's short acknowledgements, said ahead of another topic's reply.</summary>
    public IReadOnlyList<Phrase> Openers { get; init; } = [];

    /// <summary>Small talk, answered only when the line holds nothing else: "hi, I can't sleep" is about sleep.</summary>
    public bool Yields { get; init; }

    /// <summary>"I didn't sleep" is still about sleep, but "I haven't finished" calls for no congratulations.</summary>
    public bool MustBeAffirmed { get; init; }
}
