/*
 * Applies a transition's value to one axis of a panel's scale and keeps the other, so both effects
 * can be combined.
 */
namespace Kolbi.App;

public sealed class ScaleX : TransitionEffect
{
    public override void OnTransition(Node panel, float value) => panel.Scale = panel.Scale with { X = value };
}

public sealed class ScaleY : TransitionEffect
{
    public override void OnTransition(Node panel, float value) => panel.Scale = panel.Scale with { Y = value };
}
