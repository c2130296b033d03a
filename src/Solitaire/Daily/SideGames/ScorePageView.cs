using Solitaire.Kit;

namespace Solitaire.Daily;

/// <summary>The daily page of FreeCell or Spider, where a day is either solved or not.</summary>
public sealed class ScorePageView : DailyPageView
{
    public ScorePageView()
        : this(new Row { Spacing = 24 })
    {
    }

    private ScorePageView(Row state)
        : base("UI_Daily30", () => new UIDate(), state, "daily.allCrowns", DailyHelpView.ForSideGame())
    {
        state.With(Crown, uiDayState);
        Buttons.Add(uiReplayButton);
    }

    public CrownIcon Crown { get; } = new(76);
    public Label uiDayState { get; } = new(Palette.Value with { Color = Palette.White, Size = 34 }) { MaxWidth = 300 };
    public Button uiReplayButton { get; } = Ui.GoldButton("daily.replay", ButtonWidth);
}
