/*
 * Lays out the goal panel, with three alternative pictures stacked on one plate. Fill must run
 * before the panel is presented, since it sets the sentence and decides which picture is active;
 * the component that wires the buttons assigns their clicks.
 */
using Solitaire.Kit;
using Solitaire.Table;

namespace Solitaire.Klondike;

/// <summary>Presents a goal: its card, its move limit or a crown, above its sentence.</summary>
public sealed class GoalAnnouncerView : DialogView
{
    private const float CardWidth = 160;

    /// <summary>
    /// Scaling the whole size by 160 over the card's own width keeps its proportions.
    /// </summary>
    private readonly Sprite card_base = new("card_base") { Size = CardLook.Size * (CardWidth / CardLook.Size.X), Rotation = 4 };
    private readonly Label step = new(Palette.Title with { Size = 104, Color = Palette.GoldLight }, "step");
    private readonly Shape crown = Ui.Crown(140);

    public GoalAnnouncerView()
        : base("UI_DesignColorStyle")
    {
        var plate = Ui.Plate(270).With(card_base, step, crown);
        close = AddCloseCross();
        Content.With(Ui.Title("goal.title", Ui.ContentWidth - 100), plate, contentLable, Ui.Gap(0), playBtn);
    }

    public Label contentLable { get; } = Ui.Paragraph("goal.title");
    public Button playBtn { get; } = Ui.PrimaryButton("Play");
    public Button close { get; }

    /// <summary>
    /// The crown appears only when both card and moves are null; a null moves writes 0 into a label
    /// that is then hidden.
    /// </summary>
    public void Fill(string sentenceKey, Picture? card, int? moves)
    {
        contentLable.Bind(sentenceKey);
        card_base.Picture = card;
        step.Show(moves ?? 0);
        (card_base.Active, step.Active, crown.Active) = (card is not null, moves is not null, card is null && moves is null);
    }
}
