/*
 * Sets up one task with focus times and follows it from rest through work and break to the result.
 * Time is skipped and not waited for, so each skip must land inside the phase that its picture is
 * named after.
 */
using ClassManager;

namespace Kolbi.Screenshots.Tours;

internal sealed class FocusTour : ITour
{
    public void Run(Camera camera)
    {
        using var app = camera.AtHome();
        // The times are in seconds: 25 minutes of work, a 5-minute short break and a 15-minute
        // long one.
        app.Record.mainTasks.Add(new MainTask
        {
            Title = Essay(camera),
            isPomodoro = true,
            FocusedTime = 1500,
            ShotTime = 300,
            LongTime = 900,
            PomoRound = 1,
        });

        camera.Shoot(app.Tap("Nav/Focus"), "focus-resting");
        camera.Shoot(app.Tap("Focus_ChooseTask"), "focus-tasks");
        // The task is found by its title, so both places take it from Essay.
        camera.Shoot(app.Tap(Essay(camera)).Tap("Song"), "focus-music");
        camera.Shoot(app.Back().Tap("settings"), "focus-settings");
        camera.Shoot(app.Tap("Focus_ExactTimes"), "focus-exact-times");
        camera.Shoot(app.Back().Tap("Focus_StopWatch"), "focus-stop-watch");
        // 38 × 15 is 570 seconds, so with the two already run the timer is about nine and a half
        // minutes into its 25.
        camera.Shoot(app.Tap("Focus_Cycle").Tap("Start").Run(2).Skip(TimeSpan.FromSeconds(38 * 15)), "focus-working");
        camera.Shoot(app.Tap("expand"), "focus-full-screen");
        // Another 17 minutes make about 26 and a half, past the 25 of work and inside the 5-minute
        // break.
        camera.Shoot(app.Back().Skip(TimeSpan.FromMinutes(17)), "focus-break");
        // Two hours outlast what is left of the session.
        camera.Shoot(app.Skip(TimeSpan.FromHours(2)).UntilShown("Result"), "focus-result", after: 1.2);
    }

    private static string Essay(Camera camera) => camera.Pick("Write the essay", "เขียนเรียงความ", "小論文を書く");
}
