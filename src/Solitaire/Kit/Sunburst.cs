namespace Solitaire.Kit;

/// <summary>Golden rays behind a prize. They spread and turn a little each time they appear, then rest.</summary>
public sealed class Sunburst : Node
{
    private const int Rays = 14;

    public Sunburst(float radius)
    {
        Size = new Vector2(2 * radius);
        _ = new Spreader(this);
    }

    protected override void Draw(Painter painter)
    {
        using var fade = SKShader.CreateRadialGradient(
            default, Width / 2, [Palette.GoldLight, Palette.GoldLight.WithAlpha(0)], [0.2f, 1], SKShaderTileMode.Clamp);
        var paint = painter.Fill(Palette.White.WithAlpha(170));
        paint.Shader = fade;
        for (var ray = 0; ray < Rays; ray++)
            painter.Canvas.DrawArc(Area, ray * 360f / Rays, 180f / Rays, useCenter: true, paint);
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
