namespace Kolbi.App.Testing;

public sealed partial class DesktopRun
{
    /// <summary>From a first start to the home screen, in English, with a local account typed in at the keyboard.</summary>
    public DesktopRun GoThroughFirstRun()
    {
        Tap("Boot_Download").Tap("Language/English").Tap("Common_Continue");
        Tap("SignIn/Google").Fill("Account_Name", "mali").Fill("Account_Password", "a long password").Tap("Account_Create");
        ReadUntil(screen => screen.Has("NamePanel")).Fill("Narrative_NameField", "Mali").Press("Return");
        ReadUntil(screen => !screen.Has("StoryPlayer"));
        return FollowTutorial().UntilHome();
    }

    /// <summary>Every step up to the first message, then back to the home screen.</summary>
    public DesktopRun FollowTutorial()
    {
        Tap("Tutorial/Spotlight").Tap("Tutorial/Common_Next").Tap("MoodCard/Mood_Good").Tap("OpenMenu");
        foreach (var explanation in new[] { "into a task", "day by day", "a few tokens", "this is us" })
            UntilText(explanation).Tap("Tutorial/Common_Next");
        UntilText("Your turn").Tap("Tutorial/Spotlight").Until(screen => screen.Has("FirstMessage"));
        return Type("Hello").Press("Return").UntilText("Mali: Hello").Tap("Chat/Header/Back").Tap("Promotion/Close");
    }

    /// <summary>Turns the pages of the story on screen with the space bar, taking a choice where one is offered.</summary>
    public DesktopRun ReadUntil(Func<ScreenReport, bool> condition)
    {
        Until(screen => screen.Has("StoryPlayer"));
        return Until(
            screen =>
            {
                if (screen.Has("Choice"))
                    Tap("Choice");
                else if (screen.Clickable("StoryPlayer/Stage") is not null)
                    Press("space");
                return condition(screen);
            },
            "the story to go on");
    }
}
