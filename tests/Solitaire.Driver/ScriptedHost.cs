using Solitaire.Shell;

namespace Solitaire.Driver;

/// <summary>One call of the game to its host.</summary>
public sealed record HostCall(string Method, IReadOnlyList<object> Arguments);

/// <summary>A host that records every call, and answers like the desktop's unless the test tells it otherwise.</summary>
public sealed class ScriptedHost : AnsweringHost
{
    /// <summary>The help-rate table under which Klondike's hidden help never acts.</summary>
    public const string NoHelp = "-1,-1,-1,-1,-1,-1,-1";

    private readonly List<(string Name, string Where, Node? Scene)> held = [];
    private readonly List<TaskCompletionSource<bool>> heldLinks = [];

    /// <summary>The promotion of the daily challenge stays away unless a test asks for it, so that a new game is always dealt.</summary>
    public ScriptedHost() => RemoteSettings["hutuiDailyChallenge"] = "0";

    public override string SystemLanguage { get; set; } = "English";
    public override string DeviceModel => "Test device";
    public override string OperatingSystem => "Test system";
    public override RecordedNotifications Notifications { get; } = new();

    /// <summary>Every call so far, questions included; an opened address is a call of "OpenUrl".</summary>
    public List<HostCall> Calls { get; } = [];

    /// <summary>The first text of each analytics event so far.</summary>
    public IEnumerable<string> Events => CallsOf("logEvent").Select(call => (string)call.Arguments[0]);

    /// <summary>The help-rate table: seven integers with commas between them.</summary>
    public string HelpRates
    {
        get => RemoteSettings.GetValueOrDefault(HelpRatesKey, "");
        set => RemoteSettings[HelpRatesKey] = value;
    }

    /// <summary>Whether adverts and videos are answered as shown.</summary>
    public bool AnswersYes { get; set; }

    /// <summary>Whether answers wait for <see cref="ReleaseAnswers"/>.</summary>
    public bool HoldsAnswers { get; set; }

    public int HeldAnswers => held.Count;

    public IEnumerable<HostCall> CallsOf(string method) => Calls.Where(call => call.Method == method);

    /// <summary>Sends the held answers, except those whose scene has ended since they were asked for.</summary>
    public void ReleaseAnswers()
    {
        foreach (var (name, where, _) in held.Where(answer => answer.Scene == Runtime.Scenes.Current))
            Send(name, where, AnswersYes);
        held.Clear();
    }

    /// <summary>Sends a message that nobody asked for; it arrives on the next frame.</summary>
    public void Post(string name, string text = "") => Runtime.Messages.Post(name, text);

    /// <summary>Taps a notification's action.</summary>
    public void Tap(LocalNotification notification) => Post(notification.Actions[0].Handler, notification.Actions[0].Identifier);

    public override void Call(string method, params object[] arguments) => base.Call(Record(method, arguments), arguments);

    public override int AskInt(string method, params object[] arguments) => base.AskInt(Record(method, arguments), arguments);

    public override string AskText(string method, params object[] arguments) => base.AskText(Record(method, arguments), arguments);

    public override bool AskBool(string method, params object[] arguments) => base.AskBool(Record(method, arguments), arguments);

    /// <summary>Whether the system is said to have a program for every link; without one, nothing opens.</summary>
    public bool OpensLinks { get; set; } = true;

    /// <summary>Whether the system's answers to links wait for <see cref="AnswerLinks"/>, as those of a slow opener do.</summary>
    public bool HoldsLinks { get; set; }

    /// <summary>Answers every link that is being opened with <see cref="OpensLinks"/>; the game hears it on its next frame.</summary>
    public void AnswerLinks()
    {
        foreach (var answer in heldLinks)
            answer.SetResult(OpensLinks);
        heldLinks.Clear();
    }

    protected override Task<bool> Open(string url)
    {
        Record(nameof(OpenUrl), [url]);
        if (!HoldsLinks)
            return Task.FromResult(OpensLinks);
        var answer = new TaskCompletionSource<bool>();
        heldLinks.Add(answer);
        return answer.Task;
    }

    protected override void Answer(string name, string where)
    {
        if (HoldsAnswers)
            held.Add((name, where, Runtime.Scenes.Current));
        else
            Send(name, where, AnswersYes);
    }

    private string Record(string method, object[] arguments)
    {
        Calls.Add(new HostCall(method, arguments));
        return method;
    }
}
