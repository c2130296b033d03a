using System.Globalization;

namespace Solitaire.Shell;

/// <summary>
/// What every host of the game does alike. It shows no advert: each request that names an answer gets it on a later
/// frame, with its where-tag and "no". A remote setting answers its default unless <see cref="RemoteSettings"/> names it.
/// The store page and a picture to share are opened as links, and a link that nothing opens is told to the game.
/// </summary>
public abstract class AnsweringHost : IHost
{
    /// <summary>The call that asks for the help-rate table, and the key of that table among the remote settings.</summary>
    public const string HelpRatesKey = "playDifficultyLevel";

    /// <summary>The message that tells the game of a link that nothing on the system opened; its text is the link.</summary>
    public const string LinkNotOpened = "LinkNotOpened";

    /// <summary>The links handed to the system whose answer has not come yet.</summary>
    private readonly HashSet<string> opening = [];

    private Runtime? runtime;

    public abstract string SystemLanguage { get; set; }
    public abstract string DeviceModel { get; }
    public abstract string OperatingSystem { get; }
    public abstract INotificationService Notifications { get; }
    public virtual NetworkState Network { get; set; } = NetworkState.WiFi;
    public string DownloadRoot { get; set; } = "";
    public string FeedbackAddress { get; set; } = "";

    /// <summary>The game's page in a store, which a five-star rating opens; empty where there is none.</summary>
    public string StorePage { get; set; } = "";
    public Dictionary<string, string> RemoteSettings { get; } = [];

    /// <summary>Whether a rewarded video is said to be ready.</summary>
    public bool VideoReady { get; set; }

    protected Runtime Runtime => runtime ?? throw new InvalidOperationException("The host serves no run yet.");

    public virtual void Connect(Runtime runtime)
    {
        this.runtime = runtime;
        opening.Clear();

        // In this order the quotas renew at the first start of each day.
        runtime.Messages.Post("initialise");
        runtime.Messages.Post("init_fullAd", "0");
        runtime.Messages.Post("initVideoState", VideoReady ? "true" : "false");
    }

    public virtual void Call(string method, params object[] arguments)
    {
        switch (method, arguments)
        {
            case ("startGooglePlay", _) when StorePage.Length == 0:
                Runtime.Log.Info("The store page was asked for, but none is set.");
                return;
            case ("startGooglePlay", _):
                OpenUrl(StorePage);
                return;
            case ("shared", [string path]):
                OpenUrl(FileUrl(Runtime.Files.PathOf(path)));
                return;
        }

        var (answer, where) = (method, arguments) switch
        {
            ("showOtherFullScreen", [_, string name, string tag, ..]) => (name, tag),
            ("showNativeTip", [.., string name, string tag, _]) => (name, tag),
            ("showVideoAds", [string name, string tag]) => (name, tag),
            _ => ("", ""),
        };
        if (answer.Length > 0)
            Answer(answer, where);
        else if (method == "quitSelf")
            Runtime.RequestQuit();
    }

    public virtual int AskInt(string method, params object[] arguments)
    {
        if ((method, arguments) is not ("ReturnConfigInt", [string key, string fallback]))
            return 0;

        if (RemoteSettings.TryGetValue(key, out var text))
        {
            if (int.TryParse(text, CultureInfo.InvariantCulture, out var value))
                return value;
            Runtime.Log.Warning($"The setting \"{key}\" is not a whole number; its default is used.");
        }
        return int.Parse(fallback, CultureInfo.InvariantCulture);
    }

    public virtual string AskText(string method, params object[] arguments) => (method, arguments) switch
    {
        ("ReturnConfigString", [string key, string fallback]) => RemoteSettings.GetValueOrDefault(key, fallback),
        (HelpRatesKey, _) => RemoteSettings.GetValueOrDefault(HelpRatesKey, ""),
        _ => "",
    };

    public virtual bool AskBool(string method, params object[] arguments) => method == "checkIncentiveVideoAds" && VideoReady;

    /// <summary>
    /// Hands a link to the system; if nothing there opens it, the game tells the player what to do instead. The system may
    /// take a while to answer; the answer then comes on a later frame. Until it has come, the same link is not handed over
    /// again, so that two quick clicks start one mail program and not two.
    /// </summary>
    public void OpenUrl(string url)
    {
        var runtime = Runtime;
        if (!opening.Add(url))
        {
            runtime.Log.Info($"{url} is being opened already.");
            return;
        }

        Task<bool> opened;
        try
        {
            opened = Open(url);
        }
        catch
        {
            opening.Remove(url);
            throw;
        }

        if (opened.IsCompleted)
            Heard(opened);
        else
            opened.ContinueWith(done => runtime.Dispatcher.Post(() => Heard(done)), TaskContinuationOptions.ExecuteSynchronously);

        void Heard(Task<bool> done)
        {
            opening.Remove(url);
            if (done.IsCompletedSuccessfully && done.Result)
                return;
            runtime.Log.Warning($"Nothing on this system opens {url}.");
            runtime.Messages.Answer(LinkNotOpened, url);
        }
    }

    /// <summary>The file's path as a link, which a blank, a "#" or a "%" in it cannot break.</summary>
    private static string FileUrl(string path) => new UriBuilder("file", "") { Path = path.Replace("%", "%25") }.Uri.AbsoluteUri;

    /// <summary>Hands a link to the system's handler for it, and answers, at once or later, whether there was one.</summary>
    protected abstract Task<bool> Open(string url);

    protected virtual void Answer(string name, string where) => Send(name, where, shown: false);

    protected void Send(string name, string where, bool shown) => Runtime.Messages.Answer(name, $"{where},{(shown ? "yes" : "no")}");
}
