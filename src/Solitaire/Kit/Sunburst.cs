namespace Solitaire.Kit;

/// <summary>Golden rays behind a prize. They spread and turn a little each time they appear, then rest.</summary>
public sealed class Sunburst : Sprite
{
    private const int Rays = 14;
    private const float Far = 1e6f;

    public Sunburst(float radius)
    {
        RedrawsAlone = true;
        Size = new Vector2(2 * radius);

        // Painted once into an image that turns and grows as a whole, rather than each ray in every frame.
        var area = SKRect.Create(Size.X, Size.Y);
        Picture = new Picture(Size, canvas => PaintRays(canvas, area));
        _ = new Spreader(this);
    }

    /// <summary>The rays rise from the top edge of a sheet, which hides their lower half: only the upper half is drawn.</summary>
    public bool RisesFromEdge { get; init; }

    protected override void Draw(Painter painter)
    {
        if (!RisesFromEdge)
        {
            base.Draw(painter);
            return;
        }

        // A turned picture is filtered pixel by pixel on the CPU, so the pixels that the sheet covers are cut off first.
        var canvas = painter.Canvas;
        using var restore = new SKAutoCanvasRestore(canvas);
        var matrix = canvas.TotalMatrix;
        var edge = matrix.MapPoint(0, 0).Y;
        canvas.ResetMatrix();
        canvas.ClipRect(new SKRect(-Far, -Far, Far, MathF.Ceiling(edge)));
        canvas.SetMatrix(matrix);
        base.Draw(painter);
    }

    private static void PaintRays(SKCanvas canvas, SKRect area)
    {
        using var fade = SKShader.CreateRadialGradient(
            new SKPoint(area.MidX, area.MidY), area.Width / 2, [Palette.GoldLight, Palette.GoldLight.WithAlpha(0)], [0.2f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.White.WithAlpha(170), Shader = fade };
        for (var ray = 0; ray < Rays; ray++)
            canvas.DrawArc(area, ray * 360f / Rays, 180f / Rays, useCenter: true, paint);
    }

    private sealed class Spreader(Node rays) : Component(rays)
    {
        protected override void OnEnable()
        {
            (Node.Scale, Node.Rotation) = (new Vector2(0.4f), 50);
            Node.ScaleTo(1, 0.6f);
            Node.RotateTo(0, 2.5f).Eased(Eases.OutCubic);
        }
    }
}
