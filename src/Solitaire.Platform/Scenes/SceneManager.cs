namespace Solitaire.Platform;

/// <summary>Holds the one scene on show and replaces it at the end of a frame.</summary>
public sealed class SceneManager
{
    private readonly Runtime runtime;
    private readonly Dictionary<string, Action<Node>> builders = [];
    private string? requested;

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
        if (Exists(name))
            requested = name;
        else
            runtime.Log.Error($"There is no scene named \"{name}\".");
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
        Current = runtime.Root.Add(new Node(name) { Active = false });
        builders[name](Current);
        Current.Active = true;
    }
}
