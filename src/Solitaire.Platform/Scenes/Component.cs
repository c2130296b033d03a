namespace Solitaire.Platform;

/// <summary>
/// Behaviour on a node. The hooks run in the order create, enable, start, then fixed steps and frames,
/// then disable and destroy, and only while the node is live.
/// </summary>
public abstract class Component
{
    private readonly List<Job> tasks = [];
    private readonly List<Job> delayedCalls = [];
    private bool created;
    private bool started;
    private bool enabled;
    private bool hasNoFrameHook;
    private bool hasNoFixedStepHook;

    /// <summary>Joins <paramref name="node"/>. If that is already live, the creation hook follows within the frame.</summary>
    protected Component(Node node)
    {
        Node = node;
        node.Attach(this);
        Runtime.Current.Components.Add(this);
    }

    public Node Node { get; }

    /// <summary>
    /// Starts a resumable task and runs it to its first wait. It ends early when the node is hidden or
    /// destroyed, and does not start on a hidden node.
    /// </summary>
    public Job StartTask(IEnumerable<Wait> steps) => Node.IsLive ? Launch(tasks, steps) : Job.Finished;

    /// <summary>Calls <paramref name="action"/> on a later frame, after some game time. Hiding the node does not cancel it.</summary>
    public Job After(float seconds, Action action)
    {
        return Node.IsDestroyed ? Job.Finished : Launch(delayedCalls, Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    /// <summary>Ends every task and delayed call of this component.</summary>
    public void CancelJobs()
    {
        Cancel(tasks);
        Cancel(delayedCalls);
    }

    /// <summary>Takes the host's messages of this name until the component is destroyed.</summary>
    protected void Listen(string message, Action<string> handler) => Runtime.Current.Messages.Listen(message, Node, handler);

    /// <summary>Once, the first time the node is live.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Every time the node becomes live.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Once, just before the component's first frame.</summary>
    protected virtual void OnStart() { }

    /// <summary>Every frame. A component that does not override it is left out of the frames after its first.</summary>
    protected virtual void OnFrame() => hasNoFrameHook = true;

    /// <summary>Every fixed step. A component that does not override it is left out of the steps after its first.</summary>
    protected virtual void OnFixedStep() => hasNoFixedStepHook = true;

    protected virtual void OnKey(Key key) { }

    /// <summary>The pointer went down anywhere in the window; runs before the widget under it hears of it.</summary>
    protected virtual void OnPointerDown() { }

    protected virtual void OnResize() { }

    protected virtual void OnPause(bool paused) { }

    /// <summary>The window is closing; what this writes is still committed.</summary>
    protected virtual void OnQuit() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>Brings the hooks in line with whether the node is live.</summary>
    internal void Wake()
    {
        if (Node.IsLive && !created)
        {
            created = true;
            OnCreate();
        }
        if (!Node.IsLive)
            Cancel(tasks);
        if (Node.IsLive == enabled)
            return;

        enabled = Node.IsLive;
        if (enabled)
        {
            if (!started)
                Runtime.Current.Components.AwaitStart(this);
            OnEnable();
        }
        else
        {
            OnDisable();
        }
    }

    internal void RunStart()
    {
        if (!enabled || started)
            return;
        started = true;
        OnStart();
    }

    internal bool IsRunning => enabled && started;

    internal bool HasFrameHook => !hasNoFrameHook;

    internal bool HasFixedStepHook => !hasNoFixedStepHook;

    internal void RunFrame() => OnFrame();

    internal void RunFixedStep() => OnFixedStep();

    internal void RunKey(Key key) => OnKey(key);

    internal void RunPointerDown() => OnPointerDown();

    internal void RunResize() => OnResize();

    internal void RunPause(bool paused) => OnPause(paused);

    internal void RunQuit() => OnQuit();

    internal void Destroy()
    {
        CancelJobs();
        if (created)
            OnDestroy();
    }

    private static Job Launch(List<Job> jobs, IEnumerable<Wait> steps)
    {
        var job = new Job(steps);
        jobs.RemoveAll(static old => !old.IsRunning);
        jobs.Add(job);
        Runtime.Current.Scheduler.Start(job);
        return job;
    }

    private static void Cancel(List<Job> jobs)
    {
        jobs.ForEach(static job => job.Cancel());
        jobs.Clear();
    }
}
