using Solitaire.Shell;
using static Solitaire.Screens.UICompleteTheme;
using static Solitaire.Shell.StyleManager;

namespace Solitaire.Screens;

/// <summary>Pictures and shapes for showing a style outside the table.</summary>
public static class StylePictures
{
    /// <summary>The rank of the card that stands for a face.</summary>
    public const string King = "13";

    public static readonly Vector2 CardSize = new(220, 290);

    /// <summary>The part of a row that a tab stands for, in the shape of a card; none if it cannot be loaded.</summary>
    public static Picture? Of(Style row, ClickTab part) => part switch
    {
        ClickTab.Backgrounds => StyleArt.LoadBackground(row) is { } table ? Cutting(table, CardSize, CardRadius(CardSize.X)) : null,
        ClickTab.CardFaces => StyleArt.LoadInterface(row)?.SampleCard(King),
        ClickTab.cardBacks => StyleArt.LoadInterface(row)?.CardBack,
        _ => StyleArt.LoadInterface(row)?.Tile,
    };

    public static Vector2 CardOfWidth(float width) => CardSize * (width / CardSize.X);

    public static float CardRadius(float width) => width * 18 / CardSize.X;

    public static BoxStyle CardShadow(float width, float softness) => new(SKColors.Transparent, CardRadius(width)) { Shadow = softness };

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
