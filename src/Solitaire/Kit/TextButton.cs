namespace Solitaire.Kit;

/// <summary>The colours of a <see cref="TextButton"/>.</summary>
public sealed record ButtonLook(BoxStyle Ground, SKColor Ink, SKColor Highlight)
{
    /// <summary>For the one main answer of a dialog.</summary>
    public static ButtonLook Primary { get; } = new(new BoxStyle(Palette.Green, BoxStyle.Round), Palette.White, Palette.White.WithAlpha(36));

    /// <summary>No more than a caption, for a way aside.</summary>
    public static ButtonLook Link { get; } = new(new BoxStyle(SKColors.Transparent, BoxStyle.Round), Palette.Green, Palette.Green.WithAlpha(24));

    public static ButtonLook Secondary { get; } = Link with { Ground = Link.Ground with { Edge = Palette.Green, EdgeWidth = 2.5f } };

    /// <summary>For the main button of a screen that lies on the felt.</summary>
    public static ButtonLook Gold { get; } = new(Palette.GoldPill with { Shadow = 5 }, Palette.Ink, Palette.White.WithAlpha(56));

    /// <summary>For any other button on the felt.</summary>
    public static ButtonLook Glass { get; } = new(Palette.Glass with { Radius = BoxStyle.Round }, Palette.White, Palette.White.WithAlpha(24));
}

/// <summary>A pill with a caption, which shrinks to fit it.</summary>
public sealed class TextButton : Button
{
    public TextButton(string key, ButtonLook look, float width = Ui.ContentWidth)
        : base(key)
    {
        Caption = Add(Ui.Text(key, Palette.Value));
        Resize(width, Ui.ButtonHeight);
        Wear(look);
    }

    public Label Caption { get; }

    public void Wear(ButtonLook look) => (Style, Caption.Color, Highlight) = look;

    public void Resize(float width, float height) => (Size, Caption.MaxWidth) = (new Vector2(width, height), width - height * 0.55f);
}
