/*
 * Drives the focus timer through its screens: the work and break cycle, the stopwatch, task
 * choice, settings, songs, the full-screen view and the redraw rate. Tests start at home, reach
 * the timer by taps and then compare the screen with the timer object and the record. Time is
 * simulated: frames are stepped, run or skipped, so long sessions pass quickly and remaining times
 * can be checked closely. Where whole sessions are needed, FocusTask supplies tasks whose phases
 * last only seconds.
 */
using Kolbi.App.Testing;

namespace Kolbi.App.Tests.Journeys;

public class FocusJourney
{
    /// <summary>
    /// At 0.7 frames a second one frame lasts about 1.43 seconds, far more than the tolerance of
    /// 0.05 below.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(0.7)]
    public void TwentyFiveMinutesTakeTwentyFiveMinutesOnAnotherScreen(double framesPerSecond)
    {
        using var app = TestApp.AtHome().Tap("Nav/Focus").Tap("Start").Tap("Nav/Tasks");
        var timer = app.Hub.PomodoroControll;
        // The moment at which the short break should end: now, plus the work time left, plus 300
        // seconds of break.
        var end = app.Engine.Runtime.Time.RealNow + timer.currentTime + 300;

        // 1510 seconds are 1500 of work and about 10 of the break, so roughly 290 should be left.
        app.Engine.Step((int)(1510 * framesPerSecond), 1 / framesPerSecond);

        Assert.Equal("short", timer.stat);
        // Time by which a long frame overshoots the end of work must be taken off the break. A
        // break that began afresh at the frame would be late by up to a whole frame.
        Assert.Equal(end - app.Engine.Runtime.Time.RealNow, timer.currentTime, 0.05);
        Assert.True(app.Hub.soundManager.music.IsPlaying);
        Assert.False(app.Hub.soundManager.BGMsource.IsPlaying);
    }

    [Fact]
    public void ARunningTimerWakesASleepingWindowWhenItsSongEndsAndWhenItsPhaseDoes()
    {
        using var app = TestApp.AtHome().Tap("Nav/Focus").Tap("Start").Tap("Nav/Tasks").Run(1);
        var (runtime, timer, music) = (app.Engine.Runtime, app.Hub.PomodoroControll, app.Hub.soundManager.music);
        // The song ends before the 25 minutes do, so the song's end is the next moment to wake
        // for.
        Assert.Equal(music.Clip!.Length - music.Position, runtime.SecondsToWake, 0.02);

        // Brings the end of the phase before the end of the song; a second later about 2 seconds
        // are left, and the wake time must follow the timer.
        timer.currentTime = 3;
        app.Run(1);
        Assert.Equal(timer.currentTime, runtime.SecondsToWake, 0.02);

        // A second tap on Start halts the timer, and with it goes the last reason to wake.
        app.Tap("Nav/Focus").Tap("Start").Run(1);
        Assert.Equal(double.PositiveInfinity, runtime.SecondsToWake);
    }

    [Fact]
    public void ATasksSessionRunsItsRoundsStopsAndIsRemembered()
    {
        using var app = TestApp.AtHome();
        // Shopping is no focus task, so it must be missing from the choice.
        app.Record.mainTasks.AddRange([new MainTask { Title = "Shopping" }, FocusTask("Essay", rounds: 2)]);
        app.Record.MadPoint = 80;
        var timer = app.Hub.PomodoroControll;

        app.Tap("Nav/Focus").Tap("Focus_ChooseTask");
        Assert.False(app.Has("Shopping"));
        // Start toggles. After Reset the timer stands still, so the three taps run it, halt it and
        // run it again.
        app.Tap("Essay").Tap("Start").Tap("Reset").Tap("Start").Tap("Start").Tap("Start").Tap("Nav/Home");

        // Seeded with the current phase so that there is a last entry to compare with; after that,
        // only changes are added.
        List<string> phases = [timer.stat];
        app.Until(
            () =>
            {
                if (timer.stat != phases[^1])
                    phases.Add(timer.stat);
                return app.Has("Result");
            },
            seconds: 60);

        // One round is four work times, with a short break after the first three and a long one
        // after the fourth: 4 × 3 + 3 × 1 + 2 = 17 seconds. Two rounds take 34, well within the
        // limit of 60. The closing "work" is the phase the timer returns to.
        const string cycle = "work short work short work short work short long ";
        Assert.Equal(cycle + cycle + "work", string.Join(' ', phases));
        // Despite its name, pause is true while the timer runs. Here it has stopped, with the 3
        // seconds of work restored and the round count back at 1.
        Assert.Equal((false, 3, 1), (timer.pause, timer.currentTime, timer.TotalRound));
        Assert.Single(app.Log.Lines, "event fire = WinstatewhenFocusModeiscompleted");
        // The finished session takes 50 off the 80 points set above.
        Assert.Equal(30, app.Record.MadPoint);
        Assert.True(app.Hub.soundManager.BGMsource.IsPlaying);
        app.Until(() => app.Network.Requests()
            .Any(sent => sent.Text.Contains("TotalTimeOnFocus") && sent.Text.Contains("\"36\"")));

        // The count is read after a restart, so it covers what was saved and not just what was in
        // memory.
        app.Back().Tap("Nav/Focus").Tap("settings").Run(2).Restart().UntilHome();
        Assert.Equal(2, app.Record.statistic.Count);
    }

