namespace Solitaire.Desktop;

/// <summary>
/// Memory for a copy of the window, taken ahead. The system lends fresh memory page by page, and touching each page for the
/// first time costs more than the copy itself, so the memory for the next copy is touched on a worker thread beforehand.
/// </summary>
internal sealed class SpareMemory : IDisposable
{
    private const int Bands = 8;

    private Task<SKBitmap>? next;

    /// <summary>Starts readying memory for a first copy, unless some is being readied already.</summary>
    public void Ready(SKImageInfo format) => next ??= Task.Run(() => Touched(format));

    /// <summary>
    /// Answers the memory made ready for <paramref name="format"/>, and readies more for the next copy; none the first time,
    /// or if the memory is not ready yet or was made ready for another size.
    /// </summary>
    public Copy? Take(SKImageInfo format)
    {
        var ready = next is { IsCompletedSuccessfully: true } done ? done.Result : null;
        if (next is null || ready is not null)
            next = Task.Run(() => Touched(format));
        if (ready?.Info == format)
            return new Copy(ready);
        ready?.Dispose();
        return null;
    }

    public void Dispose()
    {
        next?.ContinueWith(done => done.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        next = null;
    }

    private static SKBitmap Touched(SKImageInfo format)
    {
        var bitmap = new SKBitmap(format);
        bitmap.Erase(SKColors.Black);
        return bitmap;
    }

    /// <summary>Memory to fill once.</summary>
    public sealed class Copy(SKBitmap bitmap)
    {
        /// <summary>
        /// Copies rows of pixels of the copy's format into the memory, in bands side by side, as one core alone cannot move
        /// them that fast; and answers the image that now owns the memory.
        /// </summary>
        public unsafe SKImage Fill(nint pixels, int rowBytes)
        {
            var (rowLength, target, targetRowBytes, height) = (bitmap.Info.BytesPerPixel * bitmap.Width, bitmap.GetPixels(), bitmap.RowBytes, bitmap.Height);
            Parallel.For(0, Bands, band =>
            {
                for (var row = band * height / Bands; row < (band + 1) * height / Bands; row++)
                    Buffer.MemoryCopy((byte*)pixels + (long)row * rowBytes, (byte*)target + (long)row * targetRowBytes, targetRowBytes, rowLength);
            });
            bitmap.SetImmutable();
            var image = SKImage.FromBitmap(bitmap);
            bitmap.Dispose();
            return image;
        }
    }
}
