namespace Solitaire.Platform;

public enum SpriteFit
{
    /// <summary>The picture takes the sprite's shape.</summary>
    Stretch,

    /// <summary>The picture keeps its shape and lies wholly inside the sprite.</summary>
    Contain,

    /// <summary>The picture keeps its shape and covers the sprite; set <see cref="Node.ClipsChildren"/> to cut the rest off.</summary>
    Cover,
}

/// <summary>Shows a picture. At rest it is drawn pixel for pixel from an image of exactly its size on the screen.</summary>
public class Sprite(string name = "") : Node(name)
{
    private const int MostPixels = 4096;

    private static readonly SKSamplingOptions Linear = new(SKFilterMode.Linear);

    private SKSizeI lastPixels;

    public Picture? Picture { get; set => Change(ref field, value); }
    public SpriteFit Fit { get; init; }

    /// <summary>For one of many slow pictures that appear together: it may be left out of a few frames, so that none is held up.</summary>
    public bool MayComeLate { get; init; }

    /// <summary>Its picture has an image of the size at which it is now shown, so drawing it is a copy.</summary>
    public bool IsPainted => Picture is { } picture && PixelsNow() is { } pixels && picture.Closest(pixels)?.Pixels == pixels;

    /// <summary>Multiplies the picture's colours; grey dims it.</summary>
    public SKColor Tint { get; set => Change(ref field, value); } = SKColors.White;

    protected internal override void Draw(Painter painter)
    {
        if (Picture is not { } picture || Width <= 0 || Height <= 0)
            return;

        var shown = Shown(picture);
        var m = painter.ToPixels;
        var zoom = Zoom(m);
        var pixels = new SKSizeI(WholePixels(shown.X * zoom), WholePixels(shown.Y * zoom));
        if (Choose(picture, pixels, painter) is not { } raster)
            return;

        var paint = painter.Fill(SKColors.White);
        var image = Tint == SKColors.White ? raster.Image : raster.Tinted(Tint);
        using var tint = image is null ? SKColorFilter.CreateBlendMode(Tint, SKBlendMode.Modulate) : null;
        image ??= raster.Image;
        paint.ColorFilter = tint;
        paint.IsAntialias = false;
        var upright = Math.Abs(m.M11 - zoom) + Math.Abs(m.M22 - zoom) + Math.Abs(m.M12) < 1e-4f
            && Math.Max(shown.X, shown.Y) * zoom <= MostPixels;
        if (upright && raster.Pixels == pixels)
        {
            var left = MathF.Round(m.M31 - pixels.Width / 2f + 0.01f) - raster.Margin;
            var top = MathF.Round(m.M32 - pixels.Height / 2f + 0.01f) - raster.Margin;
            painter.Canvas.ResetMatrix();
            painter.Canvas.DrawImage(image, left, top, SKSamplingOptions.Default, paint);
        }
        else
        {
            var half = shown / 2 * new Vector2(raster.Image.Width, raster.Image.Height) / new Vector2(raster.Pixels.Width, raster.Pixels.Height);
            painter.Canvas.DrawImage(image, new SKRect(-half.X, -half.Y, half.X, half.Y), Linear, paint);
        }
    }

    /// <summary>
    /// Paints the picture at the size at which the sprite would now be shown, unless it has an image of that size already,
    /// so that a hidden panel only draws it when it opens. It takes the time of the painting, so it is for a still window.
    /// </summary>
    public void PaintAhead()
    {
        if (Picture is not { } picture || PixelsNow() is not { } pixels)
            return;

        Runtime.Current.Pictures.Note(picture);
        if (picture.Closest(pixels)?.Pixels != pixels)
            picture.Rasterise(pixels);
    }

    /// <summary>
    /// As <see cref="PaintAhead"/>, but on a worker thread, so that a moving window goes on meanwhile. A sprite that is
    /// not in the scene yet may ask, once it has its size, for one that the next scene will show: the picture's first
    /// showing takes the image, and waits for the rest of the painting if it must.
    /// </summary>
    public void PaintInBackground()
    {
        if (Picture is not { } picture || PixelsNow() is not { } pixels)
            return;

        // Counted as shown, so that the window does not free it as one long off the screen before it comes.
        Runtime.Current.Pictures.Note(picture);
        picture.PaintInBackground(pixels);
    }

    /// <summary>The size in pixels at which the picture would now be shown; none if the sprite has no size.</summary>
    private SKSizeI? PixelsNow()
    {
        if (Picture is not { } picture || Width <= 0 || Height <= 0)
            return null;

        var (shown, zoom) = (Shown(picture), Zoom(ToStage * Runtime.Current.Stage.ToPixels));
        return new SKSizeI(WholePixels(shown.X * zoom), WholePixels(shown.Y * zoom));
    }

    private static float Zoom(Matrix3x2 m) => Math.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());

    private static int WholePixels(float length) => Math.Clamp((int)MathF.Round(length), 1, MostPixels);

    /// <summary>The size in units at which the picture is drawn.</summary>
    private Vector2 Shown(Picture picture)
    {
        var ratio = Size / picture.Size;
        return Fit switch
        {
            SpriteFit.Contain => picture.Size * Math.Min(ratio.X, ratio.Y),
            SpriteFit.Cover => picture.Size * Math.Max(ratio.X, ratio.Y),
            _ => Size,
        };
    }

    /// <summary>While the size is changing a near image is scaled; once it holds still an exact one is made.</summary>
    private Picture.Raster? Choose(Picture picture, SKSizeI pixels, Painter painter)
    {
        var closest = picture.Closest(pixels);
        var hasNothingNear = closest is null || pixels.Width > 2 * closest.Pixels.Width;
        var mustPaint = closest?.Pixels != pixels && (painter.IsStill || (hasNothingNear && !MayComeLate));
        if (painter.LooksAhead)
        {
            if (mustPaint)
                painter.NoteUnpainted(picture, pixels);
            return null;
        }

        var holdsStill = pixels == lastPixels;
        lastPixels = pixels;
        Runtime.Current.Pictures.Note(picture);
        if (closest?.Pixels == pixels)
            return OnScreen(closest);
        if (mustPaint || ((hasNothingNear || holdsStill) && painter.HasTimeToPaint()))
            return OnScreen(picture.Rasterise(pixels));

        Runtime.Current.Invalidate();
        return closest is null ? null : OnScreen(closest);

        Picture.Raster OnScreen(Picture.Raster raster) =>
            painter.Canvas.Context is GRContext gpu ? picture.Upload(raster, gpu) : raster;
    }
}
