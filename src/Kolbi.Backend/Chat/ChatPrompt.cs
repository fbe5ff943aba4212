using Kolbi.Backend.Words;

namespace Kolbi.Backend.Chat;

/// <summary>The numbers go on the wire, where the app draws 0 as the player.</summary>
internal enum Speaker
{
    Player = 0,
    Kolbi = 1,
}

internal readonly record struct Message(Speaker Speaker, string Text);

/// <param name="History">The latest messages before this line, oldest first.</param>
internal sealed record ChatPrompt(string Line, Language Language, IReadOnlyList<Message> History)
{
    public IReadOnlyList<string> EarlierAnswers { get; } =
        [.. History.Where(message => message.Speaker == Speaker.Kolbi).Select(message => message.Text)];
}
