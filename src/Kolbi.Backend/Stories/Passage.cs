using System.Text.Json.Serialization;

namespace Kolbi.Backend.Stories;

/// <summary>What one turn of a story shows, and where the story then stands.</summary>
internal sealed record Passage
{
    public const int End = 100;

    public required string Narration { get; init; }

    public IReadOnlyList<string> Choices { get; init; } = [];

    public int Progress { get; init; }

    /// <summary>From 0 to 100: Kolbi's happiness on the date; in an adventure, unseen, how well it has gone.</summary>
    public int Score { get; init; }

    /// <summary>Kolbi's own line after the narration.</summary>
    public string Says { get; init; } = "";

    public string Question { get; init; } = "";

    public string? Background { get; init; }

    public string? Animation { get; init; }

    /// <summary>Null when a model wrote the passage.</summary>
    public string? Scene { get; init; }

    [JsonIgnore]
    public bool IsEnding => Progress == End;
}
