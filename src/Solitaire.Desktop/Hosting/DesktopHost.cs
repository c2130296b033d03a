using System.Globalization;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using Solitaire.Shell;

namespace Solitaire.Desktop;

/// <summary>The host on a desktop: its settings come from "host.json", and analytics go no further than the log.</summary>
/// <param name="open">Hands an address to the system's handler for it, and answers, then or later, whether there was one.</param>
/// <param name="raiseWindow">Brings the game to the front.</param>
/// <param name="busAddress">The session bus for notifications; the user's own by default.</param>
public sealed class DesktopHost(Func<string, Task<bool>> open, Action raiseWindow, string? busAddress = null) : AnsweringHost, IDisposable
{
    private DesktopNotifications? notifications;

    public override string SystemLanguage { get; set; } = LanguageOf(CultureInfo.CurrentUICulture);
    public override string DeviceModel => $"{RuntimeInformation.OSArchitecture} desktop";
    public override string OperatingSystem => RuntimeInformation.OSDescription;
    public override INotificationService Notifications => notifications ??= new DesktopNotifications(Runtime, raiseWindow, busAddress);

    /// <summary>A desktop does not tell Wi-Fi from other links: with a server to fetch from, any network that is up will do.</summary>
    public override NetworkState Network =>
        DownloadRoot.Length > 0 && (NetworkInterface.GetIsNetworkAvailable() || new Uri(DownloadRoot).IsLoopback) ? NetworkState.WiFi : NetworkState.None;

    /// <summary>The name under which the localisation table would list a culture's language.</summary>
    public static string LanguageOf(CultureInfo culture) => culture.Name.Split('-') switch
    {
        ["zh", "Hant" or "TW" or "HK" or "MO", ..] => "ChineseTraditional",
        ["zh", ..] => "ChineseSimplified",
        _ => "English",
    };

    public override void Connect(Runtime runtime)
    {
        base.Connect(runtime);
        var file = HostFile.Read(runtime.Files, runtime.Log);
        (DownloadRoot, FeedbackAddress, StorePage) = (file.DownloadRoot, file.FeedbackAddress, file.StorePage);
        foreach (var (key, value) in file.RemoteSettings)
            RemoteSettings[key] = value;
    }

    public override void Call(string method, params object[] arguments)
    {
        if (method == "logEvent")
            Runtime.Log.Info($"Event: {string.Join(" | ", arguments)}");
        else
            base.Call(method, arguments);
    }

    public void Dispose() => notifications?.Dispose();

    protected override Task<bool> Open(string url) => open(url);
}
