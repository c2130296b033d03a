using System.Text;

namespace Solitaire.Shell;

/// <summary>
/// The one download queue, shared by the themes and the daily rules. It works only on Wi-Fi and fetches one file at a
/// time. Whatever the end of a file, saved, failed or cancelled, it goes on with the next, so that one bad file holds up
/// no other; a file that has not been seen to arrive whole waits behind the others at later openings.
/// </summary>
public sealed class StyleDownloadManager : Singleton<StyleDownloadManager>, IDisposable
{
    /// <summary>The addresses handed over whose download has not ended whole since, one a line, the latest last.</summary>
    public const string LateKey = "lateDownloads";

    /// <summary>How many such addresses are remembered; older ones are forgotten first.</summary>
    private const int MostLate = 32;

    /// <summary>
    /// The longest address that is remembered. The queue's own are a root, a version and a catalogue name of at most
    /// <see cref="CatalogueFormat.MostValueLength"/> characters; and 2,048 is what web servers and browsers commonly
    /// take at most.
    /// </summary>
    private const int MostAddressLength = 2_048;

    /// <summary>The most that the remembered addresses take together, in bytes, with their line breaks.</summary>
    private const int MostLateBytes = MostLate * (MostAddressLength + 1);

    private readonly Downloader downloader = new(Runtime.Current.Clock);
    private readonly Dispatcher dispatcher = Runtime.Current.Dispatcher;
    private readonly List<downData> downloadList = [];

    /// <summary>Files handed to the downloader whose end the main thread has not heard of yet.</summary>
    private int underWay;

    public delegate void DownloadDone(string message);

    /// <summary>Raised on the main thread with the full path of every file that was saved whole.</summary>
    public event DownloadDone? downloadDone;

    /// <summary>Raised on the main thread when a file has ended, however, and no other is waiting or being fetched.</summary>
    public event Action? Drained;

    public bool IsFetching => underWay > 0;

    /// <summary>The name in the data folder under which an address is saved.</summary>
    public static string SaveName(string address, string folder) => $"{folder}/{address[(address.LastIndexOf('/') + 1)..]}";

    /// <param name="fullpath">The address.</param>
    /// <param name="middlepath">The target folder inside the data folder.</param>
    public void AddDownload(string fullpath, string middlepath)
    {
        if (checkdown(fullpath))
            Log.Info($"{fullpath} is already waiting to be downloaded.");
        else if (IsNetworkReachability())
            downloadList.Add(new downData(middlepath, fullpath));
    }

    public bool checkdown(string fullpath) => downloadList.Exists(entry => entry.fullPath == fullpath);

    /// <summary>
    /// Unless a file is being fetched, hands the oldest waiting entry to the downloader, passing over those that did not
    /// arrive whole when they were last handed over.
    /// </summary>
    public void StartDownload()
    {
        if (!IsNetworkReachability() || underWay > 0 || downloadList.Count == 0)
            return;

        var late = Late();
        var next = Math.Max(0, downloadList.FindIndex(entry => !late.Contains(entry.fullPath)));
        var entry = downloadList[next];
        downloadList.RemoveAt(next);
        late.Remove(entry.fullPath);
        RememberLate([.. late.TakeLast(MostLate - 1), entry.fullPath]);
        downloader.Enqueue(entry.fullPath, DataFiles.Current.PathOf(SaveName(entry.fullPath, entry.middlePath)));
        underWay++;
    }

    public bool allDone() => downloadList.Count == 0 && !IsFetching;

    /// <summary>Whether the device is on Wi-Fi. If it is not, every download in progress is cancelled.</summary>
    public bool IsNetworkReachability()
    {
        var network = Runtime.Current.Host.Network;
        if (network == NetworkState.WiFi)
            return true;

        downloader.CancelAll();
        Log.Info(network == NetworkState.MobileData ? "Nothing is downloaded over mobile data." : "There is no network to download from.");
        return false;
    }

    public void Dispose() => downloader.Dispose();

    protected override void OnCreate()
    {
        downloader.Finished += report => dispatcher.Post(() => OnFinished(report));
        downloader.Progressed += _ => dispatcher.Post(() => IsNetworkReachability());
    }

    /// <summary>
    /// The remembered addresses that this queue could have been handed: web addresses under a download root, of a sensible
    /// length. Any other line, from a damaged or foreign store, is dropped, and the drop logged.
    /// </summary>
    private static List<string> Late()
    {
        var lines = Preferences.Current.GetString(LateKey).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var roots = Roots();
        List<string> late = [.. lines.Where(line => IsOurs(line, roots)).Distinct()];
        if (late.Count < lines.Length)
            Log.Warning($"{lines.Length - late.Count} of the {lines.Length} lines of {LateKey} were dropped: each is not an address under a download root, or is too long, or repeats another.");
        return late;
    }

    /// <summary>The roots of every address that the queue is handed: the host's, and those of the remote settings.</summary>
    private static List<string> Roots() =>
        [.. new[] { Runtime.Current.Host.DownloadRoot, SolitarieApplication.ThemeUrl, SolitarieApplication.DailyUrl }.Where(IsWebAddress).Distinct()];

    private static bool IsOurs(string line, List<string> roots) =>
        line.Length <= MostAddressLength && !line.Any(char.IsControl) && IsWebAddress(line)
        && roots.Exists(root => line.Length > root.Length && line.StartsWith(root, StringComparison.Ordinal));

    private static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";

    /// <summary>Keeps the latest addresses, within <see cref="MostLate"/> lines and <see cref="MostLateBytes"/> bytes.</summary>
    private static void RememberLate(List<string> late)
    {
        late = [.. late.TakeLast(MostLate)];
        while (late.Sum(line => Encoding.UTF8.GetByteCount(line) + 1) > MostLateBytes)
            late.RemoveAt(0);
        if (late.Count == 0)
            Preferences.Current.Delete(LateKey);
        else
            Preferences.Current.SetString(LateKey, string.Join('\n', late));
    }

    private void OnFinished(DownloadReport report)
    {
        underWay--;
        if (report.Status == DownloadStatus.Completed)
        {
            RememberLate([.. Late().Where(address => address != report.Address)]);
            downloadDone?.Invoke(report.SavePath);
        }
        else
        {
            Log.Warning($"The download of {report.SavePath} ended as {report.Status}: {report.Error}");
        }

        StartDownload();
        if (allDone())
            Drained?.Invoke();
    }

    private sealed record downData(string middlePath, string fullPath);
}
