namespace Solitaire.Shell;

/// <summary>Hands analytics events to the host, and reports the opening of the app once a run.</summary>
public sealed class FireBaseStats : Singleton<FireBaseStats>
{
    public void SendEvent(string category, string action, string label) => Runtime.Current.Host.Call("logEvent", category, action, label);

    public void SendEvent(string category, string bundle) => Runtime.Current.Host.Call("logEvent", category, bundle);

    protected override void OnStart()
    {
        SendEvent("GameOpen", "all", "");
        SolitarieApplication.firstUser = true;
    }
}

/// <summary>The short way to send the usual event of three texts.</summary>
public static class Analytics
{
    public static void Send(string category, string action, string label = "") => FireBaseStats.Instance.SendEvent(category, action, label);

    /// <summary>An event whose category and action are one text.</summary>
    public static void SendSame(string text) => Send(text, text);

    public static void SendAndLog(string category, string action, string label = "")
    {
        Send(category, action, label);
        Log.Info($"{category} {action} {label}");
    }
}
