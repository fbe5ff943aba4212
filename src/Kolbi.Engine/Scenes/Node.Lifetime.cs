namespace Kolbi.Engine.Scenes;

public sealed partial class Node
{
    /// <summary>A root node with this set stays when another scene is loaded.</summary>
    public bool SurvivesSceneLoads { get; set; }

    /// <summary>Still in the tree, but to be destroyed at the end of this frame.</summary>
    internal bool IsLeaving { get; private set; }

    /// <summary>Takes effect at the end of the frame, so nobody loses a node in the middle of walking the tree.</summary>
    public void Destroy()
    {
        IsLeaving = true;
        Runtime.Current.Lifecycle.MarkForDestruction(this);
    }

    public void DestroyChildren() => children.ForEach(child => child.Destroy());

    internal void BecomeSceneRoot() => isSceneRoot = true;

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;

        var nodes = SelfAndDescendants().ToList();
        nodes.ForEach(node => node.IsDestroyed = true);
        SyncShown();
        foreach (var component in nodes.SelectMany(node => node.components).ToList())
            component.Destroy();
        Detach();
    }

    /// <summary>
    /// Settles the whole subtree's state before any handler runs, and creates every component before showing the first,
    /// so a handler finds its neighbours ready.
    /// </summary>
    internal static void SyncShown(IEnumerable<Node> nodes)
    {
        var changed = new List<Component>();
        foreach (var node in nodes)
            node.CollectChanges(changed, outermost: true);

        foreach (var component in changed)
        {
            if (component.Node.IsShown)
                component.Create();
            else
                component.StopAllRoutines();
        }

        changed.ForEach(component => component.SyncShown());
    }

    private void SyncShown()
    {
        if (ShouldShow != IsShown)
            SyncShown([this]);
    }

    private bool ShouldShow => Active && !IsDestroyed && (Parent?.IsShown ?? isSceneRoot);

    private void CollectChanges(List<Component> changed, bool outermost)
    {
        if (ShouldShow == IsShown)
            return;

        // The outermost node's damage takes in all that it holds: where it was at the last draw, and where it is now.
        IsShown = !IsShown;
        if (outermost)
            Runtime.Current.Damage.Add(this, NodeDamage.Tree);
        changed.AddRange(components);
        children.ForEach(child => child.CollectChanges(changed, outermost: false));
    }
}
