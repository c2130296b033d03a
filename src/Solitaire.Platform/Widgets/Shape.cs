namespace Solitaire.Platform;

/// <summary>A filled or stroked outline, scaled so that <see cref="Extent"/> of its units fill the node's width.</summary>
/// <param name="outline">Centred on the origin, y down.</param>
public sealed class Shape(SKPath outline, string name = "") : Node(name)
{
    public SKPath Outline { get; set => Change(ref field, value); } = outline;
    public float Extent { get; init; } = 100;
    public SKColor Color { get; set => Change(ref field, value); } = SKColors.White;

    /// <summary>When set, the colour runs from <see cref="Color"/> at the top to this at the bottom.</summary>
    public SKColor? ColorBottom { get; set => Change(ref field, value); }

    /// <summary>The width of the line in the outline's units; 0 fills the outline.</summary>
    public float LineWidth { get; set => Change(ref field, value); }

    protected internal override void Draw(Painter painter)
    {
        using var gradient = ColorBottom is { } bottom
            ? SKShader.CreateLinearGradient(new(0, -Extent / 2), new(0, Extent / 2), [Color, bottom], SKShaderTileMode.Clamp)
            : null;
        var paint = LineWidth > 0 ? painter.Stroke(Color, LineWidth) : painter.Fill(Color);
        paint.Shader = gradient;
        painter.Canvas.Scale(Width / Extent);
        painter.Canvas.DrawPath(Outline, paint);
    }
}
