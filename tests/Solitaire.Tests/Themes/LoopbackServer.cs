using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Solitaire.Driver;
using Solitaire.Shell;

namespace Solitaire.Tests.Themes;

/// <summary>
/// An answer that announces <paramref name="Length"/> bytes whatever its body holds, and may then fall silent, or go on with
/// a byte every few milliseconds. An endless one announces no length and goes on with zeros as fast as they are taken.
/// </summary>
internal sealed record Reply(byte[] Body, long Length, bool Stalls = false, bool Trickles = false, bool Endless = false)
{
    public static implicit operator Reply(byte[] body) => new(body, body.Length);

    public static implicit operator Reply(string text) => Encoding.UTF8.GetBytes(text);
}

/// <summary>A web server on this machine that can misbehave. A path without a reply is answered with 404.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentBag<TcpClient> stalled = [];

    public LoopbackServer()
    {
        listener.Start();
        new Thread(Serve) { IsBackground = true }.Start();
    }

    public string Root => $"http://{listener.LocalEndpoint}/";
    public ConcurrentDictionary<string, Reply> Replies { get; } = [];
    public ConcurrentQueue<string> Requests { get; } = [];
    public bool IsStalling => !stalled.IsEmpty;

    /// <summary>Runs frames in which no time passes on the app's clock, until the worker threads have brought the condition about.</summary>
    public static void Await(TestApp app, Func<bool> condition)
    {
        var came = SpinWait.SpinUntil(
            () =>
            {
                app.Runtime.Frame(0);
                return condition();
            },
            TimeSpan.FromSeconds(30));
        Assert.True(came, "The downloads never came to rest.");
    }

    public static void AwaitRest(TestApp app) =>
        Await(app, () => !StyleDownloadManager.Instance.IsFetching && !StyleManager.Instance.IsChecking);

    public void Dispose()
    {
        listener.Dispose();
        foreach (var client in stalled)
            client.Dispose();
    }

    private void Serve()
    {
        while (true)
        {
            try
            {
                Answer(listener.AcceptTcpClient());
            }
            catch (IOException)
            {
                // The client hung up.
            }
            catch (Exception fault) when (fault is SocketException or InvalidOperationException)
            {
                return;
            }
        }
    }

    private void Answer(TcpClient client)
    {
        var stream = client.GetStream();
        var reader = new StreamReader(stream);
        var path = reader.ReadLine()?.Split(' ')[1][1..] ?? "";
        while (reader.ReadLine() is { Length: > 0 })
            continue;

        Requests.Enqueue(path);
        var reply = Replies.GetValueOrDefault(path);
        var status = reply is null ? "404 Not Found" : "200 OK";
        var length = reply is { Endless: true } ? "" : $"Content-Length: {reply?.Length ?? 0}\r\n";
        stream.Write(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\n{length}Connection: close\r\n\r\n"));
        stream.Write(reply?.Body ?? []);
        if (reply is { Trickles: true } or { Endless: true })
            new Thread(() => Trickle(client, reply.Endless ? 1 << 16 : 1, reply.Endless ? 0 : 10)) { IsBackground = true }.Start();
        if (reply is { Stalls: true } or { Trickles: true } or { Endless: true })
            stalled.Add(client);
        else
            client.Dispose();
    }

    private static void Trickle(TcpClient client, int bytes, int pause)
    {
        var zeros = new byte[bytes];
        try
        {
            while (true)
            {
                client.GetStream().Write(zeros);
                Thread.Sleep(pause);
            }
        }
        catch (Exception fault) when (fault is IOException or ObjectDisposedException or InvalidOperationException)
        {
            // The client hung up, or the server ended.
        }
    }
}