    [Fact]
    public void TheFullScreenViewSlidesTheBarOutOfSightAndBackToWhereItStood()
    {
        using var app = TestApp.AtHome();
        var bar = app.Tap("Nav/Focus").Run(0.5).Find("Nav");
        var (place, screen) = (bar.ScreenRect, new Rect(Vector2.Zero, app.Engine.Runtime.ScreenSize));

        app.Tap("expand").Run(0.05);
        // Shortly after the tap the bar has moved but is still partly visible, which tells a slide
        // from a jump.
        Assert.True(bar.ScreenRect.Overlaps(screen) && bar.ScreenRect != place);
        app.Run(1);
        Assert.False(bar.ScreenRect.Overlaps(screen));

        // Each slide is turned round before it is done. The bar returns to its exact place only if
        // a slide aims at a fixed position and not at one measured on the way.
        app.Tap("collapse").Run(0.05).Tap("expand").Run(0.05).Tap("collapse").Run(1);
        Assert.Equal(place, bar.ScreenRect);
    }

    [Fact]
    public void EscapeLeavesTheFullScreenViewAndStaysOnTheTimer()
    {
        using var app = TestApp.AtHome();
        var bar = app.Tap("Nav/Focus").Run(0.5).Find("Nav");
        var place = bar.ScreenRect;

        // One Back must leave the full-screen view without leaving the timer too.
        app.Tap("expand").Run(1).Back().Run(1);
        Assert.False(app.Hub.PomodoroControll.FullScreen);
        Assert.True(app.Has("expand"));
        Assert.Equal(place, bar.ScreenRect);
    }

    [Fact]
    public void ASessionEndsWithoutTheServer()
    {
        using var app = TestApp.AtHome();
        // A session of 0 rounds must still come to its result within the hour skipped below.
        app.Record.mainTasks.Add(FocusTask("Essay", rounds: 0));
        app.Tap("Nav/Focus").Tap("Focus_ChooseTask").Tap("Essay").Tap("Start").Tap("expand");

        // The server refuses the statistics throughout the session's end, yet the result must
        // appear and the record must keep its entry.
        using (app.Network.Reply("saveStatistic", "fail"))
            app.Skip(TimeSpan.FromHours(1)).UntilShown("Result").Run(1);

        app.Back().Back().Run(0.5).Tap("Nav/Home");
        Assert.Single(app.Record.statistic);
    }

    [Fact]
    public void AWorkTimeOfNothingLeavesTheRingWholeAndGoesStraightToTheBreak()
    {
        using var app = TestApp.AtHome();
        var task = FocusTask("Stretch", rounds: 1);
        // With no work time, remaining over total would be 0 / 0, which is not a number. The
        // checks ask for a full ring and an unturned hand instead.
        task.FocusedTime = 0;
        app.Record.mainTasks.Add(task);
        var timer = app.Hub.PomodoroControll;

        app.Tap("Nav/Focus").Tap("Focus_ChooseTask").Tap("Stretch").Run(0.1);
        Assert.Equal((1f, 0f), (timer._bar.FillAmount, timer._button.Rotation % 360));

        app.Tap("Start").Run(0.1);
        Assert.Equal("short", timer.stat);
        // A NaN sorts below every number, so this range refuses it as well.
        Assert.InRange(timer._bar.FillAmount, 0, 1);
    }

    [Fact]
    public void TheChosenTaskSurvivesTheDeletionOfAnotherAndItsOwnEdit()
    {
        using var app = TestApp.AtHome();
        app.Record.mainTasks.AddRange([FocusTask("Old", rounds: 1), FocusTask("Essay", rounds: 2)]);
        app.Tap("Nav/Focus").Tap("Focus_ChooseTask").Tap("Essay").Tap("Nav/Home");

        // Essay moves from position 1 to 0, so a choice remembered by position would now be lost
        // or wrong.
        app.Record.mainTasks.RemoveAt(0);

        Assert.Equal(["Essay"], app.Tap("Nav/Focus").ShownTexts("Focus_ChooseTask"));

        app.Tap("Nav/Home").Do(() => app.Hub.editTask.Edit(app.Record.mainTasks[0]));
        app.Fill("Name", "Long essay").Fill("Rounds", "5").Tap("Save");

        Assert.Equal(["Long essay"], app.Tap("Nav/Focus").ShownTexts("Focus_ChooseTask"));
        // The edit must reach the timer too, which took 2 rounds from the task when it was chosen.
        Assert.Equal(5, app.Hub.PomodoroControll.MaxRound);

        // A task made after a deletion can have the position and the id of the deleted one.
        app.Tap("Nav/Home").Record.mainTasks[0] = FocusTask("Another", rounds: 1);

        Assert.Equal([app.Text("Focus_NoTask")], app.Tap("Nav/Focus").ShownTexts("Focus_ChooseTask"));
    }

