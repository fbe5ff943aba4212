using Newtonsoft.Json;

namespace Kolbi.App;

/// <summary>What travels between a call and the voice service. Audio is base64 of 16-bit mono samples at 16 kHz.</summary>
public static class CallMessages
{
    public const string Initiation =
        "\r\n            {\r\n              \"type\": \"conversation_initiation_client_data\"\r\n            }";

    public const string End = """{ "type": "conversation_end_client_data" }""";

    public static string Chunk(byte[] samples) => $$"""{"user_audio_chunk":"{{Convert.ToBase64String(samples)}}"}""";

    public static bool IsAudio(string message) => message.Contains("\"type\":\"audio\"", StringComparison.Ordinal);

    public static string TypeOf(string message) => RecordJson.Read<Envelope>(message)?.Type ?? "(no type)";

    /// <exception cref="JsonException">The message is not JSON of this shape.</exception>
    public static string? AudioOf(string message) => JsonConvert.DeserializeObject<AudioWrapper>(message)?.Audio?.AudioBase64;

    /// <summary>Null unless the reply names a web socket.</summary>
    public static Uri? ExtractSignedUrl(string reply) =>
        Uri.TryCreate(RecordJson.Read<SignedUrlResponse>(reply)?.SignedUrl, UriKind.Absolute, out var address)
        && address.Scheme is "ws" or "wss"
            ? address
            : null;

    private sealed class SignedUrlResponse
    {
        [JsonProperty("signed_url")]
        public string? SignedUrl { get; set; }
    }

    private sealed class Envelope
    {
        [JsonProperty("type")]
        public string? Type { get; set; }
    }

    private sealed class AudioWrapper
    {
        [JsonProperty("audio_event")]
        public AudioPayload? Audio { get; set; }
    }

    private sealed class AudioPayload
    {
        [JsonProperty("audio_base_64")]
        public string? AudioBase64 { get; set; }
    }
}
