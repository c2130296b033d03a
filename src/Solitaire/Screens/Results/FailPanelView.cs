/*
 * Builds the no-moves dialog, with a flag emblem above a title, advice and two stacked buttons,
 * and exposes its three buttons so that FailPanel can attach their handlers.
 */
using Solitaire.Kit;

namespace Solitaire.Screens;

public sealed class FailPanelView : DialogView
{
    public FailPanelView()
        : base("FailPanel")
    {
        AddEmblem(Ui.Sign(Icons.Flag));
        closeBtn = AddCloseCross();
        Content.With(Ui.Title("result.noMoves"), Ui.Paragraph("result.noMovesAdvice"), Ui.Gap(4), newGameBtn, YesBtn);
    }

    public Button closeBtn { get; }
    public TextButton newGameBtn { get; } = Ui.PrimaryButton("New game");
    public TextButton YesBtn { get; } = Ui.SecondaryButton("OK");
}
