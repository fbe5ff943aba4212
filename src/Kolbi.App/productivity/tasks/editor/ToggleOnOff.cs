/*
 * Applies the flag in OnUpdate, so turnOnOrOff alone changes neither node.
 */
namespace Kolbi.App;

/// <summary>Shows one of two objects.</summary>
public sealed class ToggleOnOff(Node ON, Node off) : Component
{
    public bool on;

    public void turnOnOrOff() => on = !on;

    protected override void OnUpdate() => (ON.Active, off.Active) = (on, !on);
}
