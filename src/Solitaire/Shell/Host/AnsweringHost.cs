using System.Globalization;

namespace Solitaire.Shell;

/// <summary>
/// What every host of the game does alike. It shows no advert: each request that names an answer gets it on a later
/// frame, with its where-tag and "no". A remote setting answers its default unless <see cref="RemoteSettings"/> names it.
/// </summary>
public abstract class AnsweringHost : IHost
{
    /// <summary>The call that asks for the help-rate table, and the key of that table among the remote settings.</summary>
    public const string HelpRatesKey = "playDifficultyLevel";

    private Runtime? runtime;

    public abstract string SystemLanguage { get; set; }
    public abstract string DeviceModel { get; }
    public abstract string OperatingSystem { get; }
    public abstract INotificationService Notifications { get; }
    public virtual NetworkState Network { get; set; } = NetworkState.WiFi;
    public string DownloadRoot { get; set; } = "";
    public string FeedbackAddress { get; set; } = "";
    public Dictionary<string, string> RemoteSettings { get; } = [];

    /// <summary>Whether a rewarded video is said to be ready.</summary>
    public bool VideoReady { get; set; }

    protected Runtime Runtime => runtime ?? throw new InvalidOperationException("The host serves no run yet.");

    public virtual void Connect(Runtime runtime)
    {
        this.runtime = runtime;

        // In this order the quotas renew at the first start of each day.
        runtime.Messages.Post("initialise");
        runtime.Messages.Post("init_fullAd", "0");
        runtime.Messages.Post("initVideoState", VideoReady ? "true" : "false");
    }

    public virtual void Call(string method, params object[] arguments)
    {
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

    public abstract void OpenUrl(string url);

    protected virtual void Answer(string name, string where) => Send(name, where, shown: false);

    protected void Send(string name, string where, bool shown) => Runtime.Messages.Answer(name, $"{where},{(shown ? "yes" : "no")}");
}
