/*
 * Lays a title and two buttons over a felt; property initialisers run before the constructor, so
 * both buttons exist when the column takes them.
 */
using Solitaire.Kit;

namespace Solitaire.Shell;

/// <summary>The title over two buttons.</summary>
public sealed class ChooserView : Node
{
    public ChooserView()
    {
        Add(Ui.Felt());
        Add(new Column { Spacing = 24 }).With(Ui.Text(UIConstantString.GAME_NAME, HomeView.TitleStyle), btnSolitaire, btnfreeCell);
    }

    public Button btnSolitaire { get; } = Ui.GoldButton("Klondike");
    public Button btnfreeCell { get; } = new TextButton("FreeCell", ButtonLook.Glass);
}
