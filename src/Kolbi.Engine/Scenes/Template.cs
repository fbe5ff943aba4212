namespace Kolbi.Engine.Scenes;

/// <summary>A recipe for a tree that is made again and again, such as a list's row.</summary>
public class Template(Func<Node> build)
{
    /// <summary>Builds a copy under <paramref name="parent"/>, or as a root of the scene.</summary>
    public Node Spawn(Node? parent = null) => parent is null ? Runtime.Current.Scenes.Add(build()) : parent.Add(build());
}

/// <summary>A template whose copies are known by their <typeparamref name="T"/>.</summary>
public sealed class Template<T>(Func<Node> build) : Template(build) where T : Component
{
    public new T Spawn(Node? parent = null) =>
        base.Spawn(parent).Find<T>() ?? throw new InvalidOperationException($"The template holds no {typeof(T).Name}.");
}
