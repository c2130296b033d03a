/*
 * Holds the shared colours, box styles and text styles from which the views and button looks are
 * built. Static fields are initialised from top to bottom, and later ones read earlier ones, as
 * Sheet reads Paper and Title reads Ink. A colour must therefore stay above the styles that use
 * it, or they would silently take the transparent default.
 */
namespace Solitaire.Kit;

/// <summary>The game's colours, grounds and type.</summary>
public static class Palette
{
    /// <summary>
    /// Colours are written as alpha, red, green, blue; a leading FF is opaque.
    /// </summary>
    public static readonly SKColor FeltLight = new(0xFF1F8A56);
    public static readonly SKColor FeltDark = new(0xFF0A4429);
    public static readonly SKColor Paper = new(0xFFFFFDF7);
    public static readonly SKColor Ink = new(0xFF1D2330);
    public static readonly SKColor Muted = new(0xFF6B7280);
    public static readonly SKColor Red = new(0xFFC8202F);
    public static readonly SKColor Green = new(0xFF17804D);
    public static readonly SKColor Gold = new(0xFFF2B93B);
    public static readonly SKColor GoldLight = new(0xFFFFD772);
    public static readonly SKColor GoldDark = new(0xFFEAA521);
    public static readonly SKColor Silver = new(0xFFAAB3BE);
    public static readonly SKColor Bronze = new(0xFFCD8B52);
    public static readonly SKColor White = SKColors.White;
    public static readonly SKColor SoftWhite = new(0xC4FFFFFF);

    /// <summary>Rules and wells on paper.</summary>
    public static readonly SKColor Hairline = new(0x14000000);
    public static readonly SKColor Well = new(0x0C000000);

    public static readonly BoxStyle TopBar = new(new SKColor(0x45000000));
    public static readonly BoxStyle BottomBar = new(new SKColor(0x66000000));
    /// <summary>
    /// The alpha, 170 of 255, dims by two thirds. DialogView.GiveWay reads it to keep stacked
    /// dialogs dimming the table once: at a cover of 0.5 the lower backdrop gets 0.5 / (1 - 0.5 *
    /// 170 / 255) = 0.75.
    /// </summary>
    public static readonly BoxStyle Scrim = new(new SKColor(0xAA000000));
    public static readonly BoxStyle Sheet = new(Paper, 32) { Shadow = 16 };
    public static readonly BoxStyle GoldPill = new(GoldLight, BoxStyle.Round) { FillBottom = GoldDark };

    /// <summary>A quiet panel on the felt.</summary>
    public static readonly BoxStyle Glass = new(new SKColor(0x1CFFFFFF), 28) { Edge = new SKColor(0x33FFFFFF) };

    /// <summary>A dark ground for a short notice over the cards.</summary>
    public static readonly BoxStyle Notice = new(new SKColor(0xE0101820), BoxStyle.Round);

    public static readonly TextStyle Title = new(48, Ink, FontFace.SerifBold);
    public static readonly TextStyle Value = new(30, Ink, FontFace.Bold);
    public static readonly TextStyle Body = new(28, Ink);
    public static readonly TextStyle Note = new(23, Muted);
    public static readonly TextStyle Caption = new(19, SoftWhite);

    /// <summary>
    /// Works on a copy, so the shared style keeps its own colour.
    /// </summary>
    public static TextStyle In(this TextStyle style, SKColor color) => style with { Color = color };
}
