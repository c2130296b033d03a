namespace Solitaire.Platform;

/// <summary>
/// Something to show in a <see cref="Sprite"/>: a nominal size and a way to paint it. Painting is slow, so
/// it keeps an image of itself at each of the last few pixel sizes at which it was shown.
/// </summary>
/// <param name="paint">Paints into the rectangle from (0, 0) to the size, y down.</param>
/// <param name="bleed">How far the painting reaches beyond that rectangle, as a shadow does.</param>
public sealed class Picture(Vector2 size, Action<SKCanvas> paint, float bleed = 0) : IDisposable
{
    private const int SmallImagesKept = 3;
    private const int LargeImagePixels = 500_000;

    private readonly List<Raster> rasters = [];
    private EncodedImage? source;

    /// <summary>An image being painted on a worker thread, which the picture keeps as soon as it is next asked for one.</summary>
    private (Task<Raster> Painting, SKSizeI Pixels)? aside;

    /// <summary>The painting covers its whole rectangle with no transparency, so its image is drawn by a plain copy.</summary>
    private bool isOpaque;

    public Vector2 Size => size;

    /// <summary>A worker thread is still painting the image asked for by <see cref="PaintInBackground"/>.</summary>
    public bool IsPaintingInBackground => aside is { Painting.IsCompleted: false };

    /// <summary>The pixels of the images that it keeps, with one that it is still painting.</summary>
    public int KeptPixels =>
        Rasters(waiting: false).Sum(raster => raster.Image.Width * raster.Image.Height) + (aside?.Pixels is { } painting ? painting.Width * painting.Height : 0);

    /// <summary>A picture of an encoded image, which is decoded when first painted; none if it is not an image.</summary>
    public static Picture? FromEncoded(byte[] bytes, Vector2? nominalSize = null)
    {
        if (EncodedImage.From(bytes) is not { } image)
            return null;

        var size = nominalSize ?? new Vector2(image.Pixels.Width, image.Pixels.Height);
        return new Picture(size, canvas => image.Paint(canvas, SKRect.Create(size.X, size.Y))) { source = image, isOpaque = image.IsOpaque };
    }

