namespace Solitaire.Platform;

/// <summary>How a rounded rectangle is filled, edged and shadowed.</summary>
public sealed record BoxStyle(SKColor Fill, float Radius = 0)
{
    /// <summary>A radius that makes a pill or a disc of any box.</summary>
    public const float Round = float.MaxValue;

    /// <summary>When set, the fill runs from <see cref="Fill"/> at the top to this at the bottom.</summary>
    public SKColor? FillBottom { get; init; }
    public SKColor Edge { get; init; } = SKColors.Transparent;
    public float EdgeWidth { get; init; } = 2;

    /// <summary>The softness of a shadow beneath the box; 0 for none.</summary>
    public float Shadow { get; init; }

    public void Draw(Painter painter, SKRect area)
    {
        var canvas = painter.Canvas;
        var radius = Math.Min(Radius, Math.Min(area.Width, area.Height) / 2);
        if (Shadow > 0)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Shadow);
            var shadow = painter.Fill(new SKColor(0, 0, 0, (byte)(90 * painter.Alpha)));
            shadow.MaskFilter = blur;
            canvas.DrawRoundRect(SKRect.Create(area.Left, area.Top + Shadow * 0.6f, area.Width, area.Height), radius, radius, shadow);
        }
        if (Fill.Alpha > 0)
        {
            using var gradient = FillBottom is { } bottom
                ? SKShader.CreateLinearGradient(new(0, area.Top), new(0, area.Bottom), [Fill, bottom], SKShaderTileMode.Clamp)
                : null;
            var fill = painter.Fill(gradient is null ? Fill : SKColors.White);
            fill.Shader = gradient;
            fill.IsAntialias = radius > 0 || area.Height < 4;
            canvas.DrawRoundRect(area, radius, radius, fill);
        }
        if (Edge.Alpha > 0)
        {
            var inner = Math.Max(0, radius - EdgeWidth / 2);
            canvas.DrawRoundRect(SKRect.Inflate(area, -EdgeWidth / 2, -EdgeWidth / 2), inner, inner, painter.Stroke(Edge, EdgeWidth));
        }
    }
}

/// <summary>A rounded rectangle; the base of every widget that has a ground.</summary>
public class Box(string name = "") : Node(name)
{
    public BoxStyle? Style { get; set => Change(ref field, value); }

    protected internal override void Draw(Painter painter) => Style?.Draw(painter, Area);
}
