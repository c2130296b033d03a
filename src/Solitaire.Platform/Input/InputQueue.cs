namespace Solitaire.Platform;

/// <summary>Keeps the window's events in order until a frame handles them, so that no click is lost.</summary>
public sealed class InputQueue
{
    private readonly Runtime runtime;
    private readonly Queue<InputEvent> events = [];

    internal InputQueue(Runtime runtime)
    {
        this.runtime = runtime;
        Pointer = new PointerRouter(runtime);
    }

    public PointerRouter Pointer { get; }
    public bool HasEvents => events.Count > 0;

    public void Post(InputEvent input) => events.Enqueue(input);

    /// <summary>
    /// A frame takes at most one release or key, and never a release together with the drag before it:
    /// the game sees the effect of each gesture before the next, however fast they came.
    /// </summary>
    internal void Process()
    {
        var dragged = false;
        while (events.TryPeek(out var input) && !(dragged && input is InputEvent.PointerUp))
        {
            runtime.Guard(events.Dequeue(), Handle);
            dragged |= input is InputEvent.PointerMove && Pointer.IsDragging;
            if (input is InputEvent.PointerUp or InputEvent.KeyDown)
                break;
        }
    }

    /// <summary>The last live node that holds the keys, in the order of the tree; none when every component hears them.</summary>
    private static Node? KeyHolder(Node node)
    {
        Node? holder = node.HoldsKeys ? node : null;
        foreach (var child in node.Children)
        {
            if (child.Active && KeyHolder(child) is { } inner)
                holder = inner;
        }
        return holder;
    }

    private void Handle(InputEvent input)
    {
        switch (input)
        {
            case InputEvent.PointerDown down:
                runtime.Components.Each(static component => component.RunPointerDown());
                Pointer.Press(down.Pixel);
                break;
            case InputEvent.PointerMove move:
                Pointer.Move(move.Pixel);
                break;
            case InputEvent.PointerUp up:
                Pointer.Release(up.Pixel);
                break;
            case InputEvent.PointerLeave:
                Pointer.Leave();
                break;
            case InputEvent.Wheel wheel:
                Pointer.Scroll(wheel.Pixel, wheel.Notches);
                break;
            case InputEvent.KeyDown key:
                var holder = KeyHolder(runtime.Root);
                runtime.Components.Each(component =>
                {
                    if (holder is null || component.Node.IsWithin(holder))
                        component.RunKey(key.Key);
                });
                break;
            case InputEvent.Resize resize:
                runtime.Resize(resize.Pixels);
                Pointer.FollowDrag();
                break;
            case InputEvent.Pause pause:
                if (pause.Paused)
                    Pointer.Cancel();
                runtime.SetPaused(pause.Paused);
                break;
        }
    }
}