    /// <summary>Paints this picture as a part of another, stretched over <paramref name="area"/>.</summary>
    public void Paint(SKCanvas canvas, SKRect area)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(area.Left, area.Top);
        canvas.Scale(area.Width / size.X, area.Height / size.Y);
        paint(canvas);
    }

    /// <summary>
    /// Starts painting the picture at <paramref name="pixels"/> on a worker thread, unless it has an image of that size
    /// already. Its next showing takes that image, and waits for the rest of the painting if it must.
    /// </summary>
    public void PaintInBackground(SKSizeI pixels)
    {
        if (aside is null && Closest(pixels)?.Pixels != pixels)
            aside = (Task.Run(() => PaintAside(pixels)), pixels);
    }

    /// <summary>
    /// Decodes the image that the picture is painted from, if it is one, ahead of its first painting at about
    /// <paramref name="pixelsPerUnit"/>.
    /// </summary>
    internal void DecodeAhead(float pixelsPerUnit) => source?.DecodeAhead(size.X * pixelsPerUnit);

    /// <summary>As <see cref="DecodeAhead"/>, on a worker thread.</summary>
    public Task DecodeInBackground(float pixelsPerUnit) => source is null ? Task.CompletedTask : Task.Run(() => DecodeAhead(pixelsPerUnit));

    /// <summary>Frees the kept images. The picture stays usable and paints itself again if it is shown.</summary>
    public void Dispose()
    {
        rasters.ForEach(raster => raster.Free());
        rasters.Clear();
        if (aside is { } painting)
        {
            // The worker frees a large decoded source itself, and nothing waits for it here.
            painting.Painting.ContinueWith(done => done.Result.Image.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
            aside = null;
            return;
        }
        source?.Dispose();
    }

    /// <summary>The kept image whose size is closest to <paramref name="pixels"/>.</summary>
    internal Raster? Closest(SKSizeI pixels)
    {
        Raster? best = null;
        foreach (var raster in Rasters(waiting: true))
        {
            if (best is null || Distance(raster) < Distance(best))
                best = raster;
        }
        return best;

        int Distance(Raster raster) => Math.Abs(raster.Pixels.Width - pixels.Width) + Math.Abs(raster.Pixels.Height - pixels.Height);
    }

    internal Raster Rasterise(SKSizeI pixels) => Keep(PaintAside(pixels));

    /// <summary>
    /// An image of the picture at <paramref name="pixels"/>, which it does not keep. Pictures may be painted so on
    /// several threads at once, as long as none of them is being shown meanwhile.
    /// </summary>
    internal Raster PaintAside(SKSizeI pixels)
    {
        var margin = (int)MathF.Ceiling(bleed * pixels.Width / size.X);
        var opaque = isOpaque && margin == 0;
        var format = new SKImageInfo(pixels.Width + 2 * margin, pixels.Height + 2 * margin, SKImageInfo.PlatformColorType, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        using var surface = SKSurface.Create(format);
        if (opaque)
            surface.Canvas.Clear(SKColors.Black);
        Paint(surface.Canvas, SKRect.Create(margin, margin, pixels.Width, pixels.Height));
        return new Raster(surface.Snapshot(), pixels, margin);
    }

    /// <summary>Keeps an image painted by <see cref="PaintAside"/>, in place of the oldest if there are too many.</summary>
    internal Raster Keep(Raster raster)
    {
        _ = Rasters(waiting: true);
        while (rasters.Count >= (raster.Pixels.Width * raster.Pixels.Height > LargeImagePixels ? 1 : SmallImagesKept))
        {
            rasters[0].Free();
            rasters.RemoveAt(0);
        }
        rasters.Add(raster);
        return raster;
    }

    /// <summary>
    /// Moves a kept image into the graphics memory of <paramref name="gpu"/>, which would otherwise hold a copy of it
    /// beside the original.
    /// </summary>
    internal Raster Upload(Raster raster, GRContext gpu)
    {
        var index = rasters.IndexOf(raster);
        if (index < 0 || raster.Image.IsTextureBacked || raster.Image.ToTextureImage(gpu, false, false) is not { } texture)
            return raster;
        raster.Free();
        return rasters[index] = new Raster(texture, raster.Pixels, raster.Margin);
    }

    /// <summary>The kept images, with the one painted in the background if it is done or, when <paramref name="waiting"/>, once it is.</summary>
    private List<Raster> Rasters(bool waiting)
    {
        if (aside is { } painting && (waiting || painting.Painting.IsCompleted))
        {
            aside = null;
            try
            {
                Keep(painting.Painting.Result);
            }
            catch (AggregateException)
            {
                // A picture that needs the run, which a worker thread has not, is painted when it is shown.
            }
        }
        return rasters;
    }

    /// <summary>An image of the picture at <paramref name="pixels"/>, with a margin for the bleed around it.</summary>
    internal sealed class Raster(SKImage image, SKSizeI pixels, int margin)
    {
        private (SKColor Tint, SKImage Image)? tinted;

        public SKImage Image => image;
        public SKSizeI Pixels => pixels;
        public int Margin => margin;

        /// <summary>
        /// The image multiplied by <paramref name="tint"/>, kept until another tint is asked for; none for an image in a
        /// graphics card's memory, which the card tints as it draws.
        /// </summary>
        internal SKImage? Tinted(SKColor tint)
        {
            if (tinted is { } kept && kept.Tint == tint)
                return kept.Image;
            if (Image.IsTextureBacked || Tinting.Multiply(Image, tint) is not { } copy)
                return null;

            // A recording that has drawn the old copy holds on to it until its playback is over.
            tinted?.Image.Dispose();
            tinted = (tint, copy);
            return copy;
        }

        internal void Free()
        {
            Image.Dispose();
            tinted?.Image.Dispose();
            tinted = null;
        }
    }
}
