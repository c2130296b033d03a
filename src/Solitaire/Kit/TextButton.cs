namespace Solitaire.Kit;

/// <summary>A pill with a caption.</summary>
public sealed class TextButton : Button
{
    public TextButton(string key, float width, BoxStyle ground, SKColor ink)
        : base(key)
    {
        Size = new Vector2(width, Ui.ButtonHeight);
        Style = ground;
        Caption = Add(Ui.Text(key, Palette.Value.In(ink), width - 48));
    }

    public Label Caption { get; }
}
