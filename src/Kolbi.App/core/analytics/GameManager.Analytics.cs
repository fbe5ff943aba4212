/*
 * Gives GameManager the component through which features record analytics events.
 */
namespace Kolbi.App;

public sealed partial class GameManager
{
    public TrackingEventManager trackingEventManager = null!;
}
