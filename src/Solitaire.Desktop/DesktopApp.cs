using System.Data.Common;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Solitaire.Desktop;

/// <summary>One run of the game in a window, from taking the data folder to the last commit.</summary>
internal static class DesktopApp
{
    public static void Run(string dataFolder, SKSizeI? size, int seed)
    {
        // Reading the system's font list is slow and needs nothing else, so it gets a head start.
        Task.Run(() => Enum.GetValues<FontFace>().Select(Fonts.Primary).ToList());
        using var folderLock = DataFolderLock.Take(dataFolder);
        var files = new DataFiles(dataFolder);
        using var window = new GameWindow(size);
        using var interrupt = CloseOn(PosixSignal.SIGINT, window);
        using var terminate = CloseOn(PosixSignal.SIGTERM, window);
        using var hangUp = CloseOn(PosixSignal.SIGHUP, window);
        using var host = new DesktopHost(url => SDL_OpenURL(url), window.Raise);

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
        window.Open();
        window.SetIcon(files.PackagedPathOf("icon.png"));
        using var runtime = loading.GetAwaiter().GetResult();
        runtime.Enter();
        runtime.Input.Post(new InputEvent.Resize(window.Pixels));
        runtime.Frame(0);
        window.Present(canvas => runtime.Draw(canvas));
        runtime.Log.Info($"The window is open: {window.Pixels.Width}x{window.Pixels.Height} on {window.Renderer}, seed {seed}.");

        using var sound = new SoundDevice(runtime.Mixer, runtime.Log);
        Loop(window, runtime);
        runtime.Quit();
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
        catch (Exception fault) when (fault is DbException or IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The game's files cannot be opened (the data folder is {options.Files.DataFolder}): {fault.Message}");
        }
    }

    /// <summary>One frame to a display refresh while anything moves; otherwise sleeps until input comes or a timer is due.</summary>
    private static void Loop(GameWindow window, Runtime runtime)
    {
        Action<InputEvent> post = runtime.Input.Post;
        Action<SKCanvas> draw = canvas => runtime.Draw(canvas);
        var lastFrame = Stopwatch.GetTimestamp();
        while (!window.IsClosing && !runtime.QuitRequested)
        {
            window.AwaitFrame(runtime.RestTime, post);
            var now = Stopwatch.GetTimestamp();
            runtime.Frame(Stopwatch.GetElapsedTime(lastFrame, now).TotalSeconds);
            lastFrame = now;
            if (window.IsVisible && (runtime.NeedsDraw || window.NeedsRepaint))
                window.Present(draw);
        }
    }

    private static PosixSignalRegistration CloseOn(PosixSignal signal, GameWindow window) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            window.RequestClose();
        });
}
