using System.Data.Common;
using System.Diagnostics;
using Solitaire.Shell;

namespace Solitaire.Desktop;

/// <summary>One run of the game in a window, from taking the data folder to the last commit.</summary>
public sealed class DesktopApp
{
    private readonly GameWindow window;
    private long lastFrame = Stopwatch.GetTimestamp();
    private readonly RestTrim trim = new();

    /// <summary>
    /// The drawing library keeps blurred shadow corners and smaller copies of images in a cache of its own, 32 MB unless
    /// told otherwise. A shadow eased through a box's opening leaves an entry for every scale it passed, none of them used
    /// again, so the cache would grow game after game; a frame needs far less, and the least lately used go first.
    /// </summary>
    private const long DrawingCacheBytes = 3 << 20;

    private DesktopApp(GameWindow window, Runtime runtime) => (this.window, Runtime) = (window, runtime);

    public Runtime Runtime { get; }

    /// <summary>Opens the window on the home page, hands the run to <paramref name="play"/>, and ends it in good order.</summary>
    /// <returns>What the player should be told about the end of the run, if anything.</returns>
    /// <exception cref="StartupException">The game cannot start.</exception>
    /// <exception cref="UnsavedChangesException">The run's changes could not be kept.</exception>
    /// <param name="ends">Where the requests to end come in, and the run's language goes; the run's own if none.</param>
    public static string? Run(string dataFolder, SKSizeI? size, int seed, Action<DesktopApp> play, EndRequests? ends = null)
    {
        using var own = ends is null ? new EndRequests() : null;
        NativeHeap.KeepLargeBlocksApart();
        SKGraphics.SetResourceCacheTotalByteLimit(DrawingCacheBytes);

        // Reading the system's font list is slow and needs nothing else, so it gets a head start.
        var fonts = Task.Run(() => Enum.GetValues<FontFace>().Select(Fonts.Primary).ToList());
        try
        {
            return RunInWindow(dataFolder, size, seed, ends ?? own!, play);
        }
        catch (StartupException)
        {
            // The process ends next: the font library must not be in the middle of its work when it is torn down.
            fonts.Wait();
            throw;
        }
    }

    private static string? RunInWindow(string dataFolder, SKSizeI? size, int seed, EndRequests ends, Action<DesktopApp> play)
    {
        using var folderLock = DataFolderLock.Take(dataFolder);
        var files = new DataFiles(dataFolder);
        using var window = new GameWindow(size);
        using var closing = ends.Close(window);
        using var host = new DesktopHost(SystemLinks.Open, window.Raise);

        // Setting up GL takes about as long as loading the game, so the two go side by side.
        var options = new RuntimeOptions
        {
            Files = files,
            Host = host,
            Clock = TimeProvider.System,
            Seed = seed,
            WindowPixels = window.Pixels,
            InProduction = true,
        };
        var loading = Task.Factory.StartNew(() => Load(options), TaskCreationOptions.LongRunning);
        window.Open(anyOpenGl: Environment.GetEnvironmentVariable("SOLITAIRE_SOFTWARE_GL") == "1");
        window.WarmUp();
        using var runtime = loading.GetAwaiter().GetResult();
        runtime.Enter();
        runtime.CopyShown = window.CopyShown;
        DisplayWatch.ConnectionLost = () => EndWithoutDisplay(runtime);
        ShowTitle();
        runtime.Localization.LanguageSet += ShowTitle;
        runtime.Input.Post(new InputEvent.Resize(window.Pixels));
        runtime.Frame(0);
        window.Present(canvas => runtime.Draw(canvas));
        runtime.Log.Info($"The window is open: {window.Pixels.Width}x{window.Pixels.Height} on {window.Renderer}, seed {seed}.");

        window.SetIcon(files.PackagedPathOf("icon.png"));
        string? told = null;
        window.SaveAtSessionEnd(() =>
        {
            runtime.Log.Info("The session ends.");
            told = runtime.Quit();
            window.RequestClose();
        });
        using var sound = new SoundDevice(runtime.Mixer, runtime.Log);
        play(new DesktopApp(window, runtime));
        if (window.IsLost)
            runtime.Log.Warning("The window was closed from outside, or its display went away; the game ends as at a close.");
        return runtime.HasQuit ? told : runtime.Quit();

        void ShowTitle()
        {
            window.SetTitle(runtime.Localization.Get(UIConstantString.GAME_NAME));
            ends.Language = runtime.Localization.Language;
        }
    }

    /// <summary>Runs frames until the player leaves.</summary>
    public void Loop()
    {
        while (!window.IsClosing && !Runtime.QuitRequested)
        {
            AwaitFrame();

            // The session may end while the window waits, and its quit has then saved the game for good.
            if (Runtime.HasQuit)
                break;
            RunFrame();
        }
    }

    /// <summary>Waits for the display's next refresh while anything moves; otherwise until input comes or a timer is due.</summary>
    public void AwaitFrame() => window.AwaitFrame(Runtime.RestTime, Runtime.Input.Post);

    /// <summary>Runs one frame, and answers whether there was anything new to show.</summary>
    public bool RunFrame()
    {
        var now = Stopwatch.GetTimestamp();
        var committing = Runtime.FrameCommittingAside(Stopwatch.GetElapsedTime(lastFrame, now).TotalSeconds);
        lastFrame = now;
        var draws = window.IsVisible && (Runtime.NeedsDraw || window.NeedsRepaint);
        try
        {
            if (draws)
            {
                var changed = Runtime.ChangedPixels;
                trim.NoteDrawing(changed, window.Pixels, whole: window.NeedsRepaint);
                window.Present(canvas => Runtime.Draw(canvas), changed);
            }
        }
        finally
        {
            // The picture shows while the disk takes the frame's writes, which are in the store before anything else runs.
            committing.GetAwaiter().GetResult();
        }

        if (!draws && Runtime.ChangedPixels.IsEmpty && Runtime.RestTime > TimeSpan.Zero)
            trim.AtRest(Runtime.Scenes.Current);
        return draws;
    }

    /// <summary>The connection to the display has broken: the run ends as at a close, and answers the exit code.</summary>
    private static int EndWithoutDisplay(Runtime runtime)
    {
        runtime.Log.Warning("The connection to the display broke; the game ends as at a close.");
        try
        {
            if (runtime.Quit() is { } notice)
                Program.Say(notice);
            return 0;
        }
        catch (UnsavedChangesException fault)
        {
            Program.Say(fault.Message);
            return Program.ChangesLost;
        }
    }

    private static Runtime Load(RuntimeOptions options)
    {
        try
        {
            var runtime = SolitaireApp.Start(options);
            do
                runtime.Frame(0);
            while (runtime.Scenes.IsLoading);

            // A frame drawn nowhere paints the pictures that the first real one will need.
            using var nowhere = SKSurface.CreateNull(options.WindowPixels.Width, options.WindowPixels.Height);
            runtime.Draw(nowhere.Canvas);
            return runtime;
        }
        catch (UnwritableStoreException fault)
        {
            throw StartupException.Unwritable(fault.Message, fault.Trouble);
        }
        catch (Exception fault) when (fault is DbException or IOException or UnauthorizedAccessException)
        {
            throw new StartupException(
                $"The game's files cannot be opened (the data folder is {options.Files.DataFolder}): {fault.Message}",
                PlainBox.KeyOf(UnwritableStoreException.TroubleOf(fault)) ?? PlainBox.FilesUnreadable,
                inDataFolder: true);
        }
    }
}
