namespace Kolbi.Platform;

/// <summary>An account at a voice service. Not a record: its text form would show the key.</summary>
public sealed class VoiceOptions
{
    public string ApiKey { get; set; } = "";

    public string EnglishAgentId { get; set; } = "";

    public string JapaneseAgentId { get; set; } = "";

    /// <summary>The voice that reads aloud.</summary>
    public string VoiceId { get; set; } = "";
}
