/*
 * Plays through the Play tab: the minigames, then the adventure, then the date, in the order Games
 * calls them. Each of the three returns home through GoHome, so the next can start from there.
 */
using ClassManager;
using Kolbi.App;
using Kolbi.App.Testing;

namespace Kolbi.Bench;

internal sealed partial class Walk
{
    private void Games()
    {
        Watch(App.Tap("Nav/Play").Tap("MinigamesDot").Run(0.6), "play");
        Minigames();
        Adventure();
        Date();
    }

    private void Minigames()
    {
        See(App.OpenMinigames(), "minigames");
        See(App.Tap("Tickets"), "tickets").Back();
        Watch(App.Tap("Rps"), "rock-paper-scissors");
        See(App.Throw(RPS.Paper), "rock-paper-scissors-round");
        GoHome();

        Watch(App.OpenMinigames().StartDba(), "death-by-ai");
        See(App.Tap("History"), "death-by-ai-history");
        GoHome();
    }

    private void Adventure()
    {
        // The condition itself opens the adventure, in either case. A game left from an earlier
        // visit is reset first, so that both paths arrive at the choice of characters.
        if (App.OpenAdventure().Has("ResumeAdventure"))
            See(App, "adventure-resume").Tap("Dnd_Reset").Tap("Confirm").UntilGone("ResumeAdventure");
        Watch(App, "adventure-characters");
        See(App.Tap("Guide"), "adventure-guide").Back();
        See(App.OpenChapter(0), "adventure-details");
        See(App.Tap("Dnd_Pictures").Tap("PictureIntro/Next").Tap("PictureIntro/Next"), "adventure-pictures");
        Watch(App.Tap("PictureIntro/Dnd_Begin").UntilMyMove().Move(), "adventure");
        See(App.Tap("AdventureChat/Quests").UntilGone("Busy"), "adventure-quests");
        GoHome();
    }

    // One answer a visit, so that the evening goes through all its places and begins again.
    private void Date()
    {
        // App.Has runs after See has opened and drawn the page, so it picks the button that this
        // visit really offers.
        See(App.OpenDate(), "date-first-page").Tap(App.Has("Resume") ? "Common_Continue" : "Date_Start");
        Watch(App.HearHerOut(), "date").Answer(0);
        GoHome();
    }
}
