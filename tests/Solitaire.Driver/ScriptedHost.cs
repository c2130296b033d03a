namespace Solitaire.Driver;

/// <summary>One call of the game to its host.</summary>
public sealed record HostCall(string Method, IReadOnlyList<object> Arguments);

/// <summary>A host that records every call and answers as the test has told it to.</summary>
public sealed class ScriptedHost : IHost
{
    public List<HostCall> Calls { get; } = [];
    public string SystemLanguage { get; set; } = "English";
    public string DeviceModel => "Test device";
    public string OperatingSystem => "Test system";
    public NetworkState Network { get; set; } = NetworkState.WiFi;

    public void Connect(Runtime runtime)
    {
    }

    public void Call(string method, params object[] arguments) => Calls.Add(new HostCall(method, arguments));

    public int AskInt(string method, params object[] arguments) => 0;

    public string AskText(string method, params object[] arguments) => "";

    public bool AskBool(string method, params object[] arguments) => false;

    public void OpenUrl(string url) => Call(nameof(OpenUrl), url);
}
