using Kolbi.Platform.Testing;

namespace Kolbi.App.Testing;

/// <summary>The ways in which a request can go wrong.</summary>
public enum NetworkFault
{
    /// <summary>The transfer fails.</summary>
    Lost,

    /// <summary>A proxy's page comes back with status 200.</summary>
    Garbage,

    /// <summary>The same page, properly packed.</summary>
    PackedGarbage,

    Null,

    /// <summary>No answer comes until the app gives up.</summary>
    Silence,
}

public static class NetworkFaults
{
    public const string GarbageText = "<html>{502 Bad Gateway";

    /// <summary>Breaks the requests that match the pattern, until the result is disposed.</summary>
    public static IDisposable Break(this TestNetwork network, string pattern, NetworkFault fault)
    {
        var isPacked = pattern.Contains("/v1/", StringComparison.Ordinal);
        return fault switch
        {
            NetworkFault.Lost => network.Disconnect(pattern),
            NetworkFault.Garbage => network.Answer(pattern, GarbageText),
            NetworkFault.PackedGarbage => network.Answer(pattern, ApiSent.Zip(GarbageText)),
            NetworkFault.Null => isPacked ? network.Answer(pattern, ApiSent.Zip("null")) : network.Answer(pattern, "null"),
            _ => network.Hold(pattern),
        };
    }

    /// <summary>What the app logs on purpose when a request fails. Any other error still fails the test.</summary>
    public static TestApp ExpectFailedRequests(this TestApp app)
    {
        string[] reports =
        [
            "ServiceException", "The cloud file", "The new cloud file", "Failed to load file after",
            "Failed to check download size", "Download failed", "Failed to preload", "IAP_InitFailed", "DeductToken: ",
            "The call has no address", "WebSocket Error",
            "API request failed", "Error processing API response", "Error loading audio", "Exception during TTS",
        ];
        Array.ForEach(reports, app.Log.Expect);
        return app;
    }

    /// <summary>Fails on an unexpected error, and on an expected one that nothing but the engine's last resort caught.</summary>
    public static void CheckErrors(this TestApp app)
    {
        var uncaught = app.Log.Errors.FirstOrDefault(error => error.Contains("at Kolbi.Engine.Guard", StringComparison.Ordinal)
            || error.Contains("at Kolbi.Engine.Routines", StringComparison.Ordinal));
        if ((uncaught ?? app.Log.Unexpected) is { Length: > 0 } errors)
            throw new InvalidOperationException(errors);
    }
}
