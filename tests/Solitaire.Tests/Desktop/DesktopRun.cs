/*
 * Wires a real desktop host to a runtime over a temporary data folder and a fake clock, so that a
 * test moves time with Pass and then reads what the host opened, raised or logged.
 */
using Microsoft.Extensions.Time.Testing;
using Solitaire.Desktop;
using Solitaire.Driver;
using Solitaire.Platform;

namespace Solitaire.Tests;

/// <summary>A run with the desktop's host but no window and no scene.</summary>
internal sealed class DesktopRun : IDisposable
{
    /// <summary>
    /// The space, # and %41 are changed or cut off by code that treats the path as an unescaped
    /// URI.
    /// </summary>
    private readonly DataFiles files = new(Directory.CreateTempSubdirectory("solitaire host #%41 ").FullName);

    public DesktopRun(string? hostJson = null, string busAddress = "unix:path=/no/such/bus")
    {
        if (hostJson is not null)
            files.WriteText("host.json", hostJson);
        Host = new DesktopHost(Open, () => TimesRaised++, busAddress);
        Runtime = new Runtime(new RuntimeOptions { Files = files, Host = Host, Clock = Clock, Seed = 1, WindowPixels = TestApp.Wide });
    }

    public DesktopHost Host { get; }
    public Runtime Runtime { get; }
    public FakeTimeProvider Clock { get; } = new();
    public List<string> Opened { get; } = [];

    /// <summary>Whether the system has a program for each link; its answer comes from another thread, as the desktop's does.</summary>
    public bool OpensLinks { get; set; } = true;
    public int TimesRaised { get; private set; }

    public string Log
    {
        get
        {
            // Sharing ReadWrite allows reading while a writer still has the log open; OpenOrCreate
            // yields an empty text when there is no log yet.
            using var file = new StreamReader(
                new FileStream(files.PathOf("solitaire.log"), FileMode.OpenOrCreate, FileAccess.Read, FileShare.ReadWrite));
            return file.ReadToEnd();
        }
    }

    public void Pass(TimeSpan time)
    {
        // The clock moves first so the single frame, however long the time, sees the new time.
        Clock.Advance(time);
        Runtime.Frame(TestApp.FrameSeconds);
    }

    public void Dispose()
    {
        Host.Dispose();
        Runtime.Dispose();
        Directory.Delete(files.DataFolder, recursive: true);
    }

    private Task<bool> Open(string url)
    {
        Opened.Add(url);
        // Read before the task starts, so a later change of OpensLinks cannot alter this link's
        // answer.
        var opens = OpensLinks;
        return Task.Run(() => opens);
    }
}
