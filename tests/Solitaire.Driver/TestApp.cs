using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Solitaire.Driver;

/// <summary>The real app without a window: a manual clock, a seed, a scripted host and a temporary data folder.</summary>
public sealed class TestApp : DrivenApp, IDisposable
{
    public static readonly SKSizeI Tall = new(720, 1280);
    public static readonly SKSizeI Wide = new(1280, 800);

    private readonly int seed;
    private Runtime runtime;
    private int runs;
    private bool closed;

    private TestApp(int seed, SKSizeI size, ScriptedHost host, DateTime now, Action<TestApp>? prepare)
    {
        this.seed = seed;
        Host = host;
        Clock = new FakeTimeProvider(new DateTimeOffset(now, TimeSpan.Zero));
        runtime = Launch(size);
        prepare?.Invoke(this);
        Settle();
    }

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    public override Runtime Runtime => runtime;
    public ScriptedHost Host { get; }
    public FakeTimeProvider Clock { get; }
    public string DataFolder { get; } = Directory.CreateTempSubdirectory("solitaire-").FullName;

    /// <summary>The effects played so far, by name.</summary>
    public List<string> Sounds { get; } = [];

    /// <param name="prepare">Runs before the first frame: the place to store preferences and files.</param>
    public static TestApp Start(int seed = 1, SKSizeI? size = null, ScriptedHost? host = null, DateTime? now = null, Action<TestApp>? prepare = null) =>
        new(seed, size ?? Tall, host ?? new ScriptedHost(), now ?? new DateTime(2026, 3, 18, 10, 0, 0), prepare);

    public void Resize(SKSizeI size) => Send(new InputEvent.Resize(size));

    public void Pause(bool paused) => Send(new InputEvent.Pause(paused));

    /// <summary>Replaces the scene by one built for the occasion.</summary>
    public void Show(Action<Node> build, string name = "test")
    {
        Runtime.Scenes.Register(name, build);
        Runtime.Scenes.Load(name);
        Step();
    }

    /// <summary>Replaces the scene by one screen on the bare felt, and returns that screen.</summary>
    public T ShowOnFelt<T>(Func<Node, T> build) where T : class
    {
        T? screen = null;
        Show(root => screen = build(root.With(Kit.Ui.Felt())));
        return screen ?? throw new InvalidOperationException("The scene was not built.");
    }

    /// <summary>Closes the window, or with <paramref name="kill"/> ends the process without warning, and starts again on the same data.</summary>
    /// <param name="whileClosed">Runs between the two runs: the place to damage a file or move the clock.</param>
    /// <remarks>A start that fails leaves the app closed, ready for another <see cref="Restart"/>.</remarks>
    public void Restart(bool kill = false, Action? whileClosed = null)
    {
        var size = Runtime.Stage.Pixels;
        try
        {
            if (!closed && !kill)
                Runtime.Quit();
        }
        finally
        {
            Close();
        }
        whileClosed?.Invoke();
        runtime = Launch(size);
        closed = false;
        Settle();
    }

    public void SavePng(string path)
    {
        using var picture = Runtime.Capture();
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }

    public void Dispose()
    {
        Close();
        Directory.Delete(DataFolder, recursive: true);
    }

    protected override void RunFrame()
    {
        Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
        Runtime.Frame(FrameSeconds);
        Stepped?.Invoke();
    }

    private Runtime Launch(SKSizeI size)
    {
        var run = SolitaireApp.Start(new RuntimeOptions
        {
            Files = new DataFiles(DataFolder),
            Host = Host,
            Clock = Clock,
            Seed = seed + runs++,
            WindowPixels = size,
        });
        run.Mixer.Played += clip => Sounds.Add(clip.Name);
        return run;
    }

    private void Close()
    {
        if (!closed)
            Runtime.Dispose();
        closed = true;
    }

    private void Settle() => Until(() => !Runtime.Scenes.IsLoading);
}
