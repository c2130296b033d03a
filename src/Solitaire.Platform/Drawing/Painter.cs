using System.Diagnostics;

namespace Solitaire.Platform;

/// <summary>Walks the nodes from back to front and gives each a canvas in its own space.</summary>
public sealed class Painter
{
    /// <summary>How long a moving frame may spend on painting pictures that could wait.</summary>
    private static readonly TimeSpan PaintingTime = TimeSpan.FromMilliseconds(2);

    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    private readonly SKPaint paint;
    private readonly HashSet<(Picture, SKSizeI)>? unpainted;
    private long? paintingSince;

    private Painter(SKCanvas canvas, SKPaint paint, bool still, HashSet<(Picture, SKSizeI)>? unpainted = null)
    {
        Canvas = canvas;
        this.paint = paint;
        IsStill = still;
        this.unpainted = unpainted;
    }

    public SKCanvas Canvas { get; }

    /// <summary>The opacity of the node being drawn, its ancestors' included.</summary>
    public float Alpha { get; private set; } = 1;

    /// <summary>From the space of the canvas to window pixels.</summary>
    internal Matrix3x2 ToPixels { get; private set; }
    internal bool IsStill { get; }

    /// <summary>A paint for filling, with the node's opacity. It is valid until the next one is asked for.</summary>
    public SKPaint Fill(SKColor color)
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = color.WithAlpha((byte)(color.Alpha * Alpha));
        return paint;
    }

    /// <summary>As <see cref="Fill"/>, for a line with round ends and corners.</summary>
    public SKPaint Stroke(SKColor color, float width)
    {
        Fill(color);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        return paint;
    }

    internal static void DrawTree(SKCanvas canvas, Node root, Stage stage, bool still)
    {
        using var paint = new SKPaint();
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Clear(SKColors.Black);
        new Painter(canvas, paint, still).Visit(root, stage.ToPixels, 1);
    }

    /// <summary>The pictures, with their sizes in pixels, that the next drawing of the tree would have to paint.</summary>
    internal static HashSet<(Picture Picture, SKSizeI Pixels)> FindUnpainted(Node root, Stage stage, bool still)
    {
        using var paint = new SKPaint();
        using var nowhere = new SKNoDrawCanvas(stage.Pixels.Width, stage.Pixels.Height);
        var painter = new Painter(nowhere, paint, still, unpainted: []);
        painter.Visit(root, stage.ToPixels, 1);
        return painter.unpainted!;
    }

    /// <summary>The pictures are only being looked for, and not drawn.</summary>
    internal bool LooksAhead => unpainted is not null;

    internal void NoteUnpainted(Picture picture, SKSizeI pixels) => unpainted?.Add((picture, pixels));

    /// <summary>Whether a picture that could wait is painted in this frame. The first to ask always is.</summary>
    internal bool HasTimeToPaint() => IsStill || Stopwatch.GetElapsedTime(paintingSince ??= Stopwatch.GetTimestamp()) < PaintingTime;

    private void Visit(Node node, Matrix3x2 parentToPixels, float parentAlpha)
    {
        var alpha = Math.Min(node.Alpha, 1) * parentAlpha;
        if (!node.Active || alpha < 0.004f)
            return;

        var toPixels = Matrix3x2.CreateScale(node.PressScale) * node.ToParent * parentToPixels;
        var m = ToPixels = FlipY * toPixels;
        Alpha = alpha;
        Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        if (node.ClipsChildren)
        {
            Canvas.Save();
            Canvas.ClipRect(SKRect.Create(-node.Width / 2, -node.Height / 2, node.Width, node.Height));
        }
        if (unpainted is null || node is Sprite)
            node.Draw(this);
        foreach (var child in node.DrawOrder)
            Visit(child, toPixels, alpha);
        if (node.ClipsChildren)
            Canvas.Restore();
    }
}
