namespace Solitaire.Platform;

public enum Key
{
    Escape,
    H,
}

/// <summary>Something the window reports. Places are in window pixels from the top left corner.</summary>
public abstract record InputEvent
{
    public sealed record PointerDown(Vector2 Pixel) : InputEvent;

    public sealed record PointerMove(Vector2 Pixel) : InputEvent;

    public sealed record PointerUp(Vector2 Pixel) : InputEvent;

    public sealed record PointerLeave : InputEvent;

    public sealed record Wheel(Vector2 Pixel, float Notches) : InputEvent;

    public sealed record KeyDown(Key Key) : InputEvent;

    public sealed record Resize(SKSizeI Pixels) : InputEvent;

    public sealed record Pause(bool Paused) : InputEvent;
}
