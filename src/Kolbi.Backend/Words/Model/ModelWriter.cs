/*
 * Turns chat, story and verdict prompts into message lists for the language model and its JSON
 * answers into the caller's types. Each request opens with a system brief, adds any earlier
 * exchange and ends with the user's words; AskAsync then returns a draft that passed the given
 * check, or null, which is handed on as null. The story path also works out a progress range that
 * is told to the model, used in the check and enforced on the result.
 */
using System.Text.Json;
using Kolbi.Backend.Chat;
using Kolbi.Backend.Stories;
using Kolbi.Backend.Stories.Verdicts;
using Microsoft.Extensions.AI;

namespace Kolbi.Backend.Words.Model;

/// <summary>Briefs the model from "content/words/prompts". What the client sent only ever goes in as the user's words.</summary>
internal sealed class ModelWriter(LanguageModel model, WordFiles files) : IWriter
{
    /// <summary>
    /// Counts messages of both speakers, and applies to chat alone; a story sends all its turns.
    /// </summary>
    private const int RememberedMessages = 20;
    private const int MaxTextLength = 2000;

    private static readonly JsonSerializerOptions Drafts = new(HttpExchange.Wire)
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
    };

    /// <summary>
    /// Measured before trimming. One text that is blank or over the limit makes the whole answer
    /// unusable; nothing is cut to fit.
    /// </summary>
    public static bool IsText(string? text) => !string.IsNullOrWhiteSpace(text) && text.Length <= MaxTextLength;

    public async Task<string?> ChatAsync(ChatPrompt prompt, CancellationToken cancellation)
    {
        var earlier = prompt.History.TakeLast(RememberedMessages).Select(message =>
            message.Speaker == Speaker.Player ? User(message.Text) : Assistant(new ChatDraft(message.Text)));
        var draft = await model.AskAsync<ChatDraft>(
            [Brief("chat", prompt.Language), .. earlier, User(prompt.Line)], draft => IsText(draft.Answer), cancellation);
        return draft?.Answer.Trim();
    }

    public async Task<Passage?> NarrateAsync(StoryPrompt prompt, CancellationToken cancellation)
    {
        // Without a new line, a story already under way answers with its last passage and the
        // model is not asked. Past this point, a null line means that the story has no passage
        // yet.
        if (prompt is { Line: null, Last: { } current })
            return current;

        var (least, most) = PassageDraft.ProgressRange(prompt.Last);
        var earlier = prompt.Turns.SelectMany(turn => new[] { User(turn.Line), Assistant(PassageDraft.Of(turn.Passage)) });
        var opening = User($"{prompt.Frame.Description ?? prompt.Script.Premise}\n\n{StoryTurn.Start}");
        var brief = Brief(prompt.Script.Kind == StoryKind.Date ? "date" : "adventure", prompt.Language,
            $"This turn, \"progress\" must be from {least} to {most}.");

        // The frame stands in for the first line, which is always the start.
        ChatMessage[] conversation = prompt.Line is null ? [] : [.. earlier.Skip(1), User(prompt.Line)];
        var draft = await model.AskAsync<PassageDraft>(
            [brief, opening, .. conversation], draft => draft.IsUsable(prompt.Script.Kind, most), cancellation);
        return draft?.ToPassage(least, most);
    }

    public Task<Verdict?> JudgeAsync(VerdictPrompt prompt, CancellationToken cancellation) => model.AskAsync<Verdict>(
        [Brief("verdict", prompt.Language, "The scenario: " + prompt.Scenario.Situation.En), User(prompt.Answer)],
        verdict => IsText(verdict.Account),
        cancellation);

    private static ChatMessage User(string text) => new(ChatRole.User, text);

    /// <summary>
    /// Earlier answers are replayed as camelCase JSON, so the history shows the model the kind of
    /// record it is to return.
    /// </summary>
    private static ChatMessage Assistant(object draft) => new(ChatRole.Assistant, JsonSerializer.Serialize(draft, Drafts));

    private ChatMessage Brief(string task, Language language, string particulars = "") => new(
        ChatRole.System,
        $"{files.ReadText("prompts/persona")}\n\n{files.ReadText("prompts/" + task)}\n\nWrite in {language}. {particulars}");

    private sealed record ChatDraft(string Answer);
}
