namespace Solitaire.Platform;

/// <summary>Everything a run takes from the outside world.</summary>
public sealed record RuntimeOptions
{
    public required DataFiles Files { get; init; }
    public required IHost Host { get; init; }
    public required TimeProvider Clock { get; init; }
    public required int Seed { get; init; }
    public required SKSizeI WindowPixels { get; init; }

    /// <summary>
    /// True in the window: a fault in a step is logged and the next step runs, every commit waits for the disk, and game
    /// time follows the clock on the wall, so a step may wait for work on other threads. False under the headless driver,
    /// where a fault ends the test and frames follow one another as fast as they can.
    /// </summary>
    public bool InProduction { get; init; }
}

/// <summary>
/// One run of the app. Clock, random source, store, host, scenes and services all hang off it, and the
/// "statics" of the game are views onto <see cref="Current"/>, so several runs can share a process.
/// </summary>
public sealed class Runtime : IDisposable
{
    public const float FixedStep = 0.02f;

    /// <summary>Game time never leaps further than this, so a stall does not swallow an animation.</summary>
    private const double LongestFrame = 0.15;
    private const double LongestRest = 0.1;

    [ThreadStatic]
    private static Runtime? current;

    private readonly Dictionary<Type, object> shared = [];
    private readonly Dictionary<Type, Component> published = [];
    private readonly List<Action> beforeCommit = [];
    private Task committing = Task.CompletedTask;
    private double fixedTime;
    private bool changedThisFrame;

    public Runtime(RuntimeOptions options)
    {
        current = this;
        InProduction = options.InProduction;
        Files = options.Files;
        Host = options.Host;
        Clock = options.Clock;
        Random = new Random(options.Seed);
        Log = new LogWriter(Files.PathOf("solitaire.log"), Clock);
        try
        {
            Preferences = new Preferences(Files.PathOf(Preferences.FileName), Log, Clock, durable: options.InProduction);
        }
        catch
        {
            Log.Dispose();
            current = null;
            throw;
        }
        Stage = new Stage(options.WindowPixels);
        ChangedPixels = SKRectI.Create(Stage.Pixels);
        Localization = new Localization(Files);
        Root = Node.CreateRoot();
        Scenes = new SceneManager(this);
        Input = new InputQueue(this);
        Messages = new HostMessages(this);
        Host.Connect(this);
    }

    /// <summary>The run that owns the calling thread. Worker threads have none: they post to <see cref="Dispatcher"/>.</summary>
    public static Runtime Current => current ?? throw new InvalidOperationException("No run is active on this thread.");

    public DataFiles Files { get; }
    public IHost Host { get; }
    public TimeProvider Clock { get; }
    public Random Random { get; }
    public LogWriter Log { get; }
    public Preferences Preferences { get; }
    public Localization Localization { get; }
    public Stage Stage { get; }
    public SceneManager Scenes { get; }
    public InputQueue Input { get; }
    public HostMessages Messages { get; }
    public Dispatcher Dispatcher { get; } = new();
    public Mixer Mixer { get; } = new();

    /// <summary>Parent of the scene and of the nodes that outlive it.</summary>
    public Node Root { get; }

    /// <summary>Game time: seconds since the run began.</summary>
    public double Time { get; private set; }
    public float DeltaTime { get; private set; }
    public long FrameNumber { get; private set; }

    /// <summary>The local wall clock.</summary>
    public DateTime Now => Clock.GetLocalNow().DateTime;

    public bool IsPaused { get; private set; }
    public bool QuitRequested { get; private set; }

    /// <summary><see cref="Quit"/> has begun: the run takes no more frames, and writes nothing more.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>Something visible has changed since the last <see cref="Draw"/>.</summary>
    public bool NeedsDraw => !ChangedPixels.IsEmpty;

    /// <summary>The part of the window that holds those changes.</summary>
    public SKRectI ChangedPixels { get; private set; }

