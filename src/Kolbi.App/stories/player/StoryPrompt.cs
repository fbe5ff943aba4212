namespace Kolbi.App;

/// <summary>
/// Shows when a line waits for the reader's tap, though not while a choice or the name waits instead, and lets Space and
/// Enter stand in for a tap on the stage.
/// </summary>
public sealed class StoryPrompt(StorySystem story, Button stage, params Node[] marks) : Component
{
    protected override void OnUpdate()
    {
        foreach (var mark in marks)
            mark.Active = !story.TextRuning && !story.NextTextCheck && !story.ChoicePopup.Active
                && story.ChangeNameObj is not { Active: true };

        if ((Input.WasPressed(Key.Space) || Input.WasPressed(Key.Enter)) && BackButton.IsReachable(stage))
            story.NextText();
    }
}
