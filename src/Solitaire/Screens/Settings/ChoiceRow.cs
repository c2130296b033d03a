using Solitaire.Kit;

namespace Solitaire.Screens;

/// <summary>One of a few alternatives in a dialog: a sign, a caption and, while it is the chosen one, a ring and a tick.</summary>
public class ChoiceRow : Button
{
    private readonly Node mark;

    public ChoiceRow(string name, Node sign, Label caption)
        : base(name)
    {
        const float Radius = 22;
        Size = new Vector2(Ui.ContentWidth, 88);
        Style = new BoxStyle(Palette.Well, Radius);
        Highlight = Palette.Green.WithAlpha(20);
        Add(new Row { FixedWidth = Width, Padding = new Vector2(24, 0), Spacing = 20 }).With(sign, caption, new Spacer());
        mark = Add(new Box { Size = Size, Active = false, Style = new(Palette.Green.WithAlpha(18), Radius) { Edge = Palette.Green, EdgeWidth = 3 } });
        mark.Add(Ui.Icon(Icons.Check, Palette.Green, 36)).X = Width / 2 - 44;
    }

    public void SetSelected(bool select) => mark.Active = select;
}
