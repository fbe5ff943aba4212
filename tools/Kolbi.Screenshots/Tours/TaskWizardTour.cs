/*
 * Photographs adding a task through the chat, from its name to the summary and the added task. The
 * waits hold a picture back until the next question's controls are there, and the answers only
 * work in this order.
 */
namespace Kolbi.Screenshots.Tours;

internal sealed class TaskWizardTour : ITour
{
    public void Run(Camera camera)
    {
        using var app = camera.AtHome().OpenChat();
        app.Tap("More").Tap("Menu/AddTask");
        camera.Shoot(app.Type(camera.Pick("Read a chapter", "อ่านหนังสือหนึ่งบท", "本を1章読む")), "wizard-name");
        camera.Shoot(app.Press(Key.Enter).UntilShown("Days"), "wizard-day");
        camera.Shoot(app.Tap("Common_Confirm").UntilShown("Hours"), "wizard-time");
        camera.Shoot(app.Tap("Common_Confirm"), "wizard-focus-or-not");
        camera.Shoot(app.Tap("Button_Want").UntilShown("Rounds"), "wizard-focus");
        camera.Shoot(app.Tap("Common_Confirm").UntilShown("Button_Urgent"), "wizard-priority");
        camera.Shoot(app.Tap("Button_Moderate").UntilShown("TaskSummary"), "wizard-summary");
        camera.Shoot(app.Tap("Taskchat_Add"), "wizard-added");
    }
}
