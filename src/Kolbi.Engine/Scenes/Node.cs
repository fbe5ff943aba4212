/*
 * Holds the tree: parent links, child and component lists, the active switch and the searches over
 * them. Adding, switching and detaching a node invalidate the layout up through its ancestors.
 * Adding and switching then call SyncShown, which runs component handlers only if the node's shown
 * state has to change. Searches downward include hidden nodes and go in drawing order.
 */
namespace Kolbi.Engine.Scenes;

/// <summary>A scene object: a named rectangle with components and children. Later children are drawn on top.</summary>
public sealed partial class Node
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    /// <summary>
    /// Takes the place of a shown parent: a node without a parent can be shown only while this is
    /// set.
    /// </summary>
    private bool isSceneRoot;

    public Node(string name = "", params IEnumerable<Node> children)
    {
        Name = name;
        Sizing = new Sizing(this);
        foreach (var child in children)
            Add(child);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>This node's own switch. See <see cref="IsShown"/> for the outcome.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            // Drops the ancestors' cached measurements before SyncShown runs handlers, which may
            // rebuild the layout.
            InvalidateLayout();
            SyncShown();
        }
    } = true;

    /// <summary>In a scene, and active together with all its ancestors.</summary>
    public bool IsShown { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The names from the root down, for messages.</summary>
    public string Path => string.Join('/', SelfAndAncestors().Reverse().Select(node => node.Name).Where(name => name != ""));

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent.children.Remove(this);
            // The clamp uses the count after removal: moving the first of three children to
            // int.MaxValue leaves two, so it is inserted at 2, the end.
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            InvalidateLayout();
        }
    }

    public void Show() => Active = true;

    public void Hide() => Active = false;

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Adds a child, or moves it here from another parent, and returns it.</summary>
    public Node Add(Node child)
    {
        // Detaching leaves IsShown as it was, so a move between two shown parents calls neither
        // OnHide nor OnShow; SyncShown below acts only on a difference.
        child.Detach();
        child.Parent = this;
        children.Add(child);
        child.Resize();
        child.InvalidateLayout();
        child.SyncShown();
        return child;
    }

    /// <summary>Attaches a component and returns it.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.Node is not null)
            throw new InvalidOperationException($"This {typeof(T).Name} already belongs to '{component.Node.Path}'.");

        component.Node = this;
        components.Add(component);
        InvalidateLayout();
        // Does nothing until the node is shown. On a shown node even a disabled component is
        // created, but SyncShown then leaves it hidden.
        component.Create();
        component.SyncShown();
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>The first such component on this node or below it, hidden or not.</summary>
    public T? Find<T>() where T : class => FindAll<T>().FirstOrDefault();

    public IEnumerable<T> FindAll<T>() where T : class => SelfAndDescendants().SelectMany(node => node.components.OfType<T>());

    public T? FindAbove<T>() where T : class => SelfAndAncestors().Select(node => node.Get<T>()).OfType<T>().FirstOrDefault();

    public IEnumerable<Node> SelfAndAncestors()
    {
        for (var node = this; node is not null; node = node.Parent)
            yield return node;
    }

    /// <summary>In drawing order.</summary>
    public IEnumerable<Node> SelfAndDescendants()
    {
        var waiting = new Stack<Node>([this]);
        while (waiting.TryPop(out var node))
        {
            yield return node;
            // Pushed last to first so that the first child is popped next: a node holding A, with
            // child A1, and B yields itself, A, A1, B.
            for (var i = node.children.Count - 1; i >= 0; i--)
                waiting.Push(node.children[i]);
        }
    }

    public override string ToString() => Path;

    internal T? GetEnabled<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && component.Enabled)
                return match;
        }

        return null;
    }

    private void Detach()
    {
        // Must come before the parent link is cleared, or the old ancestors would keep
        // measurements that still count this node.
        InvalidateLayout();
        Parent?.children.Remove(this);
        Parent = null;
        if (isSceneRoot)
            Runtime.Current.Scenes.Remove(this);
        isSceneRoot = false;
    }
}
