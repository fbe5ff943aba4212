namespace Kolbi.App;

/// <summary>Shows when a line waits for the reader, and lets Space and Enter stand in for a tap on the stage.</summary>
public sealed class StoryPrompt(StorySystem story, Button stage, params Node[] marks) : Component
{
    protected override void OnUpdate()
    {
        foreach (var mark in marks)
            mark.Active = !story.TextRuning && !story.NextTextCheck;

        if ((Input.WasPressed(Key.Space) || Input.WasPressed(Key.Enter)) && BackButton.IsReachable(stage))
            story.NextText();
    }
}
