namespace Kolbi.Engine.Scenes;

/// <summary>Chainable ways to put a tree together and hand its parts to a controller. Each returns the node.</summary>
public static class Building
{
    public static Node Named(this Node node, string name) => node.Set(_ => node.Name = name);

    public static Node Hidden(this Node node) => node.Set(_ => node.Hide());

    public static Node Blocking(this Node node) => node.Set(_ => node.BlocksPointer = true);

    public static Node With(this Node node, params IEnumerable<Component> components)
    {
        foreach (var component in components)
            node.Add(component);
        return node;
    }

    public static Node With(this Node node, params IEnumerable<Node> children)
    {
        foreach (var child in children)
            node.Add(child);
        return node;
    }

    public static Node Assign(this Node node, out Node reference) => reference = node;

    /// <summary>Hands over the first such component on the node or below it.</summary>
    public static Node Assign<T>(this Node node, out T reference) where T : Component
    {
        reference = node.Require<T>();
        return node;
    }

    public static Node Set(this Node node, Action<Node> change)
    {
        change(node);
        return node;
    }

    /// <summary>Adjusts the first such component on the node or below it.</summary>
    public static Node Set<T>(this Node node, Action<T> change) where T : Component
    {
        change(node.Require<T>());
        return node;
    }

    public static Node OnShown(this Node node, Action action) => node.With(new Hooks { Shown = action });

    public static Node OnHidden(this Node node, Action action) => node.With(new Hooks { Hidden = action });

    public static T Require<T>(this Node node) where T : Component =>
        node.Find<T>() ?? throw new InvalidOperationException($"'{node.Path}' holds no {typeof(T).Name}.");
}
