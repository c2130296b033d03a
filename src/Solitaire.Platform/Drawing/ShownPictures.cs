namespace Solitaire.Platform;

/// <summary>
/// The pictures of a run that hold images. The garbage collector does not feel their weight, so those that have been
/// off the screen longest are freed from here.
/// </summary>
internal sealed class ShownPictures : IDisposable
{
    /// <summary>How many windows full of pixels are kept for pictures that are not on the screen.</summary>
    private const int SpareWindows = 2;

    private readonly Dictionary<Picture, long> lastShown = [];
    private long draws;
    private int shownBefore;

    public void Note(Picture picture) => lastShown[picture] = draws;

    /// <summary>Ends a drawing of the window.</summary>
    public void Trim(SKSizeI window)
    {
        if (lastShown.Count != shownBefore)
        {
            var spare = (long)SpareWindows * window.Width * window.Height;
            foreach (var (picture, _) in lastShown.Where(entry => entry.Value < draws).OrderByDescending(entry => entry.Value).ToList())
            {
                spare -= picture.KeptPixels;
                if (spare < 0 || picture.KeptPixels == 0)
                    Free(picture);
            }
        }
        shownBefore = lastShown.Count;
        draws++;
    }

    public void Dispose() => lastShown.Keys.ToList().ForEach(Free);

    private void Free(Picture picture)
    {
        picture.Dispose();
        lastShown.Remove(picture);
    }
}
