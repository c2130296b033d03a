/*
 * Builds the layout of the recent-scores dialog and leaves its data and tab switching to the
 * dialog that owns it. The constructor stacks the bar, the tabs, both lists and the buttons in one
 * column. Both lists belong to that column, with only today's active at first, to match the first
 * tab. The tip is added last and floats, so Arrange has to place it by hand.
 */
using Solitaire.Kit;
using Solitaire.Records;

namespace Solitaire.Screens;

/// <summary>Recent scores: the streak bar above today's games or the best days.</summary>
public sealed class ScoresView : DialogView
{
    private const float SheetWidth = 520;
    private const float TipWidth = SheetWidth - 96;

    public ScoresView()
        : base("UI_Daily2")
    {
        Content.Spacing = 12;
        todayGo.FadingIn();
        day7Go.FadingIn();
        uiTodayTipGo.FadingIn().With(
            uiTodayTipDate,
            Ui.ListRow("stats.bestScore", TipWidth, uiTodayTipScore),
            Ui.ListRow("stats.bestTime", TipWidth, uiTodayTipTime),
            Ui.ListRow("Moves", TipWidth, uiTodayTipMoves));
        var buttons = new Row { Spacing = 16 }.With(uiConfirmBtn, uiNewGameBtn);
        Content.With(Ui.Title("scores.title"), uiDay7Bar, uiTabToggle, todayGo, day7Go, Ui.Gap(2), buttons, uiTodayTipGo);
    }

    public StreakBar uiDay7Bar { get; } = new(SheetWidth);
    public Tabs uiTabToggle { get; } = new(SheetWidth, "scores.today", "scores.sevenDays");
    public ScoreList todayGo { get; } = new("Today's games", SheetWidth);
    public ScoreList day7Go { get; } = new("Best days", SheetWidth) { Active = false };
    /// <summary>
    /// Half the sheet less 8 leaves room for the row's spacing of 16: 252 + 16 + 252 = 520.
    /// </summary>
    public TextButton uiConfirmBtn { get; } = Ui.SecondaryButton("OK", SheetWidth / 2 - 8);
    public TextButton uiNewGameBtn { get; } = Ui.PrimaryButton("New game", SheetWidth / 2 - 8);

    /// <summary>Today's bests, laid over the list while the streak bar is held.</summary>
    public Column uiTodayTipGo { get; } = new("Today's tip")
    {
        Style = new BoxStyle(Palette.Paper, 14) { Edge = Palette.Green, EdgeWidth = 2.5f },
        FixedWidth = SheetWidth,
        FixedHeight = ScoreHistory.Days * UIDaily2Item.RowHeight,
        Floats = true,
        Active = false,
    };

    public Label uiTodayTipDate { get; } = new(Palette.Value.In(Palette.Green));
    public Label uiTodayTipScore { get; } = new(Palette.Value);
    public Label uiTodayTipTime { get; } = new(Palette.Value);
    public Label uiTodayTipMoves { get; } = new(Palette.Value);

    protected override void Arrange()
    {
        base.Arrange();
        // Comes after the base call, which lays out the column and so settles where the lists are.
        // The tip then takes the Y of whichever list is showing.
        uiTodayTipGo.Y = (todayGo.Active ? todayGo : day7Go).Y;
    }
}
