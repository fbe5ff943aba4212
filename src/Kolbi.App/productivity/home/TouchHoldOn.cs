namespace Kolbi.App;

/// <summary>Marks Kolbi as touchable once the screen has been up for a moment.</summary>
public sealed class TouchHoldOn(HoldToAction holdToAction) : Component
{
    protected override void OnShow() => this.After(Wait.RealSeconds(2), () => holdToAction.isTouchable = true);

    protected override void OnHide() => holdToAction.isTouchable = false;
}
