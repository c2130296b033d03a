using System.Diagnostics.CodeAnalysis;

namespace Solitaire.Platform;

public enum DownloadStatus
{
    InProgress,
    Completed,
    Cancelled,
    Failed,
}

/// <summary>How far a download has come. <paramref name="TotalBytes"/> is 0 when the server does not say.</summary>
public sealed record DownloadReport(
    string Address, string SavePath, DownloadStatus Status, long Bytes = 0, long TotalBytes = 0, string Error = "")
{
    public float Progress => TotalBytes > 0 ? (float)Bytes / TotalBytes : 0;
}

/// <summary>
/// Fetches files over http or https, one after the other, away from the main thread; its events are raised there too.
/// A file appears at its save path whole or not at all.
/// </summary>
public sealed class Downloader(TimeProvider clock) : IDisposable
{
    public const long MostBytes = 64 << 20;

    /// <summary>
    /// How long the server may go without progress: before its answer, or in its middle without sending
    /// <see cref="LeastProgress"/> bytes, so that a trickle of a byte now and then holds the queue no longer than silence.
    /// </summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>The bytes that count as progress, unless the file ends sooner.</summary>
    public const int LeastProgress = 8 << 10;

    private static readonly TimeSpan LongestTransfer = TimeSpan.FromMinutes(15);
    private static readonly TimeSpan ProgressInterval = TimeSpan.FromSeconds(0.25);

    private readonly Lazy<HttpClient> client = new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan });
    private CancellationTokenSource cancellation = new();
    private Task last = Task.CompletedTask;
    private int count;

    /// <summary>Raised once for every item, whatever its end. By then it is no longer part of <see cref="Count"/>.</summary>
    public event Action<DownloadReport>? Finished;

    public event Action<DownloadReport>? Progressed;

    /// <summary>The items that are waiting or being fetched.</summary>
    public int Count => Volatile.Read(ref count);

    public void Enqueue(string address, string savePath)
    {
        Interlocked.Increment(ref count);
        var cancelled = cancellation.Token;
        var report = new DownloadReport(address, savePath, DownloadStatus.InProgress);
        last = last.ContinueWith(_ => Run(report, cancelled), TaskScheduler.Default).Unwrap();
    }

    public void CancelAll()
    {
        cancellation.Cancel();
        cancellation = new CancellationTokenSource();
    }

    /// <summary>Cancels everything and waits until no file is being written.</summary>
    public void Dispose()
    {
        cancellation.Cancel();
        Task.WaitAny([last], TimeSpan.FromSeconds(2));
        if (client.IsValueCreated)
            client.Value.Dispose();
    }

    private static bool IsWebAddress(string address, [NotNullWhen(true)] out Uri? uri) =>
        Uri.TryCreate(address, UriKind.Absolute, out uri) && uri.Scheme is "http" or "https";

    private async Task Run(DownloadReport report, CancellationToken cancelled)
    {
        try
        {
            var bytes = await Fetch(report, cancelled);
            report = report with { Status = DownloadStatus.Completed, Bytes = bytes, TotalBytes = bytes };
        }
        catch (Exception fault)
        {
            var status = cancelled.IsCancellationRequested ? DownloadStatus.Cancelled : DownloadStatus.Failed;
            var timedOut = fault is OperationCanceledException && status == DownloadStatus.Failed;
            report = report with { Status = status, Error = timedOut ? "The server took too long." : fault.Message };
        }
        Interlocked.Decrement(ref count);
        Finished?.Invoke(report);
    }

    private async Task<long> Fetch(DownloadReport report, CancellationToken cancelled)
    {
        if (!IsWebAddress(report.Address, out var uri))
            throw new InvalidDataException("Only http and https addresses are fetched.");

        using var silence = new CancellationTokenSource(Patience, clock);
        using var deadline = new CancellationTokenSource(LongestTransfer, clock);
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(cancelled, silence.Token, deadline.Token);
        using var answer = await client.Value.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, stop.Token);
        report = report with { TotalBytes = answer.EnsureSuccessStatusCode().Content.Headers.ContentLength ?? 0 };

        var draft = report.SavePath + ".part";
        Directory.CreateDirectory(Path.GetDirectoryName(draft) ?? "");
        try
        {
            await using (var file = File.Create(draft))
            {
                await using var body = await answer.Content.ReadAsStreamAsync(stop.Token);
                var buffer = new byte[1 << 16];
                long? reportedAt = null;
                var sinceProgress = 0L;
                while (await body.ReadAsync(buffer, stop.Token) is > 0 and var read)
                {
                    report = report with { Bytes = report.Bytes + read };
                    if (Math.Max(report.Bytes, report.TotalBytes) > MostBytes)
                        throw new InvalidDataException("The file is too large.");

                    sinceProgress += read;
                    if (sinceProgress >= LeastProgress)
                    {
                        silence.CancelAfter(Patience);
                        sinceProgress = 0;
                    }
                    file.Write(buffer, 0, read);
                    if (reportedAt is { } then && clock.GetElapsedTime(then) < ProgressInterval)
                        continue;
                    reportedAt = clock.GetTimestamp();
                    Progressed?.Invoke(report);
                }
                file.Flush(flushToDisk: true);
            }
            File.Move(draft, report.SavePath, overwrite: true);
            return report.Bytes;
        }
        finally
        {
            File.Delete(draft);
        }
    }
}
