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

    public SKSizeI Pixels => pixels;

    /// <summary>The format has no transparency, as a photograph's has not.</summary>
    public bool IsOpaque => isOpaque;

    /// <summary>None if the bytes are not an image.</summary>
    public static EncodedImage? From(byte[] bytes)
    {
        using var codec = Open(bytes);
        return codec is null ? null : new EncodedImage(bytes, codec.Info.Size, codec.Info.AlphaType == SKAlphaType.Opaque);
    }

    /// <summary>Paints the image; one of the sprites of an atlas may be painted onto many pictures at once, on several threads.</summary>
    public void Paint(SKCanvas canvas, SKRect area)
    {
        lock (gate)
            PaintAlone(canvas, area);
    }

    /// <summary>Frees the decoded pixels, until the next painting.</summary>
    public void Dispose()
    {
        lock (gate)
            Forget();
    }

    private void PaintAlone(SKCanvas canvas, SKRect area)
    {
        var m = canvas.TotalMatrix;
        var needed = Math.Max(
            m.MapVector(area.Width, 0).Length / pixels.Width, m.MapVector(0, area.Height).Length / pixels.Height);
        var scale = Math.Clamp(MathF.Pow(2, MathF.Ceiling(MathF.Log2(needed))), LeastScale, 1);
        if (decoded is null || decodedScale < scale)
        {
            Forget();
            (decoded, decodedScale) = (Decode(scale), scale);
        }
        if (decoded is null)
            return;

        canvas.DrawImage(decoded, area, Smooth);
        if (decoded.Width * decoded.Height > MostPixelsKept)
            Forget();
    }

    private void Forget()
    {
        decoded?.Dispose();
        decoded = null;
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
