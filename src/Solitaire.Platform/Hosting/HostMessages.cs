namespace Solitaire.Platform;

/// <summary>Named messages from the host, each with one text. They reach their listener on a later frame, never inside a call.</summary>
public sealed class HostMessages
{
    private readonly Runtime runtime;
    private readonly Dictionary<string, (Node Owner, Action<string> Handler)> listeners = [];
    private readonly Queue<(string Name, string Text, Node? Scene)> pending = [];

    internal HostMessages(Runtime runtime) => this.runtime = runtime;

    /// <summary>The messages that have a listener now.</summary>
    public IEnumerable<string> Names => listeners.Where(listener => !listener.Value.Owner.IsDestroyed).Select(listener => listener.Key);

    internal bool HasPending => pending.Count > 0;

    /// <summary>Sends a message to whoever listens for it when it arrives.</summary>
    public void Post(string name, string text = "") => pending.Enqueue((name, text, null));

    /// <summary>Answers a request of the scene on show; the answer is dropped if that scene ends first.</summary>
    public void Answer(string name, string text) => pending.Enqueue((name, text, runtime.Scenes.Current));

    internal void Listen(string name, Node owner, Action<string> handler) => listeners[name] = (owner, handler);

    internal void Deliver()
    {
        for (var left = pending.Count; left > 0; left--)
        {
            var (name, text, scene) = pending.Dequeue();
            if (scene?.IsDestroyed != true && listeners.TryGetValue(name, out var listener) && !listener.Owner.IsDestroyed)
                runtime.Guard(text, listener.Handler);
            else
                runtime.Log.Info($"Nobody is left to take the host's message {name}({text}).");
        }
    }
}
