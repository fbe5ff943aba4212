namespace Kolbi.Platform;

/// <summary>Each is "name" or "name:port", and is reached by HTTPS. A service without one is the built-in backend's.</summary>
public sealed class ServiceHosts
{
    public string? Api { get; set; }

    public string? Auth { get; set; }

    public string? Files { get; set; }

    public string? Content { get; set; }

    public string? Time { get; set; }

    public string? Store { get; set; }

    public string? Voice { get; set; }

    public string? WavSpeech { get; set; }

    /// <summary>The start of the service's addresses, without a slash at its end.</summary>
    internal string OriginOf(WebService service)
    {
        var host = service switch
        {
            WebService.Api => Api,
            WebService.Auth => Auth,
            WebService.Files => Files,
            WebService.Content => Content,
            WebService.Time => Time,
            WebService.Store => Store,
            WebService.Voice => Voice,
            WebService.WavSpeech => WavSpeech,
            _ => throw new ArgumentOutOfRangeException(nameof(service)),
        };

        // A scheme in the setting is dropped, so "http://" cannot switch the encryption off.
        return string.IsNullOrWhiteSpace(host)
            ? BackendRouter.BuiltInOrigin
            : "https://" + host.Split("://")[^1].Trim().TrimEnd('/');
    }
}
