/*
 * Queues her speech as it arrives and plays it clip after clip. OnMessage hands audio to
 * ConvertVoiceFromServer, which starts PlayQueuedAudio unless it is running already.
 * isPlayingAudio marks that one routine and also keeps OpenMic from opening the microphone.
 * StopSounds empties all of this at the start and end of a call.
 */
namespace Kolbi.App;

// The microphone is closed while she speaks, so that she does not hear herself.
public sealed partial class VoiceCall
{
    public bool isPlayingAudio;

    private readonly Queue<AudioClip> audioQueue = new();
    private RoutineHandle? playback;

    /// <exception cref="FormatException">The text is not base64, or holds no sample.</exception>
    public void ConvertVoiceFromServer(string base64)
    {
        if (!isCallActive)
        {
            Log.Info("ConvertVoiceFromServer called while call inactive, ignoring clip.");
            return;
        }

        var bytes = Convert.FromBase64String(base64);
        // One sample takes two bytes, so anything shorter holds no sound.
        if (bytes.Length < sizeof(short))
            throw new FormatException("The audio event is empty.");

        audioQueue.Enqueue(AudioClip.FromPcm16("AI_Response", bytes, sampleRate));
        if (!isPlayingAudio)
            playback = StartRoutine(PlayQueuedAudio());
    }

    private Routine PlayQueuedAudio()
    {
        isPlayingAudio = true;
        MuteMic();

        // A prompt greeting would cut the connected sound short.
        yield return Wait.While(() => audioSource.IsPlaying && audioSource.Clip == preCallSound2);
        while (isCallActive && audioQueue.TryDequeue(out var clip))
        {
            // The circle gets the same clip at the same moment, so its size and her mouth keep
            // time with what is heard.
            pulsingCircle.SetClip(clip);
            audioSource.PlayFromStart(clip);
            yield return Wait.RealSeconds(clip.Length);
        }

        if (audioQueue.Count > 0)
            Log.Info("[PlayQueuedAudio] Call ended, stopping playback.");
        // Has to come before OpenMic, which returns at once while this is set.
        isPlayingAudio = false;
        OpenMic();
    }

    private void StopSounds()
    {
        // A stopped routine never reaches its own last lines, so the flag is cleared here; left
        // set, it would keep the next call's speech waiting in the queue.
        playback?.Stop();
        isPlayingAudio = false;
        audioQueue.Clear();
        audioSource.Stop();
        (audioSource.Clip, audioSource.Loop) = (null, false);
        pulsingCircle.StopAudio();
    }
}
