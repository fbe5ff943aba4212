using Kolbi.Backend.Words;

namespace Kolbi.Backend.Stories.Scripts;

/// <summary>A branching story. It opens with its first scene and ends in any scene whose progress is 100.</summary>
/// <param name="Premise">The story in brief, in English, for a model that was sent no frame.</param>
/// <param name="Score">The score at the start.</param>
/// <param name="Asides">For typed lines that fit no choice. The last one has no cues and takes whatever is left.</param>
internal sealed record Script(StoryKind Kind, string Premise, int Score, IReadOnlyList<Scene> Scenes, IReadOnlyList<Aside> Asides)
{
    /// <summary>Playable only once the third character has been bought.</summary>
    public bool NeedsUnlock { get; init; }

    /// <summary>Scenes may share an id; the first whose least score has been reached is the one that plays.</summary>
    public Scene Enter(string id, int score) => Scenes.First(scene => scene.Id == id && score >= scene.LeastScore);
}

internal sealed record Scene(string Id, int Progress, Phrase Text)
{
    public int LeastScore { get; init; }

    /// <summary>Where the story goes unless the choice says otherwise.</summary>
    public string? Next { get; init; }

    public IReadOnlyList<Choice> Choices { get; init; } = [];

    public Phrase? Says { get; init; }

    public Phrase? Question { get; init; }

    public string? Background { get; init; }

    public string? Animation { get; init; }
}

/// <param name="Cues">Words by which a typed line counts as this choice.</param>
/// <param name="Result">Told ahead of the next scene.</param>
internal sealed record Choice(
    Phrase Text, IReadOnlyList<string> Cues, Phrase Result, int Score = 0, string? Next = null, string? Animation = null);

/// <summary>A reaction to the tone of a typed line, which fits any scene.</summary>
internal sealed record Aside(IReadOnlyList<string> Cues, IReadOnlyList<Phrase> Results, int Score = 0, string? Animation = null);
