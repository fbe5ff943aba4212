namespace Kolbi.Platform;

/// <summary>An account at the second text-to-speech service, which answers in WAV.</summary>
public sealed class WavSpeechOptions
{
    public string ApiKey { get; set; } = "";

    public string UserId { get; set; } = "";

    /// <summary>The address of the voice's manifest at the service.</summary>
    public string Voice { get; set; } = "";
}