    /// <summary>How long the window may sleep before the next frame if no input comes; zero while anything moves.</summary>
    public TimeSpan RestTime =>
        changedThisFrame || Input.HasEvents || Messages.HasPending || Scenes.IsLoading || Components.HasPending
            ? TimeSpan.Zero
            : TimeSpan.FromSeconds(Math.Clamp(Math.Min(Scheduler.NextDue, Tweens.NextDue) - Time, 0, LongestRest));

    internal ComponentRegistry Components { get; } = new();
    internal Scheduler Scheduler { get; } = new();
    internal TweenRunner Tweens { get; } = new();
    internal ShownPictures Pictures { get; } = new();
    internal bool NeedsLayout { get; set; }

    /// <summary>The run is in the window: see <see cref="RuntimeOptions.InProduction"/>.</summary>
    public bool InProduction { get; }

    /// <summary>A window is showing this run; still pictures do not count.</summary>
    internal bool IsOnScreen { get; private set; }

    /// <summary>A graphics card has drawn this run, so that pictures may have images in its memory.</summary>
    internal bool HasDrawnOnGraphicsCard { get; private set; }

    /// <summary>
    /// Copies the window's picture as it was last shown, where the host can do that for the cost of a copy; it answers
    /// none where it cannot. A new scene then dissolves from that copy rather than from the old scene drawn once more.
    /// </summary>
    public Func<SKImage?>? CopyShown { get; set; }

    /// <summary>Makes this the <see cref="Current"/> run of the calling thread.</summary>
    public void Enter() => current = this;

    /// <summary>The run's one <typeparamref name="T"/>, made on first use. A component is awake by the time it is returned.</summary>
    public T Shared<T>() where T : class, new()
    {
        if (shared.TryGetValue(typeof(T), out var known))
            return (T)known;

        var made = new T();
        shared[typeof(T)] = made;
        (made as Component)?.Wake();
        return made;
    }

    /// <summary>Makes a component the answer of <see cref="Published{T}"/> until it is destroyed or replaced.</summary>
    public void Publish<T>(T component) where T : Component => published[typeof(T)] = component;

    public T? Published<T>() where T : Component =>
        published.TryGetValue(typeof(T), out var component) && !component.Node.IsDestroyed ? (T)component : null;

    /// <summary>
    /// Has <paramref name="write"/> run once, at the end of this frame or at quit, just before the commit, so that whatever
    /// the frame changes, it is stored as it stands at the end. The same delegate asked for twice runs once; asked for by
    /// itself, at the end of the next frame.
    /// </summary>
    public void WriteBeforeCommit(Action write)
    {
        if (!beforeCommit.Contains(write))
            beforeCommit.Add(write);
    }

    /// <summary>Runs one frame, <paramref name="seconds"/> after the last, and commits what it wrote.</summary>
    public void Frame(double seconds)
    {
        Step(seconds);
        Preferences.Commit();
    }

    /// <summary>
    /// Runs one frame as <see cref="Frame"/> does, and answers the commit of what it wrote, which runs on a worker thread so
    /// that the window can be drawn meanwhile. Nothing but the drawing may happen before it is done, and the next frame
    /// waits for it.
    /// </summary>
    public Task FrameCommittingAside(double seconds)
    {
        Step(seconds);
        return committing = Preferences.HasChanges ? Task.Run(() => Preferences.Commit()) : Task.CompletedTask;
    }

    /// <summary>
    /// A quit may come in the middle of a drawing, from the handler of a broken display, while the frame's commit is still
    /// under way. Whatever that commit could not write, the next one writes again.
    /// </summary>
    private void AwaitCommit()
    {
        try
        {
            committing.Wait();
        }
        catch (AggregateException)
        {
        }
    }

