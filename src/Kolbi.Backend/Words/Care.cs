using Kolbi.Backend.Chat;

namespace Kolbi.Backend.Words;

/// <summary>
/// Answers talk of self-harm by pointing to real people. It is asked before any writer, so that neither a model's
/// judgement, nor its failure, nor an empty wallet stands in the way.
/// </summary>
internal sealed class Care(WordFiles files)
{
    private Topic Topic => files.Read<Topic>("chat/care");

    /// <returns>Null when the line needs no such answer.</returns>
    public string? AnswerInChat(ChatPrompt prompt) =>
        new Utterance(prompt.Line).Weigh(Topic.Cues, evenDenied: true) > 0
            ? Rotation.Stalest(Topic.Replies, prompt.Language, prompt.EarlierAnswers)
            : null;

    /// <summary>Facing a dragon, "I don't want to die" is only part of the game.</summary>
    public string? AnswerInGame(string line, Language language) =>
        new Utterance(line).Weigh(Topic.Cues) > 0 ? Topic.Replies[0].In(language) : null;
}
