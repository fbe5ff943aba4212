/*
 * Keeps the components waiting for their first start, those with per-frame handlers, and the nodes
 * marked for destruction. Showing a component schedules it; Start must then reach it before Update
 * or LateUpdate will, since both skip what has not started. DestroyMarked empties the last queue,
 * including nodes marked while it runs.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Kolbi.Engine.Scenes;

/// <summary>Calls the shown components' per-frame handlers, in the order in which they were shown.</summary>
internal sealed class Lifecycle
{
    private static readonly ConcurrentDictionary<Type, bool> WorksEachFrame = new();

    private readonly Queue<Component> starting = new();
    private readonly List<Component> updating = [];
    private readonly Queue<Node> marked = new();

    public void Schedule(Component component)
    {
        if (!component.Started)
            starting.Enqueue(component);

        // The flag prevents a second entry; types that override neither frame handler are left
        // out.
        if (!component.Scheduled && WorksEachFrame.GetOrAdd(component.GetType(), OverridesFrameHandler))
        {
            component.Scheduled = true;
            updating.Add(component);
        }
    }

    public void MarkForDestruction(Node node) => marked.Enqueue(node);

    public void Start()
    {
        while (starting.TryDequeue(out var component))
        {
            // A component shown, hidden and shown again before this runs is queued twice; the
            // second entry finds it started.
            if (component is { IsShown: true, Started: false })
                component.Start();
        }
    }

    public void Update()
    {
        // The assignment clears the flag of each component that leaves, so showing it later can
        // list it again.
        updating.RemoveAll(static component => !(component.Scheduled = component.IsShown));
        ForEachRunning(static component => component.Update());
    }

    public void LateUpdate() => ForEachRunning(static component => component.LateUpdate());

    public void DestroyMarked()
    {
        while (marked.TryDequeue(out var node))
            node.DestroyNow();
    }

    // By index: a handler may show more components, which join the end of the list.
    private void ForEachRunning(Action<Component> call)
    {
        for (var i = 0; i < updating.Count; i++)
        {
            if (updating[i] is { IsShown: true, Started: true } component)
                call(component);
        }
    }

    private static bool OverridesFrameHandler(Type type) => Overrides(type, "OnUpdate") || Overrides(type, "OnLateUpdate");

    private static bool Overrides(Type type, string handler) =>
        type.GetMethod(handler, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType
        != typeof(Component);
}
