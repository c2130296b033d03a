namespace Solitaire.Desktop;

/// <summary>A way of getting a canvas onto the window.</summary>
internal interface IWindowSurface : IDisposable
{
    string Name { get; }

    /// <summary>Has <paramref name="draw"/> paint the whole window, and shows the result.</summary>
    /// <param name="changed">Outside this the picture is the same as the last, so the canvas may be clipped to it.</param>
    void Present(SKSizeI pixels, SKRectI changed, Action<SKCanvas> draw);
}