    [Fact]
    public void ATasksDetailsLeadToItsTimerButLeaveARunningOneAlone()
    {
        using var app = TestApp.AtHome();
        app.Record.mainTasks.AddRange([FocusTask("Essay", rounds: 7), FocusTask("Maths", rounds: 9)]);
        app.Record.mainTasks.ForEach(task => task.TypeRedo = TaskRedo.AllWeek);
        var timer = app.Hub.PomodoroControll;

        app.Tap("Nav/Tasks").Tap("Task/'Maths'").Tap("Task_OpenTimer").Tap("Start");
        Assert.Equal(9, timer.MaxRound);

        app.Tap("Nav/Tasks").Tap("Task/'Essay'").Tap("Task_OpenTimer");
        // Maths is still running, so opening Essay's timer must neither change the chosen task nor
        // stop the countdown.
        Assert.Equal(["Maths"], app.ShownTexts("Focus_ChooseTask"));
        Assert.True(timer.pause);
    }

    [Fact]
    public void SlidersAndWheelsSetTheDurations()
    {
        using var app = TestApp.AtHome().Tap("Nav/Focus");
        var timer = app.Hub.PomodoroControll;

        app.Tap("settings").Tap("Focus_ExactTimes").Tap("ExactTimes/Focusmode_Shortbreak").Run(1).Tap("Seconds/down").Run(1)
            .Fill("ExactTimes/Rounds", "3").Press(Key.Enter);
        // The step called "down" adds a second, 300 to 301, and leaves work and the long break
        // alone.
        Assert.Equal((1500, 301, 900), (timer.countdownTime, timer.ShortBreakCountdownTime, timer.LongBreakCountdownTime));
        Assert.Equal(3, timer.MaxRound);

        // The drag goes far to the right and the work time ends at 90 minutes. The rounds set
        // before must survive this second visit to the settings.
        app.Tap("settings").Drag("FocusSettings/Work", 1000, 0).Tap("Focus_Start");
        Assert.Equal((true, 90 * 60, 3), (timer.pause, timer.countdownTime, timer.MaxRound));
        // Part of a text is enough here: "89:5" fits 89:59 down to 89:50, so the exact frame does
        // not matter.
        app.UntilText("89:5");
    }

    [Fact]
    public void TheStopWatchCountsUpAndLeavesTheCycleAlone()
    {
        using var app = TestApp.AtHome().Tap("Nav/Focus").Tap("Focus_StopWatch").Tap("Start");

        // 3725 seconds are 3600 + 120 + 5, shown as one hour, two minutes and five seconds.
        app.Skip(TimeSpan.FromSeconds(3725)).UntilText("01:02:05");
        app.Tap("Focus_Cycle").Run(2);
        // More than an hour went by on the stopwatch, and the cycle must still stand at its full
        // 25 minutes.
        Assert.True(app.Shows("25:00"));

        app.Tap("Focus_StopWatch").Tap("Reset").UntilText("00:00:00");
    }

