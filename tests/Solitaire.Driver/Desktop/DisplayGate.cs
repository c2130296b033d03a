using System.Net.Sockets;

namespace Solitaire.Driver;

/// <summary>
/// A display of its own name that leads to a real one once it is opened: until then a program that connects waits for the
/// display's first answer, as on a slow or distant display. Linux only.
/// </summary>
public sealed class DisplayGate : IDisposable
{
    private const string Sockets = "/tmp/.X11-unix";

    private readonly Socket listener = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
    private readonly TaskCompletionSource opened = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly string socketPath, lockPath;
    private volatile bool called;

    /// <param name="display">The real display, such as ":12".</param>
    public DisplayGate(string display)
    {
        // A lock file as the X servers leave, so that none of them takes the number while the gate holds it.
        var number = Enumerable.Range(600, 400).First(n => !File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"{Sockets}/X{n}"));
        (Name, lockPath, socketPath) = ($":{number}", $"/tmp/.X{number}-lock", $"{Sockets}/X{number}");
        File.WriteAllText(lockPath, $"{Environment.ProcessId,10}\n");
        listener.Bind(new UnixDomainSocketEndPoint(socketPath));
        listener.Listen();
        _ = Serve($"{Sockets}/X{display.TrimStart(':')}");
    }

    public string Name { get; }

    /// <summary>Whether a program has connected and waits at the gate, or went through it.</summary>
    public bool HasCaller => called;

    /// <summary>Lets the waiting program, and every one after it, through to the real display.</summary>
    public void Open() => opened.TrySetResult();

    public void Dispose()
    {
        listener.Dispose();
        File.Delete(socketPath);
        File.Delete(lockPath);
    }

    private async Task Serve(string target)
    {
        try
        {
            while (true)
            {
                var caller = await listener.AcceptAsync();
                called = true;
                _ = Relay(caller, target);
            }
        }
        catch (Exception fault) when (fault is SocketException or ObjectDisposedException)
        {
            // The gate is disposed.
        }
    }

    private async Task Relay(Socket caller, string target)
    {
        using (caller)
        using (var display = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
        {
            await opened.Task;
            try
            {
                await display.ConnectAsync(new UnixDomainSocketEndPoint(target));
                await Task.WhenAny(Copy(caller, display), Copy(display, caller));
            }
            catch (SocketException)
            {
                // Either end went away.
            }
        }
    }

    private static async Task Copy(Socket from, Socket to)
    {
        var buffer = new byte[64 << 10];
        try
        {
            for (int read; (read = await from.ReceiveAsync(buffer)) > 0;)
                await to.SendAsync(buffer.AsMemory(0, read));
        }
        catch (Exception fault) when (fault is SocketException or ObjectDisposedException)
        {
            // Either end went away.
        }
    }
}
