namespace Kolbi.Platform;

/// <summary>The app's settings, bound by name: "Hosts:Api" in a file is KOLBI_Hosts__Api in the environment.</summary>
public sealed class PlatformOptions
{
    /// <summary>Takes the place of the user's data and cache folders.</summary>
    public string? DataDir { get; set; }

    public ServiceHosts Hosts { get; set; } = new();

    /// <summary>For the service at "Hosts:Voice". The built-in one brings its own account.</summary>
    public VoiceOptions Voice { get; set; } = new();

    public WavSpeechOptions WavSpeech { get; set; } = new();

    /// <summary>The address of the app store that an outdated app sends its user to.</summary>
    public string? StoreAddress { get; set; }

    public string? GoogleWebClientId { get; set; }

    public string? FacebookAppId { get; set; }

    public string? FacebookNonce { get; set; }

    public string? AttributionDevKey { get; set; }

    public string? AttributionAppId { get; set; }

    public string? RecordingProjectKey { get; set; }
}
