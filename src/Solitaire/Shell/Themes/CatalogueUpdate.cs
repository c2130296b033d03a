using System.Security.Cryptography;
using static Solitaire.Shell.StyleManager;

namespace Solitaire.Shell;

/// <summary>
/// Brings a newer catalogue from the server. It waits as "preStyle.json" while its files are fetched, and replaces the one
/// in use only when every file matches its MD5. Whatever goes wrong, the next opening takes up the work again.
/// </summary>
internal sealed class CatalogueUpdate(StyleManager manager)
{
    /// <summary>The full path at which the newer catalogue will arrive; empty while none is awaited.</summary>
    private string preURL = "";

    /// <summary>The catalogue whose files are being checked; a newer check makes an older one void.</summary>
    private StyleDatas? preStyles;

    public bool IsChecking => preStyles is not null;

    private static DataFiles Files => DataFiles.Current;
    private static StyleDownloadManager Queue => StyleDownloadManager.Instance;

    /// <summary>32 lower-case hexadecimal digits; empty if the file cannot be read. Safe on any thread.</summary>
    public static string GetMD5FromFile(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
#pragma warning disable CA5351 // The catalogue's format names MD5; it detects damage and guards no secret.
            return Convert.ToHexStringLower(MD5.HashData(file));
#pragma warning restore CA5351
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }

    public void DownloadNewData()
    {
        Queue.downloadDone -= OnDownloadDone;
        Queue.downloadDone += OnDownloadDone;
        Queue.Drained -= OnDrained;
        Queue.Drained += OnDrained;
        preStyles = null;
        var inUse = manager.getAllStyles();
        if (CatalogueFormat.Number(inUse.version) is not { } local || CatalogueFormat.Number(manager.serverVersion) is not { } server)
        {
            Log.Warning($"The theme server's version \"{manager.serverVersion}\" is not a number.");
            return;
        }

        if (local > server)
        {
            // The server has gone back to an earlier catalogue: the next opening starts afresh from the packaged one.
            delAllStyles(local);
            Files.Delete(curStylesJsonName);
            Files.Delete(preStylesJsonName);
            return;
        }

        if (local == server)
            delStyles(inUse, local);
        Files.CreateFolder(manager.serverVersion);
        if (manager.loadJson(preStylesJsonName) is { } waiting && waiting.version == manager.serverVersion)
        {
            DownLoadPreStyleRes(waiting, atOpening: true);
        }
        else
        {
            // One that the server no longer offers might never be complete, and would hold up every later version.
            Files.Delete(preStylesJsonName);
            if (local != server)
                preURL = Files.PathOf(Request(new StyleFile(manager.serverVersion, manager.defStyleJsonName, "")));
        }
        Queue.StartDownload();
    }

    private static void delStyles(StyleDatas styles, int version) => VersionFoldersUpTo(version - 1).ForEach(ver => delStylesDir(ver, styles));

    /// <summary>Deletes a version's folder unless a row still has its files there.</summary>
    private static void delStylesDir(string ver, StyleDatas styles)
    {
        if (!styles.styles.Exists(row => row.styleVersion == ver))
            Files.DeleteFolder(ver);
    }

    private static void delAllStyles(int ver) => VersionFoldersUpTo(ver).ForEach(Files.DeleteFolder);

    /// <summary>Goes by the folders that are there: a server may name a version in the billions.</summary>
    private static List<string> VersionFoldersUpTo(int last) =>
    [
        .. new DirectoryInfo(Files.DataFolder).GetDirectories().Select(folder => folder.Name)
            .Where(name => CatalogueFormat.Number(name) is > 0 and var number && number <= last),
    ];

    /// <summary>One rename, so that there is never a moment without a whole catalogue.</summary>
    private static void PutInUse() => File.Move(Files.PathOf(preStylesJsonName), Files.PathOf(curStylesJsonName), overwrite: true);

    private string Request(StyleFile file)
    {
        Queue.AddDownload($"{manager.WWWURL}{file.Version}/{file.RemotePath}", file.Version);
        return file.LocalName;
    }

    private void OnDownloadDone(string fullPath)
    {
        if (Path.GetFileName(Path.GetDirectoryName(fullPath))?.Contains("Daily") == true)
            return;

        if (fullPath == preURL)
        {
            preURL = "";
            if (manager.loadJson(fullPath) is not { } arrived)
                Files.Attempt(() => Files.Delete(fullPath));
            else if (Files.Attempt(() => Files.Copy(fullPath, preStylesJsonName)))
                DownLoadPreStyleRes(arrived, atOpening: false);
        }
    }

    /// <summary>
    /// Once the queue has gone through every file, however each ended, puts the waiting catalogue in use if it is whole, or
    /// else offers its complete rows and deletes its files that are wrong. Those, like the ones that failed, are asked
    /// for again at the next opening.
    /// </summary>
    private void OnDrained()
    {
        if (!IsChecking && manager.loadJson(preStylesJsonName) is { } waiting)
        {
            Check(waiting, wanted =>
            {
                DeleteMismatches(waiting, wanted);
                if (wanted.Count == 0 || Offer(waiting, wanted))
                    manager.AnnounceRows();
            });
        }
    }

    /// <summary>Deletes the downloaded files that do not match their MD5, which keep the catalogue waiting.</summary>
    private static void DeleteMismatches(StyleDatas styles, List<StyleFile> wanted)
    {
        var wrong = wanted.FindAll(file => File.Exists(Files.PathOf(file.LocalName)));
        if (wrong.Count == 0)
            return;
        Log.Warning($"The theme catalogue of version {styles.version} is refused for now: {wrong.Count} of its files, " +
            $"such as {wrong[0].LocalName}, do not match their MD5 and are deleted.");
        wrong.ForEach(file => Files.Attempt(() => Files.Delete(file.LocalName)));
    }

    /// <summary>Adds to the catalogue in use the rows of a waiting one whose files are all good; whether there were any.</summary>
    private bool Offer(StyleDatas styles, List<StyleFile> wanted)
    {
        var inUse = manager.getAllStyles().styles;
        List<Style> complete = [.. styles.styles.Where(row =>
            row.Files.Count > 0 && !row.Files.Any(wanted.Contains) && !inUse.Exists(known => known.styleID == row.styleID))];
        inUse.AddRange(complete);
        return complete.Count > 0;
    }

    /// <summary>Queues the files of a newer catalogue that are absent or wrong, and offers its complete rows at once.</summary>
    private void DownLoadPreStyleRes(StyleDatas styles, bool atOpening) => Check(styles, wanted =>
    {
        Offer(styles, wanted);
        wanted.ForEach(file => Request(file));
        Queue.StartDownload();
        if (atOpening)
            manager.AnnounceRows();
    });

    /// <summary>
    /// Digests the catalogue's files on a worker thread. Back on the main thread it puts the catalogue in use if they
    /// are all good, and then hands on those that are not.
    /// </summary>
    private void Check(StyleDatas styles, Action<List<StyleFile>> then)
    {
        preStyles = styles;
        var (files, dispatcher) = (Files, Runtime.Current.Dispatcher);
        var needed = styles.styles.SelectMany(row => row.Files).Distinct().ToList();
        _ = Task.Run(() =>
        {
            var wanted = needed.FindAll(file => file.MD5.Length == 0 || GetMD5FromFile(files.PathOf(file.LocalName)) != file.MD5);
            dispatcher.Post(() =>
            {
                if (preStyles != styles)
                    return;
                preStyles = null;
                if (wanted.Count == 0 && files.Attempt(PutInUse))
                    manager.Use(styles);
                then(wanted);
            });
        });
    }
}
