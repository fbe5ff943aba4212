/*
 * Takes the adventure feature from choosing a character to claiming a quest, all in one app. The
 * order matters, because the later pictures need an adventure that has been opened, played and
 * ended by the steps before them.
 */
namespace Kolbi.Screenshots.Tours;

internal sealed class AdventureTour : ITour
{
    public void Run(Camera camera)
    {
        using var app = camera.AtHome();
        camera.Shoot(app.OpenAdventure(), "adventure-characters");
        camera.Shoot(app.Tap("Guide"), "adventure-guide");
        // The intro is read only as far as one given line for the picture, then to its end so that
        // the tour can go on.
        camera.Shoot(app.Tap("Dnd_PlayIntro").ReadTo("Story_Adventure_02"), "adventure-intro").ReadToEnd().Back();
        camera.Shoot(app.Tap("Characters/Previous").Run(0.6), "adventure-locked");
        camera.Shoot(app.Tap("Dnd_Unlock"), "adventure-unlock");
        camera.Shoot(app.Tap("UnlockRiravu/Dnd_Unlock").UntilShown("NotUnlocked"), "adventure-not-unlocked").Back().Back();
        camera.Shoot(app.Tap("Dnd_ChooseChapter"), "adventure-chapters").Back();
        camera.Shoot(app.OpenChapter(0).Run(5), "adventure-details");
        camera.Shoot(app.Tap("Dnd_Pictures").Tap("PictureIntro/Next").Tap("PictureIntro/Next"), "adventure-pictures");
        camera.Shoot(app.Tap("PictureIntro/Dnd_Begin").UntilMyMove(), "adventure-opening");
        camera.Shoot(app.Back(), "adventure-resume");
        // Leaving the first adventure midway made the resume question appear. It is answered with
        // a reset, and its dialog must be gone before another chapter can be opened.
        app.Tap("Dnd_Reset").Tap("Confirm").UntilGone("ResumeAdventure").OpenChapter(1).Tap("Dnd_Begin").UntilMyMove();
        camera.Shoot(app.Move(), "adventure-turn");
        camera.Shoot(app.Tap("FullScreen").Tap("Speed").Move(), "adventure-full");
        camera.Shoot(app.MoveToTheEnd(), "adventure-result");
        // Full screen has been on since two pictures ago, and this second tap turns it off.
        camera.Shoot(app.Back().Tap("FullScreen"), "adventure-ended");
        // The claim waits until the quests are no longer busy, and the picture until the claim
        // shows as done.
        app.Tap("AdventureChat/Quests").UntilGone("Busy").Tap("Quest0/Claim").UntilShown("Quest0/Done");
        camera.Shoot(app, "adventure-quests");
    }
}
