/*
 * Starts an endless turn of the background node each time the overlay is shown.
 */
namespace Kolbi.App;

/// <summary>The spinner of the busy overlay.</summary>
public sealed class LoadingUIManager : Component
{
    public Node loadingBG = null!;

    /// <summary>
    /// Incremental loops add each -180 to the last, so the turn goes on without jumping back.
    /// </summary>
    public void RotateEndlessly(Node target) =>
        target.RotateTo(target.Rotation - 180, 1).Eased(Ease.Linear).Looped(TweenLoop.Incremental);

    protected override void OnShow() => RotateEndlessly(loadingBG);
}
