/*
 * These tests set the current line's fields by hand and then call the operation themselves, on the
 * app's thread of work through Do. Run lets app time pass between the checks, so each expected
 * value belongs to a certain moment of a timed effect.
 */
using Kolbi.App.Testing;

namespace Kolbi.App.Tests;

/// <summary>Operations of the adventure and the date that no control is bound to.</summary>
public sealed class StoryScreenOperationsTests
{
    [Fact]
    public void A_new_description_cancels_the_one_being_typed()
    {
        using var app = TestApp.AtHome();
        var details = app.Hub.dNDController.dndDetailsChapter;
        // After 0.2 seconds the hundred letters are still being typed; a leftover of that run
        // would mix its letters into "bb".
        app.Do(() => details.StartGeneratingText(new string('a', 100))).Run(0.2);
        app.Do(() => details.StartGeneratingText("bb")).Run(0.5);
        Assert.Equal("bb", details.detailChap.Text);

        // The first letter appears at once, so stopping straight away leaves "c", and the further
        // half second must add nothing.
        app.Do(() => details.StartGeneratingText("cc")).Do(details.StopGeneratingText).Run(0.5);
        Assert.Equal("c", details.detailChap.Text);
    }

    [Fact]
    public void The_dates_effects_follow_its_fixed_line()
    {
        using var app = TestApp.AtHome();
        var date = app.OpenDate().Tap("Date_Start").UntilTyped().Hub.storyAI_System;
        date.CurrentText.activeEffect = new ActiveEffect { endType = EndType.Time, Timer = 1 };
        date.CurrentText.bGStartZone = BGStartZone.Left;

        // The blur lasts one second: it is still shown at 0.5, and gone at 1.1 after the next run.
        app.Do(() => date.ActiveEffects(EffectType.Blur)).Do(date.SetBgStartZone).Run(0.5);
        Assert.Equal((true, -300), (date.ActiveEffect[0].IsShown, date.CurrentBg.Node.AnchoredPosition.X));
        app.Run(0.6);
        Assert.False(date.ActiveEffect[0].IsShown || date.isTriggerSet);
    }

    [Fact]
    public void The_dates_song_and_pose_follow_its_fixed_line_and_the_volume_comes_back()
    {
        using var app = TestApp.AtHome();
        var date = app.OpenDate().Tap("Date_Start").UntilTyped().Hub.storyAI_System;
        var music = app.Hub.soundManager.BGMsource;
        var song = AudioClip.Load("audio/music/games/carousel.ogg");
        (date.CurrentText.BGM, date.CurrentText.KolbiAnimetion, date.CurrentText.Character) =
            (song, KolbiChatAnimName.Answer1, Character.Me);

        // The page's own music rule would take the source back as soon as the fade is over.
        date.objectBGMMappings.Clear();
        // One second in, the volume is on its way, strictly between silence and the 0.4 it started
        // from.
        app.Do(() => music.Volume = 0.4f).Do(() => date.StartRoutine(date.FadeSong())).Run(1);
        Assert.InRange(music.Volume, 0.01f, 0.39f);

        // By now the fade is over, and the volume must be exactly the 0.4 set before it, with the
        // line's song playing.
        app.Run(3.5).Do(() => date.StartRoutine(date.SetAnimation("FaceHappy"))).Run(0.1);
        Assert.Equal((true, 0.4f, song.Name), (music.IsPlaying, music.Volume, music.Clip?.Name));
        Assert.Equal("Idle3", date.AreaComAnim!.AnimationName);
    }
}
