using System.Collections.Concurrent;

namespace Solitaire.Platform;

/// <summary>Hands work from any thread to the main thread, which runs it at the start of its next frame.</summary>
public sealed class Dispatcher
{
    private readonly ConcurrentQueue<Action> posted = [];

    public void Post(Action action) => posted.Enqueue(action);

    internal void Drain(Runtime runtime)
    {
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var action); left--)
            runtime.Guard(action);
    }
}
