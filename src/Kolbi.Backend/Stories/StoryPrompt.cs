using Kolbi.Backend.Stories.Scripts;
using Kolbi.Backend.Words;

namespace Kolbi.Backend.Stories;

internal enum StoryKind
{
    Adventure,
    Date,
}

internal sealed record StoryTurn(long Id, string Line, Passage Passage)
{
    /// <summary>The line with which the app opens or resumes a story.</summary>
    public const string Start = "START";
}

/// <param name="Turns">The story so far, oldest first.</param>
/// <param name="Line">Null asks for the story as it stands: its opening, or its current scene once more.</param>
internal sealed record StoryPrompt(
    Script Script, StoryFrame Frame, Language Language, IReadOnlyList<StoryTurn> Turns, string? Line)
{
    public Passage? Last => Turns.Count > 0 ? Turns[^1].Passage : null;
}
