namespace Solitaire.Platform;

/// <summary>Holds the one scene on show and replaces it at the end of a frame.</summary>
public sealed class SceneManager
{
    private readonly Runtime runtime;
    private readonly Dictionary<string, Action<Node>> builders = [];
    private string? requested;
    private Node? prepared;

    internal SceneManager(Runtime runtime) => this.runtime = runtime;

    /// <summary>The root of the scene on show; none before the first has loaded.</summary>
    public Node? Current { get; private set; }
    public string CurrentName => Current?.Name ?? "";
    public bool IsLoading => requested is not null;

    /// <summary>Names a scene. <paramref name="build"/> fills a hidden root, which then goes live all at once.</summary>
    public void Register(string name, Action<Node> build) => builders[name] = build;

    public bool Exists(string name) => builders.ContainsKey(name);

    /// <summary>Switches at the end of this frame; the last request of a frame wins. An unknown name is logged and ignored.</summary>
    public void Load(string name)
    {
        if (IsKnown(name))
            requested = name;
    }

    /// <summary>
    /// Builds a scene now into a hidden root, so that a later <see cref="Load"/> of it only has to show it. Nothing in it
    /// runs until then; another scene loaded first, or another one prepared, throws it away.
    /// </summary>
    public void Prepare(string name)
    {
        if (!IsKnown(name))
            return;
        prepared?.Destroy();
        prepared = null;
        var root = Hidden(name);
        try
        {
            builders[name](root);
        }
        catch
        {
            root.Destroy();
            throw;
        }
        prepared = root;
    }

    /// <summary>A live node that outlives every scene.</summary>
    public Node CreatePersistent(string name) => runtime.Root.Add(new Node(name) { Depth = 1 });

    /// <summary>Lifts a node out of its scene so that it outlives it.</summary>
    public void Keep(Node node)
    {
        node.Reparent(runtime.Root);
        node.Depth = 1;
    }

    internal void FinishLoading()
    {
        if (requested is not { } name)
            return;

        requested = null;
        if (runtime.IsOnScreen)
            SceneFade.Begin(runtime);
        Current?.Destroy();
        var ready = prepared;
        prepared = null;
        if (ready?.Name == name)
            Current = ready;
        else
        {
            ready?.Destroy();
            Current = Hidden(name);
            builders[name](Current);
        }
        Current.Active = true;
    }

    private bool IsKnown(string name)
    {
        if (!Exists(name))
            runtime.Log.Error($"There is no scene named \"{name}\".");
        return Exists(name);
    }

    private Node Hidden(string name) => runtime.Root.Add(new Node(name) { Active = false });
}
