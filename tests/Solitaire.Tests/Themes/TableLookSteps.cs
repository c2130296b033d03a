using Solitaire.Driver;

namespace Solitaire.Tests.Themes;

internal static class TableLookSteps
{
    /// <summary>The band of a tall window that holds the cards but not the running clock, once the dialogs have gone.</summary>
    public static byte[] TablePixels(this TestApp app)
    {
        app.Wait(0.5);
        using var picture = app.Runtime.Capture();
        using var pixels = picture.PeekPixels();
        return pixels.GetPixelSpan()[(pixels.RowBytes * 120)..(pixels.RowBytes * 500)].ToArray();
    }
}
