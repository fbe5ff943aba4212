/*
 * Loads the clips by path and wires them into a SoundManager on a single node. Build stores the
 * manager in the hub and returns the node for the caller to place; Song, Line and Clip turn short
 * names into asset paths.
 */
namespace Kolbi.App;

/// <summary>Builds the main scene's sound: the four sources and all the clips they start with.</summary>
public static class SoundRig
{
    // Features play these by index.
    private static readonly string[] Effects = ["move", "tie", "round-won", "day-won", "round-lost", "day-lost", "click"];

    public static Node Build(GameManager hub)
    {
        // The order of Effects becomes the order of SFXList, so "click" has to stay at index 6,
        // the value of SoundManager.ClickEffect.
        var sound = hub.soundManager = new SoundManager
        {
            music = new AudioSource(),
            soundEffect = new AudioSource(),
            VoiceEffect = new AudioSource(),
            BGMsource = new AudioSource { Loop = true },
            BGMList = [Clip("music/main")],
            musicListFree =
            [
                Song("FirstLight", "first-light"),
                Song("RainyWindow", "rainy-window"),
                Song("PaperBoats", "paper-boats"),
            ],
            musicListExtra = [Song("CornerCafe", "corner-cafe"), Song("NightLibrary", "night-library")],
            SFXList = [.. Effects.Select(name => Clip($"effects/{name}"))],
            soundLibery = new SoundLibery { soundLiberyContent = [.. Enum.GetValues<_NameSound>().Select(Line)] },
        };
        return new Node("Sound").With(sound.music, sound.soundEffect, sound.VoiceEffect, sound.BGMsource, sound);
    }

    /// <summary>
    /// The id picks the title's text key and the file name picks both assets: "first-light" gives
    /// audio/music/focus/first-light.ogg and art/songs/first-light.svg.
    /// </summary>
    private static MusicTypes Song(string id, string file) =>
        new()
        {
            musicTypeManager = new MusicTypeManager
            {
                Id = id,
                source = Clip($"music/focus/{file}"),
                MusicImage = Sprite.Load($"art/songs/{file}.svg"),
            },
        };

    /// <summary>
    /// Runs once for each _NameSound value, so a new value needs a voice file in all three
    /// languages.
    /// </summary>
    private static SoundLiberyContents Line(_NameSound id) => new()
    {
        _Name = id,
        soundEN = Clip($"voice/kolbi/{Languages.English}/{id}"),
        soundTH = Clip($"voice/kolbi/{Languages.Thai}/{id}"),
        soundJP = Clip($"voice/kolbi/{Languages.Japanese}/{id}"),
    };

    private static AudioClip Clip(string name) => AudioClip.Load($"audio/{name}.ogg");
}
