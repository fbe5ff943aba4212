/*
 * Keeps three sliders, their mute pictures and the sound sources in step. A slider's change runs
 * its Update method, which writes the volume and then redraws the picture from the source.
 */
namespace Kolbi.App;

// The volumes live in the sound sources alone, so each launch starts with the same ones.
public sealed partial class NewSettingController
{
    public Slider BGM = null!;
    public Slider Click = null!;
    public Slider KolbiVoce = null!;
    public Image BgmMute = null!;
    public Image ClickMute = null!;
    public Image KolbiVoceMute = null!;

    private static SoundManager Sound => Hub.soundManager;

    /// <summary>
    /// The sliders must take the sources' volumes first, since the Update calls copy the sliders
    /// back; the other way round, an old slider value would overwrite the volume.
    /// </summary>
    public void CheckSound()
    {
        BGM.SetWithoutNotify(Sound.BGMsource.Volume);
        Click.SetWithoutNotify(Sound.soundEffect.Volume);
        KolbiVoce.SetWithoutNotify(Sound.VoiceEffect.Volume);
        UpdateBGM();
        UpdateClick();
        UpdateVoice();
    }

    public void UpdateBGM()
    {
        Sound.BGMsource.Volume = BGM.Value;
        MuteBgmCheck();
    }

    public void UpdateClick()
    {
        Sound.soundEffect.Volume = Click.Value;
        MuteClickCheck();
    }

    public void UpdateVoice()
    {
        Sound.VoiceEffect.Volume = KolbiVoce.Value;
        MuteVoiceCheck();
    }

    /// <summary>
    /// Muting does not remember the volume: 0.3 goes to 0, and the next press gives 1.
    /// </summary>
    public void MuteBgmFN() => Flip(BGM);

    public void MuteClickFN() => Flip(Click);

    public void MuteVoiceFN() => Flip(KolbiVoce);

    public void MuteBgmCheck() => ShowSwitch(BgmMute, Sound.BGMsource.Volume != 0);

    public void MuteClickCheck() => ShowSwitch(ClickMute, Sound.soundEffect.Volume != 0);

    public void MuteVoiceCheck() => ShowSwitch(KolbiVoceMute, Sound.VoiceEffect.Volume != 0);

    // The slider's change event carries the new value to its source.
    private static void Flip(Slider volume) => volume.Value = volume.Value > 0 ? 0 : 1;
}
