namespace Kolbi.App;

/// <summary>Lays its surroundings out again one frame after it is shown, when whoever fills them has done so.</summary>
public sealed class ContentAutoFitter : Component
{
    public Routine DelayedRebuild()
    {
        yield return Wait.Frame;
        var root = Node.FindAbove<LayoutGroup>()?.Node ?? Node;
        root.InvalidateLayout();
        root.RebuildLayout();
    }

    protected override void OnShow() => StartRoutine(DelayedRebuild());
}
