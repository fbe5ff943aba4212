namespace Kolbi.App;

/// <summary>A diagnostic: logs each touch that comes down outside a button.</summary>
public sealed class TestKeyboardArea : Component
{
    public Button yourButton = null!;

    protected override void OnUpdate()
    {
        var area = yourButton.Node;
        if (Input.Touches is [{ Phase: TouchPhase.Began } touch, ..] && !area.LocalRect.Contains(area.ToLocal(touch.Position)))
            Log.Info("KeyBoardTest");
    }
}
