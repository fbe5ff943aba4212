namespace Kolbi.App.Testing;

/// <summary>What journeys and tours do on the chat screen again and again.</summary>
public static class ChatSteps
{
    /// <summary>Opens the chat as a user who has checked their mood in a moment ago.</summary>
    public static TestApp OpenChat(this TestApp app) =>
        app.Do(() => app.Record.MoodTrackerTimeCheck = WorldTimeAPI.Instance.GetCurrentDateTime()).Tap("Nav/Chat");

    public static TestApp Send(this TestApp app, string line) => app.Fill("Line", line).Tap("Send");

    /// <summary>Sends a line and waits for her answer.</summary>
    public static TestApp Say(this TestApp app, string line) => app.Send(line).UntilGone($"Bubble/'{BubbleChatBox.Waiting}'");

    /// <summary>
    /// Runs frames while the clock stands still. A web socket's messages come in their own time, which the manual clock
    /// does not wait for.
    /// </summary>
    public static TestApp UntilArrived(this TestApp app, Func<bool> condition)
    {
        var hasArrived = SpinWait.SpinUntil(
            () =>
            {
                app.Engine.Step(1, 0);
                return condition();
            },
            TimeSpan.FromSeconds(60));
        return hasArrived ? app : throw new InvalidOperationException("Nothing arrived.\n" + app.Log.Unexpected);
    }
}
