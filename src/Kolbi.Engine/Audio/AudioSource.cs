namespace Kolbi.Engine.Audio;

/// <summary>
/// Plays one clip at a time, and any number of one-shots beside it, while its node is shown. It runs on real time. A clip that
/// cannot be read logs an error and plays nothing.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<Playback> oneShots = [];
    private Playback? playback;
    private double startAt;

    /// <summary>Setting another clip stops the one that plays.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                StopClip();
            field = value;
        }
    }

    public bool PlayOnShow { get; set; }

    public bool Loop
    {
        get;
        set
        {
            field = value;
            playback?.SetLoop(value);
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            ApplyGain();
        }
    } = 1;

    /// <summary>A muted source goes on playing unheard.</summary>
    public bool Mute
    {
        get;
        set
        {
            field = value;
            ApplyGain();
        }
    }

    /// <summary>Whether <see cref="Clip"/> is under way and not paused. One-shots do not count.</summary>
    public bool IsPlaying => playback is { IsOver: false, IsPaused: false };

    public bool IsPaused => playback is { IsPaused: true };

    /// <summary>Seconds into the clip. On a stopped source, where the next <see cref="Play"/> starts.</summary>
    public double Position
    {
        get => playback is { IsOver: false } ? playback.Position : startAt;
        set
        {
            var (underWay, paused) = (playback is { IsOver: false }, IsPaused);
            StopClip();
            if (underWay)
                playback = Begin(Clip, value, Loop, paused);
            else
                startAt = value;
        }
    }

    private float Gain => Mute ? 0 : Volume;

    /// <summary>Goes on from a pause; otherwise starts the clip from its beginning.</summary>
    public void Play()
    {
        if (IsPaused)
        {
            UnPause();
            return;
        }

        var position = startAt;
        StopClip();
        playback = Begin(Clip, position, Loop);
    }

    /// <summary>Makes it the clip and starts it from its beginning, whatever was playing or paused.</summary>
    public void PlayFromStart(AudioClip? clip)
    {
        StopClip();
        Clip = clip;
        Play();
    }

    public void PlayOneShot(AudioClip? clip)
    {
        StopOneShots(shot => shot.IsOver);
        if (Begin(clip, 0, loop: false) is { } shot)
            oneShots.Add(shot);
    }

    public void Pause() => playback?.SetPaused(true);

    /// <summary>Does nothing unless the source is paused.</summary>
    public void UnPause() => playback?.SetPaused(false);

    /// <summary>Ends the clip and the one-shots.</summary>
    public void Stop()
    {
        StopClip();
        StopOneShots(_ => true);
    }

    /// <summary>
    /// The samples that are playing now, at the source's volume; zeros in silence. <see cref="Mute"/> is not applied, so a muted
    /// source can drive a level meter.
    /// </summary>
    public void GetOutputData(Span<float> samples, int channel = 0)
    {
        samples.Clear();
        playback?.AddSamples(samples, channel, Volume);
        foreach (var shot in oneShots)
            shot.AddSamples(samples, channel, Volume);
    }

    protected override void OnShow()
    {
        if (PlayOnShow)
            Play();
    }

    protected override void OnHide() => Stop();

    private Playback? Begin(AudioClip? clip, double position, bool loop, bool paused = false)
    {
        // The node is asked, because a neighbour's OnShow may come before this component's own.
        if (clip is null || !Enabled || Node is not { IsShown: true })
            return null;

        try
        {
            return new Playback(clip, position, Gain, loop, paused);
        }
        catch (AudioFileException error)
        {
            Log.Error(error);
            return null;
        }
    }

    private void StopClip()
    {
        playback?.Stop();
        playback = null;
        startAt = 0;
    }

    private void StopOneShots(Predicate<Playback> which)
    {
        oneShots.FindAll(which).ForEach(shot => shot.Stop());
        oneShots.RemoveAll(which);
    }

    private void ApplyGain()
    {
        playback?.SetGain(Gain);
        foreach (var shot in oneShots)
            shot.SetGain(Gain);
    }
}
