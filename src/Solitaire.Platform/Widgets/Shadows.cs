namespace Solitaire.Platform;

/// <summary>
/// The soft shadows of a run's boxes. Blurring a shape on every frame costs the renderer dearly, and a moving or growing
/// box would have it blur afresh each time. A shadow is made instead from a small image of a blurred box, whose corners
/// are drawn as they are and whose straight middle is stretched to the length of the box. The images are made at a few
/// steps of zoom, so that a box that grows or shrinks keeps its image.
/// </summary>
internal sealed class Shadows : IDisposable
{
    private const int MostKept = 32;

    /// <summary>Sizes, radii and softness are matched to a quarter of a unit.</summary>
    private const float Step = 4;

    /// <summary>The steps of zoom at which images are made, as a share of a doubling.</summary>
    private const float ZoomSteps = 8;

    private static readonly SKSamplingOptions Linear = new(SKFilterMode.Linear);

    private readonly Dictionary<Key, SKImage> images = [];
    private readonly Queue<Key> age = [];

    /// <summary>Draws the shadow of <paramref name="box"/>, in the canvas's units, when the canvas is neither turned nor mirrored.</summary>
    public static bool TryDraw(Painter painter, SKRect box, float radius, float softness, SKPaint paint)
    {
        var m = painter.ToPixels;
        if (m.M12 != 0 || m.M21 != 0 || m.M11 <= 0 || Math.Abs(m.M11 - m.M22) > 1e-4f)
            return false;

        var zoom = m.M11;
        var steps = (int)MathF.Round(MathF.Log2(zoom) * ZoomSteps);
        var (image, corner, margin) = Runtime.Current.Shared<Shadows>().Image(box.Size, radius, softness, steps);

        // From the image's pixels to the window's.
        var scale = zoom / MathF.Pow(2, steps / ZoomSteps);
        var reach = margin * scale;
        var outer = new SKRect(
            box.Left * zoom + m.M31 - reach,
            box.Top * zoom + m.M32 - reach,
            box.Right * zoom + m.M31 + reach,
            box.Bottom * zoom + m.M32 + reach);
        var canvas = painter.Canvas;
        canvas.Save();
        canvas.ResetMatrix();
        foreach (var (fromX, toX) in Pieces(image.Width, outer.Left, outer.Right, corner, scale))
        {
            foreach (var (fromY, toY) in Pieces(image.Height, outer.Top, outer.Bottom, corner, scale))
                canvas.DrawImage(image, new SKRect(fromX.Start, fromY.Start, fromX.End, fromY.End), new SKRect(toX.Start, toY.Start, toX.End, toY.End), Linear, paint);
        }
        canvas.Restore();
        return true;
    }

    public void Dispose()
    {
        foreach (var image in images.Values)
            image.Dispose();
        images.Clear();
        age.Clear();
    }

    /// <summary>
    /// Along one axis, which stretch of the image goes where: the whole of it when the box is too short for a straight
    /// middle, else the two ends as they are and the one column or row between them stretched.
    /// </summary>
    private static IEnumerable<((float Start, float End) From, (float Start, float End) To)> Pieces(int length, float start, float end, int corner, float scale)
    {
        if (length < 2 * corner + 1)
        {
            yield return ((0, length), (start, end));
            yield break;
        }
        var end1 = corner * scale;
        yield return ((0, corner), (start, start + end1));
        yield return ((corner, corner + 1), (start + end1, end - end1));
        yield return ((corner + 1, length), (end - end1, end));
    }

    /// <summary>
    /// The image of a blurred box at a step of zoom, with how many of its pixels make each end and how far the blur reaches
    /// beyond the box.
    /// </summary>
    private (SKImage Image, int Corner, int Margin) Image(SKSize size, float radius, float softness, int steps)
    {
        var zoom = MathF.Pow(2, steps / ZoomSteps);
        var key = new Key(Quarter(size.Width), Quarter(size.Height), Quarter(radius), Quarter(softness), steps);
        var (width, height) = (key.Width / Step * zoom, key.Height / Step * zoom);
        var (round, soft) = (key.Radius / Step * zoom, key.Softness / Step * zoom);
        var margin = (int)MathF.Ceiling(3 * soft);
        var corner = (int)MathF.Ceiling(round) + 2 * margin;
        if (!images.TryGetValue(key, out var image))
        {
            float Side(float length) => length + 2 * margin >= 2 * corner + 1 ? 2 * corner + 1 - 2 * margin : length;
            image = Paint(new SKSize(Side(width), Side(height)), round, soft, margin);
            images[key] = image;
            age.Enqueue(key);
            if (age.Count > MostKept && images.Remove(age.Dequeue(), out var oldest))
                oldest.Dispose();
        }
        return (image, corner, margin);
    }

    private static int Quarter(float units) => (int)MathF.Round(units * Step);

    private static SKImage Paint(SKSize size, float radius, float softness, int margin)
    {
        var info = new SKImageInfo((int)MathF.Ceiling(size.Width) + 2 * margin, (int)MathF.Ceiling(size.Height) + 2 * margin, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, softness);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Black, MaskFilter = blur };
        surface.Canvas.DrawRoundRect(SKRect.Create(margin, margin, size.Width, size.Height), radius, radius, paint);
        return surface.Snapshot();
    }

    /// <summary>A box's size, radius and softness in quarters of a unit, and the step of zoom.</summary>
    private readonly record struct Key(int Width, int Height, int Radius, int Softness, int ZoomSteps);
}
