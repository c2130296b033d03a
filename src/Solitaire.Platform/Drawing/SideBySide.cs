namespace Solitaire.Platform;

/// <summary>
/// Paints the pictures that a drawing of the window must paint before it can show, side by side on worker threads, when
/// there are enough of them to be worth it: the faces of a new deal, say. Otherwise the drawing paints them one by one.
/// </summary>
internal static class SideBySide
{
    /// <summary>Less than this is painted faster than the workers would start.</summary>
    private const long LeastPixels = 200_000;

    public static void Paint(Node root, Stage stage, bool still)
    {
        var wanted = Painter.FindUnpainted(root, stage, still).ToList();
        if (wanted.Count < 2 || wanted.Sum(each => (long)each.Pixels.Width * each.Pixels.Height) < LeastPixels)
            return;

        var rasters = new Picture.Raster?[wanted.Count];
        Parallel.For(0, wanted.Count, index => rasters[index] = PaintOrNot(wanted[index].Picture, wanted[index].Pixels));
        for (var index = 0; index < wanted.Count; index++)
        {
            if (rasters[index] is { } raster)
                wanted[index].Picture.Keep(raster);
        }
    }

    /// <summary>A picture that needs the run, which a worker thread has not, is left to be painted as it is drawn.</summary>
    private static Picture.Raster? PaintOrNot(Picture picture, SKSizeI pixels)
    {
        try
        {
            return picture.PaintAside(pixels);
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