    private void Step(double seconds)
    {
        if (HasQuit)
            throw new InvalidOperationException("The run has quit: a frame now would write after the last commit.");
        Enter();
        changedThisFrame = false;
        DeltaTime = (float)Math.Clamp(seconds, 0, LongestFrame);
        Time += DeltaTime;
        FrameNumber++;

        Components.StartNew();
        Dispatcher.Drain(this);
        Messages.Deliver();
        Input.Process();
        for (; fixedTime + FixedStep <= Time; fixedTime += FixedStep)
        {
            Components.EachFixedStep();
            Scheduler.RunFixedStep(this);
        }
        Components.StartNew();
        Components.EachFrame();
        if (Scheduler.RunDue(this) | Tweens.Advance(this))
            changedThisFrame = true;
        Guard(Scenes.FinishLoading);
        Components.StartNew();
        Guard(LayOut);
        if (changedThisFrame)
            Guard(Input.Pointer.UpdateHover);
        RunLastWrites();
    }

    /// <summary>Draws the whole window. A <paramref name="still"/> picture takes the time to make every sprite sharp at once.</summary>
    public void Draw(SKCanvas canvas, bool still = false)
    {
        Enter();
        Guard(LayOut);
        ChangedPixels = SKRectI.Empty;
        IsOnScreen |= !still;
        HasDrawnOnGraphicsCard |= canvas.Context is not null;
        Guard(() => SideBySide.Paint(Root, Stage, still));
        Guard(() => Painter.DrawTree(canvas, Root, Stage, still));
        Pictures.Trim(Stage.Pixels);
    }

    /// <summary>The window as it looks now.</summary>
    public SKImage Capture()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Stage.Pixels.Width, Stage.Pixels.Height));
        Draw(surface.Canvas, still: true);
        Invalidate();
        return surface.Snapshot();
    }

    public void Invalidate() => Invalidate(SKRectI.Create(Stage.Pixels));

    /// <summary>Asks the window to close after this frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>
    /// Ends the run in good order: every component gets its last word, and that is committed. No frame runs after it, and
    /// a second quit does nothing.
    /// </summary>
    /// <returns>What the player should be told about the last commit, if anything.</returns>
    /// <exception cref="UnsavedChangesException">The run's changes could not be kept at all.</exception>
    public string? Quit()
    {
        Enter();
        if (HasQuit)
            return null;
        HasQuit = true;
        AwaitCommit();
        Components.Each(static component => component.RunQuit());
        RunLastWrites();
        return Preferences.Close();
    }

    /// <summary>Lets go of files and threads. Without <see cref="Quit"/> before it, this is what a killed process leaves.</summary>
    public void Dispose()
    {
        Enter();
        AwaitCommit();
        foreach (var disposable in shared.Values.OfType<IDisposable>().ToList())
            disposable.Dispose();
        Pictures.Dispose();
        Preferences.Dispose();
        Log.Dispose();
        current = null;
    }

    /// <summary>Runs one step of the game, so that a fault in it cannot take the window down.</summary>
    public void Guard(Action step) => Guard(step, static step => step());

    internal void Guard<T>(T subject, Action<T> step)
    {
        try
        {
            step(subject);
        }
        catch (Exception fault) when (InProduction)
        {
            Log.Error(fault.ToString());
        }
    }

    /// <summary>A write that asks to run again runs at the end of the next frame.</summary>
    private void RunLastWrites()
    {
        var writes = beforeCommit.ToList();
        beforeCommit.Clear();
        writes.ForEach(Guard);
    }

    internal void Invalidate(SKRectI pixels)
    {
        ChangedPixels = NeedsDraw ? SKRectI.Union(ChangedPixels, pixels) : pixels;
        changedThisFrame = true;
    }

    internal void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        Mixer.HoldMusic(paused);
        Components.Each(component => component.RunPause(paused));
    }

    internal void Resize(SKSizeI pixels)
    {
        if (!Stage.Resize(pixels))
            return;
        Guard(Root.NotifyResized);
        Components.Each(static component => component.RunResize());
        NeedsLayout = true;
        Invalidate();
    }

    internal void LayOut()
    {
        if (!NeedsLayout)
            return;
        Root.LayOut();
        NeedsLayout = false;
    }
}