    [Fact]
    public void TheCurrentSongIsMarkedChosenAndFollowedByTheNext()
    {
        using var app = TestApp.AtHome().Tap("Nav/Focus").Tap("Start").Tap("Song");
        var music = app.Hub.soundManager.music;
        Assert.True(app.Has("PaperBoats/Current"));

        // Turning the wheel only brings another disk to the middle; the song changes with the tap
        // that follows.
        app.Run(0.5).Wheel("Disks", -1).Run(1);
        Assert.Equal([app.Text("Song_CornerCafe")], app.ShownTexts("DiskName"));

        app.Tap("NightLibrary").UntilShown("NightLibrary/Current");
        Assert.Same(NewMusicMainControll.Songs[4].musicTypeManager.source, music.Clip);

        // A stopped song counts as ended. NightLibrary is the last of the five, so the list goes
        // on with its first.
        app.Do(music.Stop).UntilShown("FirstLight/Current").Run(1);
        // The mark must have left the old song when the new one got it.
        Assert.Single(app.FindAll("Current"));
        Assert.Equal([app.Text("Song_FirstLight")], app.ShownTexts("DiskName"));
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void EverySongLastsAMinuteOrMoreAndHasACoverAndAName()
    {
        using var app = TestApp.AtHome();
        var songs = NewMusicMainControll.Songs.Select(song => song.musicTypeManager).ToList();

        Assert.Equal(5, songs.Count);
        Assert.All(songs, song => Assert.True(song.source.Length >= 60, $"{song.Id} lasts {song.source.Length} s"));
        Assert.All(songs, song => Assert.NotNull(song.MusicImage));
        Assert.Equal(5, songs.Select(song => song.MusicName).Distinct().Count());
    }

    [Fact]
    public void TheSongListStartsOverOnlyFromItsEndAndTheCarouselStepsTowardsADisk()
    {
        using var app = TestApp.AtHome().Tap("Nav/Focus").Tap("Song").Run(0.5);
        // Chooses a song, asks for the next and returns the index reached: CornerCafe at 2 leads
        // to 3, and NightLibrary at 4 wraps round to 0.
        int After(string song) => app.Tap(song).Do(app.Hub.PomodoroControll.PlayNextClip).Hub.newMusicMainControll.CurrentSong;
        Assert.Equal((3, 0), (After("CornerCafe"), After("NightLibrary")));

        var carousel = app.Find("Disks").Require<ScrollSnapPomodoro>();
        float Distance() => Math.Abs(carousel.Content.AnchoredPosition.X - carousel.TargetPositionForItem(3));
        // One call must cover at least 1% and at most 90% of the way, so it neither stands still,
        // moves away nor jumps to the disk. Both distances are read within one action, around that
        // single call.
        app.Do(() =>
        {
            var before = Distance();
            carousel.LerpToItem(3);
            Assert.InRange(Distance(), before * 0.1f, before * 0.99f);
        });
    }

    [Fact]
    public void TheSceneAtWorkIsRedrawnInFewOfTheFrames()
    {
        using var app = TestApp.AtHome().Tap("Nav/Focus").Tap("Start").Run(3);
        Assert.Equal("Idle", app.Hub.PomodoroControll.kolbiFocus!.AnimationName);

        var draws = 0;
        for (var frame = 0; frame < 120; frame++)
        {
            // Drawing comes before the step, so that NeedsDraw tells what this one step changed
            // and not what was left over.
            app.Engine.Draw();
            draws += app.Engine.Step(1, 1.0 / 60).Runtime.NeedsDraw ? 1 : 0;
        }

        // The 120 frames last two seconds; at fifteen steps a second that makes about 30 redraws,
        // with some room either way.
        Assert.InRange(draws, 25, 36);
    }

    // A window at rest ticks only at the moments that frames ask for, and counts no foreseen change as a sign of life.
    [Fact]
    public void EveryChangeOfTheRunningTimerIsForeseen_SoAWindowThatTicksOnlyWhenAskedShowsEachSecondOnTime()
    {
        using var app = TestApp.AtHome().Tap("Nav/Focus").Tap("Start").Run(3);
        var (runtime, timer) = (app.Engine.Runtime, app.Hub.PomodoroControll);
        app.Engine.Draw();

        var (ticks, fill) = (0, timer._bar.FillAmount);
        // Advances by exactly the wait the runtime asks for, for ten seconds. A change that was
        // not announced would show up as an unforeseen one or as a stale text.
        for (var end = runtime.Time.RealNow + 10; runtime.Time.RealNow < end; ticks++)
        {
            // Both are read before the step: the text to notice a new second, the wait to step by.
            // At 1496.95 seconds left, for example, the current second began 0.05 seconds ago.
            var (wait, shown) = (runtime.SecondsToRedraw, timer.times.Text);
            Assert.InRange(wait, 0, 1.0 / 15 + 0.001);
            app.Engine.Step(1, wait);

            Assert.False(runtime.ChangedUnforeseen);
            Assert.Equal(TimePomodoro.FormatTime(timer.currentTime), timer.times.Text);

            // A second shows with the desk's next step, so no later than a step after it began.
            if (timer.times.Text != shown)
                Assert.InRange(Math.Ceiling(timer.currentTime) - timer.currentTime, 0, 1.0 / 15 + 0.002);
            if (runtime.NeedsDraw)
                app.Engine.Draw();
        }

        // Her steps, fifteen a second, which the clock's seconds and the ring's steps share.
        Assert.InRange(ticks, 148, 153);
        Assert.NotEqual(fill, timer._bar.FillAmount);
    }

    /// <summary>
    /// Durations are in seconds. The title is also the node name by which the tests find the task
    /// in the list.
    /// </summary>
    private static MainTask FocusTask(string title, int rounds) =>
        new() { Title = title, isPomodoro = true, FocusedTime = 3, ShotTime = 1, LongTime = 2, PomoRound = rounds };
}
