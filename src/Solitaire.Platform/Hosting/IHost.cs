namespace Solitaire.Platform;

/// <summary>
/// The world outside the game: adverts, remote settings, analytics, sharing and the device. The game calls it by
/// method name with texts, integers and booleans; answers that take time come back through <see cref="HostMessages"/>.
/// </summary>
public interface IHost
{
    /// <summary>The system's language under the name that the localisation table would use, such as "ChineseSimplified".</summary>
    string SystemLanguage { get; }
    string DeviceModel { get; }
    string OperatingSystem { get; }
    NetworkState Network { get; }
    INotificationService Notifications { get; }

    /// <summary>The download server's root address, ending in "/"; empty where nothing is to be downloaded.</summary>
    string DownloadRoot { get; }

    /// <summary>Where feedback mail goes; empty where there is no such address.</summary>
    string FeedbackAddress { get; }

    /// <summary>Called once, before any other member, with the run that this host serves.</summary>
    void Connect(Runtime runtime);

    void Call(string method, params object[] arguments);

    int AskInt(string method, params object[] arguments);

    string AskText(string method, params object[] arguments);

    bool AskBool(string method, params object[] arguments);

    void OpenUrl(string url);
}

public enum NetworkState
{
    None,
    MobileData,
    WiFi,
}
