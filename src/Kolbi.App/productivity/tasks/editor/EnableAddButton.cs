namespace Kolbi.App;

/// <summary>Makes its node's button the one that the back key presses, whenever it is shown.</summary>
public sealed class EnableAddButton : Component
{
    protected override void OnShow() => Hub.backAndorid.CurrentBack = Node.Get<Button>();
}
