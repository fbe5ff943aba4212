namespace Kolbi.Platform;

/// <summary>The requests of the service that holds spoken conversations and reads texts aloud.</summary>
public sealed class VoiceService
{
    private const string KeyHeader = "xi-api-key";

    private readonly WebRequests web;
    private readonly Func<Task<VoiceOptions>> account;

    internal VoiceService(WebRequests web, Func<Task<VoiceOptions>> account) => (this.web, this.account) = (web, account);

    /// <summary>The reply holds the address of one conversation. That address is a credential: never log it.</summary>
    public async Task<WebReply> RequestSignedUrlAsync(bool japanese, CancellationToken cancellation)
    {
        var voice = await account();
        var agent = Uri.EscapeDataString(japanese ? voice.JapaneseAgentId : voice.EnglishAgentId);
        var call = web.To(WebService.Voice, HttpMethod.Get, "/v1/convai/conversation/get_signed_url?agent_id=" + agent);
        call.Headers[KeyHeader] = voice.ApiKey;
        call.Timeout = TimeSpan.FromSeconds(15);
        return await web.SendAsync(call, cancellation);
    }

    /// <summary>The reply is an MP3 file.</summary>
    public async Task<WebReply> SpeakAsync(string text)
    {
        var voice = await account();
        var call = web.To(WebService.Voice, HttpMethod.Post, "/v1/text-to-speech/" + Uri.EscapeDataString(voice.VoiceId))
            .WithJson(new { text, voice_settings = new { stability = 0.5, similarity_boost = 0.5 } });
        call.Headers[KeyHeader] = voice.ApiKey;
        call.Headers["Accept"] = "audio/mpeg";
        return await web.SendAsync(call);
    }
}
