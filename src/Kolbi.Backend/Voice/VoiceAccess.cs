using System.Security.Cryptography;
using System.Text;

namespace Kolbi.Backend.Voice;

/// <summary>What a client needs to use the built-in voice service. Not a record, whose ToString would print the key.</summary>
public sealed class VoiceAccess
{
    public const string EnglishAgentId = "kolbi_english0000000000000000001";
    public const string JapaneseAgentId = "kolbi_japanese000000000000000001";
    public const string VoiceId = "KolbiVoice0000000001";

    internal VoiceAccess(IConfiguration settings) =>
        ApiKey = settings["Voice:ApiKey"] is { Length: > 0 } key ? key : "kv_" + RandomNumberGenerator.GetHexString(48, true);

    /// <summary>The "Voice:ApiKey" setting, or else a key made for this run, which is stored nowhere.</summary>
    public string ApiKey { get; }

    public static VoiceAccess Of(BackendHost host) => host.Services.GetRequiredService<VoiceAccess>();

    internal void Check(HttpContext http)
    {
        var offered = Encoding.UTF8.GetBytes(http.Request.Headers["xi-api-key"].ToString());
        if (!CryptographicOperations.FixedTimeEquals(offered, Encoding.UTF8.GetBytes(ApiKey)))
            throw new Refusal("The API key is missing or wrong.", StatusCodes.Status401Unauthorized);
    }
}
