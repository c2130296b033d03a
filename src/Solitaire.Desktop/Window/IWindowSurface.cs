namespace Solitaire.Desktop;

/// <summary>A way of getting a canvas onto the window.</summary>
internal interface IWindowSurface : IDisposable
{
    string Name { get; }

    /// <summary>Has <paramref name="draw"/> paint the whole window, and shows the result.</summary>
    void Present(SKSizeI pixels, Action<SKCanvas> draw);
}
