namespace Solitaire.Platform;

/// <summary>Every component of a run, in the order in which they were made.</summary>
internal sealed class ComponentRegistry
{
    private readonly List<Component> all = [];
    private readonly Queue<Component> toWake = [];
    private readonly Queue<Component> toStart = [];

    public bool HasPending => toWake.Count + toStart.Count > 0;

    public void Add(Component component)
    {
        all.Add(component);
        toWake.Enqueue(component);
    }

    public void AwaitStart(Component component) => toStart.Enqueue(component);

    /// <summary>Runs the creation hooks that are due, and then the start hooks.</summary>
    public void StartNew()
    {
        if (!HasPending)
            return;

        all.RemoveAll(static component => component.Node.IsDestroyed);
        while (HasPending)
        {
            if (toWake.TryDequeue(out var component))
                Runtime.Current.Guard(component, static component => component.Wake());
            else
                Runtime.Current.Guard(toStart.Dequeue(), static component => component.RunStart());
        }
    }

    public void Each(Action<Component> hook) => Each(static _ => true, hook);

    /// <summary>Most components have neither hook, and a table at rest still runs fifty steps a second.</summary>
    public void EachFixedStep() => Each(static component => component.HasFixedStepHook, static component => component.RunFixedStep());

    public void EachFrame() => Each(static component => component.HasFrameHook, static component => component.RunFrame());

    private void Each(Func<Component, bool> has, Action<Component> hook)
    {
        var runtime = Runtime.Current;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].IsRunning && has(all[i]))
                runtime.Guard(all[i], hook);
        }
    }
}
