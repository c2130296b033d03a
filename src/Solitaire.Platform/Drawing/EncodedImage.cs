namespace Solitaire.Platform;

/// <summary>The bytes of an image file, decoded no larger than they are painted.</summary>
internal sealed class EncodedImage(byte[] bytes, SKSizeI pixels, bool isOpaque) : IDisposable
{
    /// <summary>A sprite is painted onto many cards and is worth keeping decoded; a background is not.</summary>
    private const int MostPixelsKept = 300_000;
    private const float LeastScale = 1 / 8f;

    /// <summary>Blending between two mipmap levels would take the CPU thirty times as long.</summary>
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    private readonly Lock gate = new();
    private SKImage? decoded;
    private float decodedScale;

    /// <summary>How many threads are drawing <see cref="decoded"/> outside the gate.</summary>
    private int painting;

    /// <summary>Images replaced or forgotten while threads were still drawing them.</summary>
    private readonly List<SKImage> retired = [];

    public SKSizeI Pixels => pixels;

    /// <summary>The format has no transparency, as a photograph's has not.</summary>
    public bool IsOpaque => isOpaque;

    /// <summary>None if the bytes are not an image.</summary>
    public static EncodedImage? From(byte[] bytes)
    {
        using var codec = Open(bytes);
        return codec is null ? null : new EncodedImage(bytes, codec.Info.Size, codec.Info.AlphaType == SKAlphaType.Opaque);
    }

    /// <summary>
    /// Paints the image; one of the sprites of an atlas may be painted onto many pictures at once, on several threads.
    /// They take turns only to decode it: a decoded image that others may still be drawing is freed once they are done.
    /// </summary>
    public void Paint(SKCanvas canvas, SKRect area)
    {
        SKImage image;
        lock (gate)
        {
            if (Prepare(canvas.TotalMatrix, area) is not { } prepared)
                return;
            if (prepared.Width * prepared.Height > MostPixelsKept)
            {
                // Painted once, as a background is, and not worth keeping.
                canvas.DrawImage(prepared, area, Smooth);
                Forget();
                return;
            }
            (image, painting) = (prepared, painting + 1);
        }

        try
        {
            canvas.DrawImage(image, area, Smooth);
        }
        finally
        {
            lock (gate)
            {
                if (--painting == 0)
                    FreeRetired();
            }
        }
    }

    /// <summary>
    /// Decodes the image ahead of its first painting, as it would be decoded to be painted <paramref name="width"/> pixels
    /// wide, unless that is too large to keep.
    /// </summary>
    public void DecodeAhead(float width)
    {
        var scale = ScaleFor(width / pixels.Width);
        if (pixels.Width * scale * pixels.Height * scale > MostPixelsKept)
            return;
        lock (gate)
        {
            if (decoded is null || decodedScale < scale)
            {
                Forget();
                (decoded, decodedScale) = (Decode(scale), scale);
            }
        }
    }

    /// <summary>Frees the decoded pixels, until the next painting.</summary>
    public void Dispose()
    {
        lock (gate)
            Forget();
    }

    /// <summary>The image decoded at least as large as <paramref name="area"/> is painted through <paramref name="m"/>.</summary>
    private SKImage? Prepare(SKMatrix m, SKRect area)
    {
        var needed = Math.Max(
            m.MapVector(area.Width, 0).Length / pixels.Width, m.MapVector(0, area.Height).Length / pixels.Height);
        var scale = ScaleFor(needed);
        if (decoded is null || decodedScale < scale)
        {
            Forget();
            (decoded, decodedScale) = (Decode(scale), scale);
        }
        return decoded;
    }

    /// <summary>The decoders halve an image's size best, so it is decoded at the next power of two above the scale needed.</summary>
    private static float ScaleFor(float needed) => Math.Clamp(MathF.Pow(2, MathF.Ceiling(MathF.Log2(needed))), LeastScale, 1);

    private void Forget()
    {
        if (decoded is not null)
            retired.Add(decoded);
        decoded = null;
        if (painting == 0)
            FreeRetired();
    }

    private void FreeRetired()
    {
        retired.ForEach(image => image.Dispose());
        retired.Clear();
    }

    private static SKCodec? Open(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        return bytes.Length == 0 ? null : SKCodec.Create(data);
    }

    /// <summary>A format that cannot be decoded smaller comes at its full size.</summary>
    private SKImage? Decode(float scale)
    {
        using var codec = Open(bytes);
        if (codec is null)
            return null;

        var size = codec.GetScaledDimensions(scale);
        using var bitmap = SKBitmap.Decode(codec, new SKImageInfo(size.Width, size.Height));
        bitmap?.SetImmutable();
        return bitmap is null ? null : SKImage.FromBitmap(bitmap);
    }
}
