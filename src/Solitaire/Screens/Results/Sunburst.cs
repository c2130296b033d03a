/*
 * Fourteen translucent gold wedges are drawn around the node's origin, while a nested component
 * restarts their growth and turn from one fixed pose at each enabling.
 */
using Solitaire.Kit;

namespace Solitaire.Screens;

/// <summary>Golden rays behind a dialog's emblem. They spread and turn a little each time they appear, then rest.</summary>
public sealed class Sunburst : Node
{
    private const int Rays = 14;
    private const float Radius = 190;

    public Sunburst()
    {
        Floats = true;
        _ = new Spreader(this);
    }

    protected override void Draw(Painter painter)
    {
        using var fade = SKShader.CreateRadialGradient(
            default, Radius, [Palette.GoldLight, Palette.GoldLight.WithAlpha(0)], [0.3f, 1], SKShaderTileMode.Clamp);
        var paint = painter.Fill(Palette.White.WithAlpha(170));
        paint.Shader = fade;
        // Rays start 360 / 14, about 25.7 degrees, apart and sweep half of that, about 12.9, so
        // rays and gaps are equally wide.
        for (var ray = 0; ray < Rays; ray++)
            painter.Canvas.DrawArc(new SKRect(-Radius, -Radius, Radius, Radius), ray * 360f / Rays, 180f / Rays, useCenter: true, paint);
    }

    private sealed class Spreader(Node rays) : Component(rays)
    {
        /// <summary>
        /// The start pose is set before the tweens, or a second showing would begin at rest.
        /// </summary>
        protected override void OnEnable()
        {
            (Node.Scale, Node.Rotation) = (new Vector2(0.4f), 50);
            Node.ScaleTo(1, 0.6f);
            Node.RotateTo(0, 2.5f).Eased(Eases.OutCubic);
        }
    }
}
