using Solitaire.Kit;

namespace Solitaire.Screens;

/// <summary>One of a few alternatives in a dialog: a sign, a caption and, while it is the chosen one, a ring and a tick.</summary>
public class ChoiceRow : Button
{
    private readonly Node uiSelectedGo;

    public ChoiceRow(string name, Node sign, Label caption)
        : base(name)
    {
        const float Radius = 22;
        Size = new Vector2(Ui.ContentWidth, 88);
        Style = new BoxStyle(Palette.Well, Radius);
        Highlight = Palette.Green.WithAlpha(20);
        Add(new Row { FixedWidth = Width, Padding = new Vector2(24, 0), Spacing = 20 }).With(sign, caption, new Spacer());
        var ring = new BoxStyle(Palette.Green.WithAlpha(18), Radius) { Edge = Palette.Green, EdgeWidth = 3 };
        uiSelectedGo = Add(new Box { Size = Size, Active = false, Style = ring }.FadingIn());
        uiSelectedGo.Add(Ui.Icon(Icons.Check, Palette.Green, 36)).X = Width / 2 - 44;
    }

    public static Node List(IEnumerable<ChoiceRow> rows) => new Column { Spacing = 12, Padding = new Vector2(0, 8) }.With([.. rows]);

    public void SetSelected(bool select) => uiSelectedGo.Active = select;
}
