namespace Kolbi.Engine.Scenes;

/// <summary>Holds the root nodes and swaps one scene's for another's.</summary>
public sealed class SceneHost
{
    private readonly OrderedDictionary<string, Func<IEnumerable<Node>>> builders = [];
    private readonly List<Node> roots = [];
    private (string Name, TaskCompletionSource Done)? requested;
    private (string Name, List<Node> Roots)? prepared;

    public string Current { get; private set; } = "";

    /// <summary>Game time at which the current scene was loaded.</summary>
    public double LoadedAt { get; private set; }

    public IReadOnlyList<Node> Roots => roots;

    /// <summary>The shown canvases, back to front.</summary>
    internal IEnumerable<Canvas> Canvases =>
        roots.Where(root => root.IsShown).Select(root => root.Get<Canvas>()).OfType<Canvas>().OrderBy(canvas => canvas.Order);

    /// <summary>A scene's index is its place in the order of registration.</summary>
    public void Register(string name, Func<IEnumerable<Node>> build) => builders.Add(name, build);

    public bool Has(string name) => builders.ContainsKey(name);

    public Task Load(int index) => Load(builders.GetAt(index).Key);

    /// <summary>The scene is swapped early in the next frame. Of two requests in one frame the later wins.</summary>
    public Task Load(string name)
    {
        if (!Has(name))
            throw new ArgumentException($"There is no scene '{name}'.", nameof(name));
        requested = (name, requested?.Done ?? new TaskCompletionSource());
        return requested.Value.Done.Task;
    }

    /// <summary>
    /// Builds a scene's roots now, while the current scene goes on, so that a later load of it only swaps them in. Meant
    /// for a moment when this thread waits anyway, such as for a reply; the builder must then read nothing that the wait
    /// may still change. Nothing is called on what it builds until the load. A load of any scene drops what was prepared
    /// for another; a builder that fails is left to fail again at the load, where its error is reported.
    /// </summary>
    public void Prepare(string name)
    {
        if (!Has(name))
            throw new ArgumentException($"There is no scene '{name}'.", nameof(name));
        if (prepared?.Name == name)
            return;

        try
        {
            prepared = (name, [.. builders[name]()]);
        }
        catch (Exception)
        {
            prepared = null;
        }
    }

    /// <summary>Adds a root to the current scene and returns it.</summary>
    public Node Add(Node root)
    {
        AddRoots([root]);
        return root;
    }

    /// <summary>The first such component anywhere, hidden or not.</summary>
    public T? Find<T>() where T : class => FindAll<T>().FirstOrDefault();

    public IEnumerable<T> FindAll<T>() where T : class => roots.SelectMany(root => root.FindAll<T>());

    internal void Remove(Node root) => roots.Remove(root);

    internal void LoadRequested()
    {
        if (requested is not var (name, done))
            return;

        requested = null;
        DestroyNewestFirst(roots.FindAll(root => !root.SurvivesSceneLoads));
        Current = name;
        LoadedAt = Runtime.Current.Time.Now;
        if (prepared is (var preparedFor, var built) && preparedFor == name)
            AddRoots(built);
        else
            Guard.Run(builders[name], build => AddRoots([.. build()]));
        prepared = null;
        done.SetResult();
    }

    internal void UpdateLayout()
    {
        for (var i = 0; i < roots.Count; i++)
            Guard.Run(roots[i], static root => root.RebuildLayout());
    }

    internal void DestroyAll() => DestroyNewestFirst([.. roots]);

    // What came first is what the others rely on, also while they are hidden and destroyed.
    private static void DestroyNewestFirst(List<Node> leaving)
    {
        leaving.Reverse();
        leaving.ForEach(root => root.DestroyNow());
    }

    // Sizes are settled first, so that a component can read them as soon as it is created.
    private void AddRoots(List<Node> added)
    {
        added.ForEach(root => root.BecomeSceneRoot());
        roots.AddRange(added);
        UpdateLayout();
        Node.SyncShown(added);
    }
}
