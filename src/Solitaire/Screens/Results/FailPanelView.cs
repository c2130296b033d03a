using Solitaire.Kit;

namespace Solitaire.Screens;

public sealed class FailPanelView : DialogView
{
    public FailPanelView()
        : base("FailPanel")
    {
        AddEmblem(Ui.Icon(Icons.Flag, Palette.White, 88));
        Cross = AddCloseCross();
        Content.With(Ui.Title("result.noMoves"), Ui.Paragraph("result.noMovesAdvice"), Ui.Gap(4), NewGame, Yes);
    }

    public Button Cross { get; }
    public TextButton NewGame { get; } = Ui.PrimaryButton("New game");
    public TextButton Yes { get; } = Ui.SecondaryButton("OK");
}
