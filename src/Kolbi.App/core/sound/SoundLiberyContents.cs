namespace ClassManager;

/// <summary>One voice line in the three languages.</summary>
public sealed class SoundLiberyContents
{
    public _NameSound _Name;
    public AudioClip? soundEN;
    public AudioClip? soundTH;
    public AudioClip? soundJP;
}
