/*
 * Records into a one-second ring, sends it to the voice service in half-second chunks and shows
 * whether the user is heard. OpenMic starts the recording with its two polling routines, and
 * MuteMic stops all three; micClip is set while a recording is open. The start of the
 * conversation, the end of her speech and the mute switch call OpenMic, while the start of her
 * speech, the end of the call and the switch call MuteMic.
 */
namespace Kolbi.App;

public sealed partial class VoiceCall
{
    private const int sampleRate = 16000;
    private const int micBufferLength = 1;
    private const int RingSamples = sampleRate * micBufferLength;
    /// <summary>
    /// 8000 samples, half the ring. Polling every 0.1 seconds leaves time to read a finished half
    /// before the recording comes round to it again.
    /// </summary>
    private const int ChunkSamples = sampleRate / 2;
    private const int LevelSamples = sampleRate / 10;
    private const double PollSeconds = 0.1;
    private const float SpeakingLevel = 0.01f;

    /// <summary>Shown while the microphone records.</summary>
    public Node Listenning = null!;
    public Image listenningImage = null!;
    public Sprite listeningSprite = null!;
    public Sprite speakingSprite = null!;
    public Node NoMicrophone = null!;

    /// <summary>While it is on, the microphone also stays closed after she has spoken.</summary>
    public Toggle MuteSwitch = null!;

    private AudioClip? micClip;
    private int lastSamplePosition;
    private RoutineHandle? sender;
    private RoutineHandle? indicator;

    private static Microphone Microphone => Runtime.Current.Audio.Microphone;

    /// <summary>Does nothing outside a connected call, while she speaks, or while the user has muted it.</summary>
    public void OpenMic()
    {
        if (!isCallActive || isPlayingAudio || MuteSwitch.IsOn || ws?.State != System.Net.WebSockets.WebSocketState.Open)
            return;

        if (!HasMicPermission)
        {
            Log.Warning("Tried to open mic without permission.");
            return;
        }

        // Ends a recording that is still open, so that two senders never run side by side.
        MuteMic();
        micClip = Microphone.Devices is [var micDevice, ..] ? Microphone.Start(micDevice, micBufferLength, sampleRate) : null;
        // Also takes the notice away again if a microphone has been plugged in since.
        NoMicrophone.Active = micClip is null;
        if (micClip is null)
        {
            Log.Error("No microphone devices found.");
            return;
        }

        lastSamplePosition = 0;
        listenningImage.Sprite = listeningSprite;
        Listenning.Show();
        indicator = StartRoutine(UpdateMicIndicator(micClip));
        sender = StartRoutine(SendMicData(micClip));
        Log.Info("Open Mic and recording resumed");
    }

    /// <summary>
    /// May be called when the microphone is already closed. Samples that have not yet filled a
    /// chunk are dropped, since the next recording is read from position 0.
    /// </summary>
    public void MuteMic()
    {
        sender?.Stop();
        indicator?.Stop();
        Listenning.Hide();
        if (micClip is null)
            return;

        micClip = null;
        Microphone.End();
        Log.Info("Mic muted");
    }

    /// <summary>
    /// Each call starts unmuted. A missing microphone is announced while the call still rings,
    /// because OpenMic does not get that far before the connection opens.
    /// </summary>
    private void ResetMicrophone()
    {
        MuteSwitch.SetWithoutNotify(false);
        NoMicrophone.Active = Microphone.Devices.Count == 0;
    }

    private Routine SendMicData(AudioClip ring)
    {
        var chunk = new float[ChunkSamples];
        var bytes = new byte[2 * ChunkSamples];
        while (true)
        {
            // The distance is taken round the ring: with the last read at 8000 and the recording
            // at 200, (200 - 8000 + 16000) % 16000 is 8200, so a chunk is due. A delay of a whole
            // ring cannot be seen this way.
            if ((Microphone.GetPosition() - lastSamplePosition + RingSamples) % RingSamples >= ChunkSamples)
            {
                ring.GetData(chunk, lastSamplePosition);
                // Alternates between 0 and 8000, so a chunk never runs over the ring's end.
                lastSamplePosition = (lastSamplePosition + ChunkSamples) % RingSamples;
                Pcm16.Encode(chunk, bytes);
                // Both buffers are reused for the next chunk; Chunk has already turned the bytes
                // into text.
                ws?.SendText(CallMessages.Chunk(bytes));
            }

            yield return Wait.Seconds(PollSeconds);
        }
    }

    /// <summary>
    /// Affects the icon alone; quiet chunks are sent as well.
    /// </summary>
    private Routine UpdateMicIndicator(AudioClip ring)
    {
        var latest = new float[LevelSamples];
        while (Microphone.IsRecording)
        {
            // Starts 1600 samples, a tenth of a second, behind the recording. At position 1000
            // that is 15400, near the end of the ring.
            ring.GetData(latest, (Microphone.GetPosition() - LevelSamples + RingSamples) % RingSamples);
            // The root mean square, so positive and negative samples do not cancel out.
            var level = MathF.Sqrt(latest.Sum(sample => sample * sample) / LevelSamples);
            listenningImage.Sprite = level > SpeakingLevel ? speakingSprite : listeningSprite;
            yield return Wait.Seconds(PollSeconds);
        }
    }
}
