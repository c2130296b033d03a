namespace Solitaire.Shell;

/// <summary>
/// The one download queue, shared by the themes and the daily rules. It works only on Wi-Fi, and never starts a next
/// file by itself: the owners call <see cref="StartDownload"/> again when they hear of a saved one.
/// </summary>
public sealed class StyleDownloadManager : Singleton<StyleDownloadManager>, IDisposable
{
    private readonly Downloader downloader = new(Runtime.Current.Clock);
    private readonly Dispatcher dispatcher = Runtime.Current.Dispatcher;
    private readonly List<downData> downloadList = [];

    /// <summary>Files handed to the downloader whose end the main thread has not heard of yet.</summary>
    private int underWay;

    public delegate void DownloadDone(string message);

    /// <summary>Raised on the main thread with the full path of every file that was saved whole.</summary>
    public event DownloadDone? downloadDone;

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

    /// <summary>Hands the oldest waiting entry to the downloader.</summary>
    public void StartDownload()
    {
        if (!IsNetworkReachability() || downloadList is not [var oldest, ..])
            return;

        downloadList.RemoveAt(0);
        downloader.Enqueue(oldest.fullPath, DataFiles.Current.PathOf(SaveName(oldest.fullPath, oldest.middlePath)));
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

    private void OnFinished(DownloadReport report)
    {
        underWay--;
        if (report.Status == DownloadStatus.Completed)
            downloadDone?.Invoke(report.SavePath);
        else
            Log.Warning($"The download of {report.SavePath} ended as {report.Status}: {report.Error}");
    }

    private sealed record downData(string middlePath, string fullPath);
}
