namespace Kolbi.App;

/// <summary>Tries the second text-to-speech service with a fixed sentence. No screen offers it.</summary>
public sealed partial class TTS : Component
{
    /// <summary>The last clip that was decoded.</summary>
    public AudioClip? Tesxt;

    public static AudioClip FromPcmBytes(byte[] bytes, string clipName)
    {
        var data = PcmData.FromBytes(bytes);
        return AudioClip.FromSamples(clipName, data.Value, data.SampleRate, data.Channels);
    }

    /// <exception cref="ServiceException">The request failed.</exception>
    public async Task Test()
    {
        var (web, account) = (Service<WebRequests>(), Service<PlatformOptions>().WavSpeech);
        var call = web.To(WebService.WavSpeech, HttpMethod.Post, "/api/v2/tts/stream")
            .WithJson(new { text = "Hello from a realistic voice.", voice = account.Voice, output_format = "wav" });
        call.Headers["accept"] = "audio/wav";
        call.Headers["AUTHORIZATION"] = account.ApiKey;
        call.Headers["X-USER-ID"] = account.UserId;

        Tesxt = FromPcmBytes((await web.SendAsync(call)).OrThrow().Body, "pcm");
        Log.Info(Tesxt.ToString());
    }
}
