namespace Kolbi.App.Testing;

public sealed partial class TestApp
{
    private const double ReadingFrameSeconds = 0.25;
    private const int MostReadingFrames = 4000;

    /// <summary>The story player on screen.</summary>
    public StorySystem Story => Find("StoryPlayer").Require<StorySystem>();

    /// <summary>Clicks through the story on screen, in long frames, always taking the first choice.</summary>
    public TestApp ReadUntil(Func<bool> condition)
    {
        var story = UntilShown("StoryPlayer").Story;
        for (var frame = 0; !condition(); frame++)
        {
            if (frame == MostReadingFrames)
                throw new InvalidOperationException($"The story is stuck at {story.CurrentText.stringValue}.");
            if (story is { IsShown: true, TextRuning: false, NextTextCheck: false })
                Engine.Click(story.ChoicePopup.IsShown ? story.ChoicePrefab[0] : story.Node);
            Engine.Step(1, ReadingFrameSeconds);
        }

        return Drawn();
    }

    /// <summary>Stops when the line with this text key has been typed and waits for the reader.</summary>
    public TestApp ReadTo(string key) =>
        ReadUntil(() => Story is { TextRuning: false } story && story.CurrentText.stringValue == key);

    public TestApp ReadToEnd() => ReadUntil(() => !Has("StoryPlayer"));

    /// <summary>From a new account's sign-in to the main scene.</summary>
    public TestApp ReadOpening(string name = PlayerName) =>
        ReadUntil(() => Has("NamePanel")).Type(name).Press(Key.Enter).ReadToEnd().UntilHome();
}
