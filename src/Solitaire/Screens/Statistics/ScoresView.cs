using Solitaire.Kit;

namespace Solitaire.Screens;

/// <summary>Recent scores: the streak bar above today's games or the best days.</summary>
public sealed class ScoresView : DialogView
{
    private const float SheetWidth = 520;
    private const float TipWidth = 360;

    public ScoresView()
        : base("UI_Daily2")
    {
        Content.Spacing = 12;
        Content.With(
            Ui.Title("scores.title"), Streak, Tabs, Today, BestDays, Ui.Gap(2), new Row { Spacing = 16 }.With(Confirm, NewGame),
            Tip.With(TipDate, Ui.ListRow("stats.bestScore", TipWidth, TipScore), Ui.ListRow("stats.bestTime", TipWidth, TipTime),
                Ui.ListRow("Moves", TipWidth, TipMoves)));
    }

    public StreakBar Streak { get; } = new(SheetWidth);
    public Tabs Tabs { get; } = new(SheetWidth, "scores.today", "scores.sevenDays");
    public ScoreList Today { get; } = new("Today's games", SheetWidth);
    public ScoreList BestDays { get; } = new("Best days", SheetWidth) { Active = false };
    public TextButton Confirm { get; } = Ui.SecondaryButton("OK", SheetWidth / 2 - 8);
    public TextButton NewGame { get; } = Ui.PrimaryButton("New game", SheetWidth / 2 - 8);

    /// <summary>Today's bests, laid over the list while the streak bar is held.</summary>
    public Column Tip { get; } = new("Today's tip")
    {
        Style = Palette.Sheet with { Radius = 24, Edge = Palette.Hairline },
        Padding = new Vector2(32, 24),
        Y = -20,
        Floats = true,
        Active = false,
    };

    public Label TipDate { get; } = new(Palette.Value.In(Palette.Green));
    public Label TipScore { get; } = new(Palette.Value);
    public Label TipTime { get; } = new(Palette.Value);
    public Label TipMoves { get; } = new(Palette.Value);
}
