using Solitaire.Shell;

namespace Solitaire.Daily;

/// <summary>Loads the working copy of the daily rules and replaces it from the server. New rules apply at the next start.</summary>
public sealed class DailyDownLoadConfig : Singleton<DailyDownLoadConfig>
{
    public const string curJsonName = "useDailyChallenge.json";

    /// <summary>While this file exists, no rules are downloaded.</summary>
    public const string preJsonName = "preDailyChallenge.json";

    /// <summary>The remote version whose rules were refused: they are not asked for again until the server announces another.</summary>
    public const string RefusedVersionKey = "refusedDailyVersion";

    private string defStyleJsonName = "";
    private string WWWURL = "";
    private string serverVersion = "1";

    /// <summary>The full path at which the new rules will arrive; empty while none are awaited.</summary>
    private string preURL = "";

    /// <summary>Raised once the working copy is loaded.</summary>
    public event Action? CopyResAllDone;

    public DataDailyChallengePlay dataDailyChallengePlay { get; private set; } = new();
    public string useVersion { get; private set; } = "1";

    private static DataFiles Files => DataFiles.Current;

    public bool init(string wwwUrl, string pServerVersion, string styleJson)
    {
        StyleDownloadManager.Instance.downloadDone += OnDownloadDone;
        (WWWURL, serverVersion, defStyleJsonName) = (wwwUrl, pServerVersion, styleJson);
        OnCopyJsonsDone();
        return true;
    }

    private static DataDailyChallengePlay? loadJson(string dailyJson) => DataDailyChallengePlay.Parse(Files.ReadTextOrEmpty(dailyJson));

    private void OnCopyJsonsDone()
    {
        Log.Info("### OnCopyJsonsDone ###");
        dataDailyChallengePlay = loadJson(curJsonName) ?? Seed();
        useVersion = dataDailyChallengePlay.version;
        if (CopyResAllDone is not null)
        {
            Log.Info($" dataDailyChallengePlay.version; = {useVersion}");
            CopyResAllDone();
        }
        DownloadNewData();
    }

    /// <summary>Makes the packaged rules the working copy.</summary>
    private DataDailyChallengePlay Seed()
    {
        if (Files.Exists(curJsonName))
            Log.Warning($"The daily rules in {curJsonName} are refused: they are malformed, or a limit is out of bounds.");
        var text = Files.ReadPackagedText(defStyleJsonName);
        Files.Attempt(() => Files.WriteText(curJsonName, text));
        return DataDailyChallengePlay.Parse(text) ?? throw new InvalidDataException($"The packaged {defStyleJsonName} is damaged.");
    }

    private void DownloadNewData()
    {
        Log.Info("### DownloadNewData ###");
        if (useVersion == serverVersion)
        {
            Log.Info("### 已经是最新版本 ###");
            return;
        }

        if (Preferences.Current.GetString(RefusedVersionKey) == serverVersion)
        {
            Log.Info($"The daily rules of version {serverVersion} were refused before, and are not asked for again.");
            return;
        }

        var folder = Folder;
        Files.Attempt(() => Files.CreateFolder(folder));
        if (!Files.Exists(preJsonName))
        {
            var address = $"{WWWURL}{serverVersion}/{defStyleJsonName}";
            preURL = Files.PathOf(StyleDownloadManager.SaveName(address, folder));
            Log.Info($"DailyDownLoadConfig ### 去下载json preURL####{preURL}");
            StyleDownloadManager.Instance.AddDownload(address, folder);
        }
        StyleDownloadManager.Instance.StartDownload();
    }

    private void OnDownloadDone(string fullPath)
    {
        Log.Info($"###DailyDownLoadConfig OnDownloadDone fullPath####{fullPath}");
        Log.Info($"###DailyDownLoadConfig OnDownloadDone preURL####{preURL}");
        if (fullPath != preURL)
            return;

        preURL = "";
        var text = Files.ReadTextOrEmpty(fullPath);
        if (DataDailyChallengePlay.Parse(text) is not { } arrived || arrived.version != serverVersion)
            Refuse(fullPath, remember: DataDailyChallengePlay.IsJson(text));
        else if (Files.Attempt(() => Files.Copy(fullPath, curJsonName)))
            Log.Info("DailyDownLoadConfig 每日挑战配置文件更新完成");
    }

    private string Folder => $"Daily{serverVersion}";

    /// <param name="remember">
    /// Whether the server's rules of this version are known to be unsound. A page that is not rules at all, such as a network's
    /// sign-in page, may be gone by the next start.
    /// </param>
    private void Refuse(string fullPath, bool remember)
    {
        Log.Warning($"The downloaded daily rules {fullPath} were refused: they are not sound rules of version {serverVersion}.");
        if (remember)
            Preferences.Current.SetString(RefusedVersionKey, serverVersion);
        Files.Attempt(() => Files.DeleteFolder(Folder));
    }
}
