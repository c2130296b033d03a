using System.Runtime.InteropServices;

namespace Solitaire.Desktop;

/// <summary>
/// SIGTERM, SIGHUP and SIGINT: the system, a logout or the terminal asks the game to end, and nobody is there to answer a
/// box. The first closes the window, and the run ends as at a close but tells its end in the line alone; one that comes
/// while a box is open ends the process with that box's exit code.
/// </summary>
public sealed class EndRequests : IDisposable
{
    private readonly Lock gate = new();
    private readonly PosixSignalRegistration[] registrations;
    private GameWindow? window;
    private int? openBox;

    public EndRequests() =>
        registrations = [.. new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP }.Select(signal => PosixSignalRegistration.Create(signal, Answer))];

    /// <summary>The game was asked to end by a signal.</summary>
    public bool Asked { get; private set; }

    /// <summary>The language of the run, for what it tells after its end: the system's until the store's is known.</summary>
    public string Language { get; set; } = DesktopHost.LanguageOf(System.Globalization.CultureInfo.CurrentUICulture);

    /// <summary>Closes <paramref name="window"/> at a request to end, until it is disposed.</summary>
    public IDisposable Close(GameWindow window)
    {
        lock (gate)
        {
            this.window = window;
            if (Asked)
                window.RequestClose();
        }
        return new Detach(this);
    }

    /// <summary>
    /// Answers whether a box may open: not after a request to end. From now on a request to end ends the process with
    /// <paramref name="exitCode"/>.
    /// </summary>
    public bool MayOpenBox(int exitCode)
    {
        lock (gate)
        {
            openBox = Asked ? null : exitCode;
            return !Asked;
        }
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    private void Answer(PosixSignalContext context)
    {
        context.Cancel = true;
        lock (gate)
        {
            Asked = true;
            if (openBox is { } exitCode)
                Environment.Exit(exitCode);
            window?.RequestClose();
        }
    }

    private sealed class Detach(EndRequests requests) : IDisposable
    {
        public void Dispose()
        {
            lock (requests.gate)
                requests.window = null;
        }
    }
}
