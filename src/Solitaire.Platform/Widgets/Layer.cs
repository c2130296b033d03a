namespace Solitaire.Platform;

/// <summary>
/// A node whose children, while it is frozen, are drawn from one image of them: for a panel that grows, shrinks and fades
/// as a whole, which would otherwise draw each of its parts afresh at every step. The image is made as the children look
/// at rest, that is with <see cref="RestScale"/> undone, and made again in any frame in which one of them has changed.
/// </summary>
public sealed class Layer(string name = "") : Node(name)
{
    /// <summary>Room around the children's areas for what is drawn beyond them, such as shadows, in units.</summary>
    private const float Reach = 64;

    private static readonly SKSamplingOptions Linear = new(SKFilterMode.Linear);

    private SKImage? image;
    private SKRectI imageArea;
    private Matrix3x2 madeAt;

    /// <summary>While frozen, the children are drawn from the image; otherwise each is drawn as usual.</summary>
    public bool Frozen
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (!value)
                Forget();
        }
    }

    /// <summary>How many times larger the layer is at rest than now: its owner sets it while it scales an ancestor.</summary>
    public float RestScale { get; set; } = 1;

    /// <summary>A child has changed since the image was made.</summary>
    internal bool IsStale { get; set; }

    /// <summary>The children have been drawn from the image, and are not to be visited.</summary>
    internal bool DrewChildren { get; private set; }

    protected internal override void Draw(Painter painter)
    {
        DrewChildren = false;
        if (!Frozen)
            return;

        // From the layer's space, y up, to the window's pixels as they will be at rest.
        var atRest = Matrix3x2.CreateScale(RestScale) * FlipY * painter.ToPixels;
        if (image is null || IsStale || !SameScale(atRest, madeAt))
            Make(painter, atRest);
        if (image is null || !Matrix3x2.Invert(FlipY * atRest, out var fromRest))
            return;

        var m = fromRest * painter.ToPixels;
        painter.Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        var paint = painter.Fill(SKColors.White);
        painter.Canvas.DrawImage(image, imageArea.Left, imageArea.Top, Linear, paint);
        DrewChildren = true;
    }

    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    private static bool SameScale(Matrix3x2 one, Matrix3x2 other) =>
        Math.Abs(one.M11 - other.M11) + Math.Abs(one.M12 - other.M12) + Math.Abs(one.M21 - other.M21) + Math.Abs(one.M22 - other.M22) < 1e-4f;

    private void Make(Painter painter, Matrix3x2 atRest)
    {
        Forget();
        var window = SKRectI.Create(Runtime.Current.Stage.Pixels);
        var area = SKRectI.Intersect(Bounds(atRest), window);
        if (area.IsEmpty)
            return;

        // In the display's own order of colours, an image is scaled several times faster.
        var info = new SKImageInfo(area.Width, area.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = painter.Canvas.Context is GRContext gpu ? SKSurface.Create(gpu, false, info) : SKSurface.Create(info);
        if (surface is null)
            return;
        surface.Canvas.Clear(SKColors.Transparent);
        Painter.DrawChildren(surface.Canvas, this, atRest * Matrix3x2.CreateTranslation(-area.Left, -area.Top));
        (image, imageArea, madeAt, IsStale) = (surface.Snapshot(), area, atRest, false);
    }

    /// <summary>The window's pixels that the children cover at rest, with room for what reaches beyond them.</summary>
    private SKRectI Bounds(Matrix3x2 atRest)
    {
        Matrix3x2.Invert(ToStage, out var fromStage);
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var node in SelfAndDescendants())
        {
            if (node == this || !node.IsLive)
                continue;
            var toPixels = node.ToStage * fromStage * atRest;
            var half = node.Size / 2 + new Vector2(Reach);
            foreach (var corner in (ReadOnlySpan<Vector2>)[-half, half, new(-half.X, half.Y), new(half.X, -half.Y)])
            {
                var pixel = Vector2.Transform(corner, toPixels);
                (low, high) = (Vector2.Min(low, pixel), Vector2.Max(high, pixel));
            }
        }
        return low.X > high.X ? SKRectI.Empty : SKRectI.Ceiling(new SKRect(low.X, low.Y, high.X, high.Y), outwards: true);
    }

    private void Forget()
    {
        image?.Dispose();
        image = null;
    }
}
