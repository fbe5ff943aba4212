namespace Kolbi.Engine.Audio;

/// <summary>A loudspeaker: it pulls the mixer's signal on a thread of its own.</summary>
public interface IAudioOutput
{
    /// <returns>False when there is nothing to play on, which is no error.</returns>
    bool Start(Mixer mixer);

    /// <summary>There is something new to hear. An output that rests while the mixer is silent pulls again.</summary>
    void Wake();
}
