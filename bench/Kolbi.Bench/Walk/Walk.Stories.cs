namespace Kolbi.Bench;

internal sealed partial class Walk
{
    private const int MainChapters = 5;

    private int storyVisits;

    // A chapter a visit, each opening the next, so that all their art is seen in turn.
    private void Stories()
    {
        var chapter = storyVisits++ % MainChapters + 1;
        See(App.Tap("Story"), "story-menu");
        See(App.Tap("Story_Side"), "story-menu-side").Tap("Story_Main");
        Watch(App.Tap($"MainChapter{chapter}").ReadTo($"Story_Main{chapter}_03"), "story");
        See(App.Tap("History"), "story-history").Back();
        See(App.ReadUntil(DrawnToEnd), "story-end");
        GoHome();

        bool DrawnToEnd()
        {
            if (App.Engine.Runtime.Time.Frame % 8 == 0)
                App.Engine.Draw();
            return !App.Has("StoryPlayer");
        }
    }
}
