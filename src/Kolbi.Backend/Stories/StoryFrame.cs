namespace Kolbi.Backend.Stories;

/// <summary>The app's "promptFront" record: the cast and plot for a model, and the names of what the screen can show.</summary>
/// <param name="Description">Null when the record is missing or empty.</param>
internal sealed record StoryFrame(string? Description, IReadOnlyList<string> Backgrounds, IReadOnlyList<string> Animations)
{
    private const int MaxTextLength = 2000;

    private static readonly string[] Lists =
    [
        "traits", "strengths", "weaknesses", "limitations", "likes", "dislikes",
        "animationNames", "backgroundNames", "locationNames",
    ];

    private static readonly string[] Plot = ["antagonist", "startPoint", "endGoal", "specialRule"];

    public static StoryFrame Read(Body request)
    {
        if (!request.Has("promptFront"))
            return new StoryFrame(null, [], []);

        var frame = request.Record("promptFront");
        var facts = new List<(string Name, string Value)> { ("name", TextOf(frame, "name")) };
        facts.AddRange(Lists.Select(name => (name, string.Join("; ", ListOf(frame, name)))));
        if (frame.Has("story"))
            facts.AddRange(Plot.Select(name => (name, TextOf(frame.Record("story"), name))));

        var lines = facts.Where(fact => fact.Value.Length > 0).Select(fact => $"{fact.Name}: {fact.Value}");
        var description = string.Join('\n', lines);
        return new StoryFrame(
            description.Length > 0 ? description : null, ListOf(frame, "backgroundNames"), ListOf(frame, "animationNames"));
    }

    /// <summary>The app indexes its own lists with this, and keeps what it is showing when the text is empty.</summary>
    public static string NumberOf(string? name, IReadOnlyList<string> names) =>
        names.ToList().FindIndex(known => known.Equals(name, StringComparison.OrdinalIgnoreCase)) is >= 0 and var index
            ? Reply.Decimal(index)
            : "";

    private static string TextOf(Body record, string name) => record.Has(name) ? record.Text(name, MaxTextLength) : "";

    private static List<string> ListOf(Body record, string name) => record.Has(name) ? record.Texts(name, MaxTextLength) : [];
}
