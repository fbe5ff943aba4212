/*
 * Plays one date from its first page to its result, picking the first answer each time. The number
 * of answers before each picture must match the length of the scene, or the picture shows another
 * place than its name says.
 */
namespace Kolbi.Screenshots.Tours;

internal sealed class DateTour : ITour
{
    public void Run(Camera camera)
    {
        using var app = camera.AtHome();
        camera.Shoot(app.OpenDate(), "date-first-page");
        camera.Shoot(app.Tap("Date_Start").UntilTyped(), "date-cafe");
        camera.Shoot(app.HearHerOut(), "date-answers");
        camera.Shoot(app.Answer(0).Answer(0).Answer(0), "date-market");
        // Leaving midway brings up the offer to resume, which the next step accepts.
        camera.Shoot(app.Back().UntilShown("Resume"), "date-resume");
        camera.Shoot(app.Tap("Common_Continue").HearHerOut().Answer(0), "date-riverside");
        camera.Shoot(app.Answer(0).Answer(0).Answer(0), "date-rooftop");
        camera.Shoot(app.Answer(0), "date-result");
    }
}
