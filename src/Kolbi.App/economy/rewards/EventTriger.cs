namespace ClassManager;

public sealed class EventTriger
{
    public string EventName = "";
    public bool isOpen;

    /// <summary>The way into the event. It is built hidden.</summary>
    public required Node EventObj;
}
