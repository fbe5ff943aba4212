using Kolbi.Backend.Words;

namespace Kolbi.Backend.Chat;

/// <summary>Answers a line by its topic and its mood, from "content/words/chat".</summary>
internal sealed class ScriptedChat(WordFiles files)
{
    /// <summary>A reply stays unused for this many answers; Kolbi would rather listen than say it again.</summary>
    private const int RestingAnswers = 8;

    private Topic Unsure => files.Read<Topic>("chat/unsure");

    private Topic Listening => files.Read<Topic>("chat/listening");

    public string Answer(ChatPrompt prompt)
    {
        var line = new Utterance(prompt.Line);
        var topics = files.Read<List<Topic>>("chat/topics");
        var mood = line.Best(files.Read<List<Topic>>("chat/moods"), topic => topic.Cues);
        var subject = Find(line, topics.Where(topic => !topic.Yields));
        var gap = prompt.Language == Language.Japanese ? "" : " ";

        if (subject is not null && FreshReply(subject, prompt) is { } reply)
            return mood is null ? reply : Stalest(mood.Openers, prompt) + gap + reply;

        var other = mood ?? subject ?? Find(line, topics) ?? Find(line, [Unsure]);
        return (other is null ? null : FreshReply(other, prompt)) ?? Stalest(Listening.Replies, prompt);
    }

    private static Topic? Find(Utterance line, IEnumerable<Topic> topics) =>
        line.Best(topics, topic => topic.Cues, evenDenied: topic => !topic.MustBeAffirmed);

    private static string Stalest(IEnumerable<Phrase> lines, ChatPrompt prompt) =>
        Rotation.Stalest(lines, prompt.Language, prompt.EarlierAnswers);

    // Nobody minds hearing "hello" again, and it would be odd to answer one with "tell me more".
    private static string? FreshReply(Topic topic, ChatPrompt prompt)
    {
        var reply = Stalest(topic.Replies, prompt);
        return topic.Yields || Rotation.Age(reply, prompt.EarlierAnswers) >= RestingAnswers ? reply : null;
    }
}
