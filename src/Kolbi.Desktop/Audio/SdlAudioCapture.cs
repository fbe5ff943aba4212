/*
 * Records mono float samples through SDL. Devices and Open both start the audio driver through one
 * lazy value, so whichever comes first does it, and a failed start leaves no devices and no
 * stream. Open hands its SDL stream to a Recording, which the caller reads from and must dispose.
 */
using SDL;
using static SDL.SDL3;

namespace Kolbi.Desktop.Audio;

/// <summary>Offers the microphone chosen in the system's settings, and follows that choice when it changes.</summary>
public sealed unsafe class SdlAudioCapture : IAudioCapture
{
    private const string DefaultDevice = "Default microphone";

    private readonly Lazy<bool> hasDriver = new(SdlAudioDriver.Start);

    public IReadOnlyList<string> Devices
    {
        get
        {
            if (!hasDriver.Value)
                return [];

            using var devices = SDL_GetAudioRecordingDevices();
            return devices is { Count: > 0 } ? [DefaultDevice] : [];
        }
    }

    public ICaptureStream? Open(string device, int sampleRate)
    {
        if (!hasDriver.Value)
            return null;

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = sampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_RECORDING, &format, null, 0);
        if (stream is null)
            return null;

        // SDL opens such a stream paused, so nothing would be recorded without this.
        SDL_ResumeAudioStreamDevice(stream);
        return new Recording(stream);
    }

    private sealed class Recording(SDL_AudioStream* stream) : ICaptureStream
    {
        public int Read(Span<float> samples)
        {
            // SDL counts in bytes and answers -1 on failure, which becomes 0 samples here.
            fixed (float* start = samples)
                return Math.Max(0, SDL_GetAudioStreamData(stream, (nint)start, samples.Length * sizeof(float))) / sizeof(float);
        }

        public void Dispose() => SDL_DestroyAudioStream(stream);
    }
}
