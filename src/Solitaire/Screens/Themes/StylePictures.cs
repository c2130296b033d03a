namespace Solitaire.Screens;

/// <summary>Shapes for showing a style outside the table.</summary>
public static class StylePictures
{
    public static readonly Vector2 CardSize = new(220, 290);

    public static Vector2 CardOfWidth(float width) => CardSize * (width / CardSize.X);

    public static float CardRadius(float width) => width * 18 / CardSize.X;

    public static BoxStyle CardShadow(float width, float softness) => new(SKColors.Transparent, CardRadius(width)) { Shadow = softness };

    /// <summary>The middle of a background in the shape of a card.</summary>
    public static Picture CardCutting(Picture background) => Cutting(background, CardSize, CardRadius(CardSize.X));

    /// <summary>The middle of a background, as large as it can be in a rounded rectangle.</summary>
    public static Picture Cutting(Picture background, Vector2 size, float radius) => new(size, canvas =>
    {
        var ratio = size / background.Size;
        var covering = background.Size * Math.Max(ratio.X, ratio.Y);
        using var outline = new SKRoundRect(SKRect.Create(size.X, size.Y), radius);
        canvas.ClipRoundRect(outline, antialias: true);
        background.Paint(canvas, SKRect.Create((size.X - covering.X) / 2, (size.Y - covering.Y) / 2, covering.X, covering.Y));
    });
}
