namespace Solitaire.Platform;

/// <summary>
/// The window measured in UI units: origin at the centre, y up. It is at least 720 by 1280 when tall and
/// 1280 by 800 when wide; a window of another shape adds room along one axis.
/// </summary>
public sealed class Stage
{
    /// <summary>UI units in one world unit, the measure of the card animations.</summary>
    public const float WorldUnit = 640;

    public static readonly Vector2 PortraitSize = new(720, 1280);
    public static readonly Vector2 LandscapeSize = new(1280, 800);

    internal Stage(SKSizeI pixels) => Resize(pixels);

    public static Stage Current => Runtime.Current.Stage;

    public SKSizeI Pixels { get; private set; }
    public float PixelsPerUnit { get; private set; }
    public Vector2 Size { get; private set; }
    public bool IsPortrait => Pixels.Width <= Pixels.Height;
    public float Width => Size.X;
    public float Height => Size.Y;
    public float Left => -Width / 2;
    public float Right => Width / 2;
    public float Top => Height / 2;
    public float Bottom => -Height / 2;

    /// <summary>From stage units to window pixels, which count from the top left corner.</summary>
    public Matrix3x2 ToPixels => new(PixelsPerUnit, 0, 0, -PixelsPerUnit, Pixels.Width / 2f, Pixels.Height / 2f);

    public Vector2 ToPixel(Vector2 point) => Vector2.Transform(point, ToPixels);

    public Vector2 FromPixel(Vector2 pixel) => new Vector2(pixel.X - Pixels.Width / 2f, Pixels.Height / 2f - pixel.Y) / PixelsPerUnit;

    internal bool Resize(SKSizeI pixels)
    {
        if (pixels == Pixels || pixels.Width <= 0 || pixels.Height <= 0)
            return false;

        Pixels = pixels;
        var least = IsPortrait ? PortraitSize : LandscapeSize;
        PixelsPerUnit = Math.Min(pixels.Width / least.X, pixels.Height / least.Y);
        Size = new Vector2(pixels.Width, pixels.Height) / PixelsPerUnit;
        return true;
    }
}
