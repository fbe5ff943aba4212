namespace Kolbi.App;

public static class TrackedButtons
{
    /// <summary>Records an analytics event at each press of the node's button.</summary>
    public static Node Tracked(this Node button, Action<TrackingEventManager> record)
    {
        button.Require<Button>().Clicked += () => record(Hub.trackingEventManager);
        return button;
    }
}
