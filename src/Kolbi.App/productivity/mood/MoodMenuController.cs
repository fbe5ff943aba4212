namespace Kolbi.App;

/// <summary>While the check-in is open the companion greets the user, and the chat bubbles stand clear of the card.</summary>
public sealed class MoodMenuController : Component
{
    private const float Lift = 342.627f;

    public Node ScrollViewBubble = null!;

    protected override void OnShow()
    {
        Hub.apiManager.StartGreetingText();
        ScrollViewBubble.Shift = new Vector2(0, Lift);
    }

    protected override void OnHide()
    {
        ScrollViewBubble.Shift = Vector2.Zero;

        // When the chat is left meanwhile the card goes, so the backdrop must not come back without it.
        Node.Hide();
    }
}
