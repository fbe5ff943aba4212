/*
 * Photographs the tutorial by tapping its controls in a fixed order, with one picture before the
 * first tap and one after each.
 */
namespace Kolbi.Screenshots.Tours;

internal sealed class TutorialTour : ITour
{
    public void Run(Camera camera)
    {
        using var app = camera.AtHome().BeforeTutorial();
        camera.Shoot(app, "tutorial-0");

        string[] taps =
        [
            "Spotlight", "Common_Next", "MoodCard/Close", "OpenMenu", "Common_Next", "Common_Next", "Common_Next", "Common_Next",
        ];
        // Index counts from 0, so the eight taps give tutorial-1 to tutorial-8, between the 0
        // above and the 9 below.
        foreach (var (step, control) in taps.Index())
            camera.Shoot(app.Tap("Tutorial/" + control), $"tutorial-{step + 1}", after: 1.5);

        app.Tap("Tutorial/Spotlight").Type(camera.Pick("Hello!", "สวัสดี", "こんにちは"));
        camera.Shoot(app, "tutorial-9");
    }
}
