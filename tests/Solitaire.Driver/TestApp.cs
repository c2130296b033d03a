using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Solitaire.Driver;

/// <summary>The real app without a window: a manual clock, a seed, a scripted host and a temporary data folder.</summary>
public sealed class TestApp : IDisposable
{
    public const double FrameSeconds = 1 / 60.0;

    public static readonly SKSizeI Tall = new(720, 1280);
    public static readonly SKSizeI Wide = new(1280, 800);

    private readonly int seed;
    private int runs;

    private TestApp(int seed, SKSizeI size, ScriptedHost host, DateTime now, Action<TestApp>? prepare)
    {
        this.seed = seed;
        Host = host;
        Clock = new FakeTimeProvider(new DateTimeOffset(now, TimeSpan.Zero));
        Runtime = Launch(size);
        prepare?.Invoke(this);
        Settle();
    }

    public Runtime Runtime { get; private set; }
    public ScriptedHost Host { get; }
    public FakeTimeProvider Clock { get; }
    public string DataFolder { get; } = Directory.CreateTempSubdirectory("solitaire-").FullName;
    public Preferences Preferences => Runtime.Preferences;
    public string Scene => Runtime.Scenes.CurrentName;

    /// <summary>The effects played so far, by name.</summary>
    public List<string> Sounds { get; } = [];

    /// <param name="prepare">Runs before the first frame: the place to store preferences and files.</param>
    public static TestApp Start(int seed = 1, SKSizeI? size = null, ScriptedHost? host = null, DateTime? now = null, Action<TestApp>? prepare = null) =>
        new(seed, size ?? Tall, host ?? new ScriptedHost(), now ?? new DateTime(2026, 3, 18, 10, 0, 0), prepare);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            Runtime.Frame(FrameSeconds);
        }
        if (Runtime.Localization.MissingKeys.Count > 0)
            throw new InvalidOperationException($"No translation for: {string.Join(" | ", Runtime.Localization.MissingKeys)}");
    }

    public void Wait(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds));

    /// <summary>Steps until the condition holds, and fails if that takes more than <paramref name="seconds"/> of game time.</summary>
    public void Until(Func<bool> condition, double seconds = 30, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var deadline = Runtime.Time + seconds; !condition(); Step())
        {
            if (Runtime.Time > deadline)
                throw new TimeoutException($"Still not so after {seconds} s: {what}");
        }
    }

    /// <summary>Queues the events and steps until the app has taken them all.</summary>
    public void Send(params ReadOnlySpan<InputEvent> events)
    {
        foreach (var input in events)
            Runtime.Input.Post(input);
        Until(() => !Runtime.Input.HasEvents);
    }

    public void Press(Key key) => Send(new InputEvent.KeyDown(key));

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
    public void Restart(bool kill = false, Action? whileClosed = null)
    {
        var size = Runtime.Stage.Pixels;
        if (!kill)
            Runtime.Quit();
        Runtime.Dispose();
        whileClosed?.Invoke();
        Runtime = Launch(size);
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
        Runtime.Dispose();
        Directory.Delete(DataFolder, recursive: true);
    }

    private Runtime Launch(SKSizeI size)
    {
        var runtime = SolitaireApp.Start(new RuntimeOptions
        {
            Files = new DataFiles(DataFolder),
            Host = Host,
            Clock = Clock,
            Seed = seed + runs++,
            WindowPixels = size,
        });
        runtime.Mixer.Played += clip => Sounds.Add(clip.Name);
        return runtime;
    }

    private void Settle() => Until(() => !Runtime.Scenes.IsLoading);
}
