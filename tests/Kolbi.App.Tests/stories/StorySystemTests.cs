/*
 * Drives the story screen with small made-up chapters, as a player would, and looks at what is on
 * stage. Play shows the screen and starts the given lines, Typed waits until the current line is
 * fully written, and Next waits likewise and then presses Space. Time passes only where a helper
 * or a Run lets it, so the checks can fall inside typing, fades and timers. The app and its story
 * screen are shared by the helpers and built anew for each test, as xUnit creates one instance per
 * test.
 */
using Kolbi.App.Testing;

namespace Kolbi.App.Tests;

public sealed class StorySystemTests : IDisposable
{
    private readonly TestApp app = TestApp.AtHome();
    private readonly StorySystem story;

    public StorySystemTests() => (story = app.Hub.storyManager.storySystem).win = null;

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_line_cannot_be_left_while_it_is_typed_not_even_by_a_choice()
    {
        TextDetail plain = Line(), choice = Line(), last = Line();
        (choice.isChoice, choice.stringValueC) = (true, ["Common_Ok", "Common_Later"]);
        // The tap comes while the first line is being typed and must be ignored.
        Play(plain, choice, last).Tap("Stage");
        Assert.Same(plain, story.CurrentText);

        // The tap on the stage leads to the choice line. Enter and the tap on an answer then
        // arrive during its typing, and neither may leave the line or open the popup.
        Typed().Tap("Stage").Press(Key.Enter).Tap("Choice/'Not now'");
        Assert.Equal((choice, false), (story.CurrentText, story.ChoicePopup.IsShown));

        // Once the text is complete, a tap on the stage brings up both answers, and only picking
        // one leads on.
        Typed().Tap("Stage");
        Assert.Equal(2, app.FindAll("Choice").Count);
        app.Tap("Choice/'Not now'");
        Assert.Same(last, story.CurrentText);
    }

    [Fact]
    public void A_choice_line_that_is_being_left_does_not_offer_its_choices_over_the_next_line()
    {
        // The fade at the end makes leaving the line take time, which opens the moment that this
        // test is about.
        TextDetail choice = Line(), next = Line();
        (choice.isChoice, choice.stringValueC, choice.end) = (true, ["Common_Ok", "Common_Later"], End.FadeOutE);
        Play(choice, next);
        Typed().Tap("Stage").Tap("Choice/'Not now'");
        Assert.True(story.NextTextCheck);

        // This extra tap falls into the fade. The popup must still be closed when the next line
        // arrives.
        app.Tap("Stage").Until(() => story.CurrentText == next);
        Assert.False(story.ChoicePopup.IsShown);
    }

    [Fact]
    public void Auto_mode_moves_on_at_once_when_idle_and_then_three_seconds_after_each_line()
    {
        TextDetail second = Line(), third = Line();
        Play(Line(), second, third);
        // The line is already complete when Auto is switched on, so there is no three-second wait
        // this time.
        Typed().Tap("Auto").Run(0.1);
        Assert.Same(second, story.CurrentText);

        // 2.8 seconds after typing is too early; 0.4 more makes 3.2 and passes the limit of three.
        Typed().Run(2.8);
        Assert.Same(second, story.CurrentText);
        app.Run(0.4);
        Assert.Same(third, story.CurrentText);
    }

    [Fact]
    public void The_players_lines_keep_Kolbi_on_stage_and_narration_hides_the_plate()
    {
        // A line of Kolbi herself with the BBC effect comes first, so that she is on stage as a
        // silhouette before the player speaks.
        var silhouette = Line(Character.Kolbi);
        silhouette.activeEffectKolbi.effectType = EffectTypeKolbi.BBC;
        Play(silhouette, Line(Character.Me), Line(Character.MeWDuroz), Line(Character.NoNameWStrayCat));
        (bool, bool, bool, string?) Stage() =>
            (story.Kolbi.IsShown, story.DurozObj.IsShown, story.StrayCat.IsShown,
                story.NameBox.IsShown ? story.NameBox.Text : null);

        Typed();
        // Her middle is in the silhouette's shade, between its dark and its glow, whatever her own colours.
        var middle = (Color)app.Engine.PixelAt(story.Node.ScreenRect.Center);
        var glow = StorySystem.Stranger.Glow!.Value;
        // Each colour channel is checked by itself, with Night as the lower and the glow as the
        // upper bound.
        Assert.All(
            [(middle.R, Palette.Night.R, glow.R), (middle.G, Palette.Night.G, glow.G), (middle.B, Palette.Night.B, glow.B)],
            shade => Assert.InRange(shade.Item1, shade.Item2, shade.Item3));
        Next();
        // Kolbi stays from the line before, and the plate carries the player's name.
        Assert.Equal((true, false, false, TestApp.PlayerName), Stage());
        Assert.Equal("Answer1", story.AreaComAnim!.AnimationName);
        Next();
        Assert.Equal((false, true, false, TestApp.PlayerName), Stage());
        Next();
        Assert.Equal((false, false, true, null), Stage());
    }

    [Fact]
    public void Zooms_add_up_while_they_are_kept_and_a_timed_blur_closes_by_itself()
    {
        TextDetail first = Line(), second = Line(), blurred = Line();
        // Both lines share one effect, and isWait keeps its zoom beyond the line.
        first.activeEffect = second.activeEffect = new ActiveEffect { effectType = EffectType.ZoomBg, isWait = true };
        second.zoom = Zoom.OneOFive;
        blurred.activeEffect = new ActiveEffect { effectType = EffectType.Blur, endType = EndType.Time, Timer = 0.5f };
        Play(first, second, blurred);

        Next();
        Typed();
        Assert.Equal(2.25f, story.CurrentBg.Node.Scale.X, 3);
        Next();
        // Read straight after the key press, while the blur's half second is still running. The
        // third line asks for no zoom, so the scale is back at 1.
        Assert.Equal((1f, true), (story.CurrentBg.Node.Scale.X, story.ActiveEffect[0].IsShown));
        // The text is still being typed when the blur is gone, so its timer closed it and not the
        // end of the line.
        app.Run(0.6);
        Assert.Equal((true, false), (story.TextRuning, story.ActiveEffect[0].IsShown));
    }

    [Fact]
    public void Music_rises_to_the_users_volume_and_survives_a_short_silence()
    {
        TextDetail first = Line(), silent = Line(), again = Line();
        silent.stringValue = "Common_Ok";
        first.BGM = again.BGM = AudioClip.Load("audio/music/story/memory.ogg");
        // The page's music source holds the user's volume, which the story's own source has to
        // reach.
        app.Do(() => app.Hub.soundManager.BGMsource.Volume = 0.4f);
        Play(first, silent, again).Run(4.2);
        Assert.Equal((0.4f, false), (story.audioSourceBGM.Volume, app.Hub.soundManager.BGMsource.IsPlaying));

        // The first call leaves the opening line; the second waits only for the silent line's
        // text, so the same clip is asked for again after a short gap.
        Next();
        Next().Run(3);
        Assert.Equal((0.4f, true), (story.audioSourceBGM.Volume, story.audioSourceBGM.IsPlaying));
    }

    [Theory]
    [InlineData(Languages.Thai, true)]
    [InlineData(Languages.English, true)]
    [InlineData(Languages.Japanese, false)]
    public void The_voice_follows_the_language(string language, bool voiced)
    {
        // The language has to be set before Play, because the voice is picked when the line
        // starts.
        app.Record.LocalText = language;
        Play(StoryChapterScripable.Load("MainChapter1").Story.textDetails[0]);
        Typed();
        Assert.Same(
            voiced ? AudioClip.Load($"audio/voice/story/{language}/Story_Main1_01.ogg") : null, story.audioSourceVoice.Clip);
    }

    /// <summary>
    /// Without an argument the line has no named speaker.
    /// </summary>
    private static TextDetail Line(Character speaker = Character.NoName) =>
        new() { Character = speaker, stringValue = "Story_Main1_06" };

    /// <summary>
    /// The chapter must be in TempScripable before StartStory is called.
    /// </summary>
    private TestApp Play(params TextDetail[] lines) => app.Do(() =>
    {
        story.Node.Show();
        story.TempScripable = new StoryChapterScripable("Test", lines);
        story.StartStory();
    });

    private TestApp Typed() => app.Until(() => !story.TextRuning);

    /// <summary>
    /// Waiting first is essential: a key pressed during typing does not leave the line.
    /// </summary>
    private TestApp Next() => Typed().Press(Key.Space);
}
