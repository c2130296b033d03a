/*
 * Builds one sheet that serves all six endings: the constructor creates every row and button once,
 * and SetLayout then switches them on or off. Fill writes a result's figures and clears old
 * badges; ShowBests reveals new ones, which ResultScreen requests after a short delay. Click
 * handlers are attached from outside. The promotion button is not touched by SetLayout and becomes
 * visible through its own Offer.
 */
using Solitaire.Kit;
using Solitaire.Records;

namespace Solitaire.Screens;

/// <summary>The ends that a game can come to; each has its own title and buttons.</summary>
public enum ResultLayout
{
    Win,
    Loss,
    DailyWin,
    GoalWon,
    GoalFailed,
    SideGameWin,
}

/// <summary>The sheet that ends a game: its figures, and the ways on.</summary>
public sealed class ResultView : DialogView
{
    /// <summary>
    /// The 16 equals the spacing of the secondary row, so two buttons of this width fill
    /// ContentWidth exactly; change both together.
    /// </summary>
    private const float HalfWidth = (Ui.ContentWidth - 16) / 2;

    private readonly Node lightBG;
    private readonly Node WinTitleImgGO;
    private readonly Node LoseTitleImgGO;
    private readonly Label title = Ui.Title("YOU WIN");
    private readonly Figure uiScore = new("Score");
    private readonly Figure uiTime = new("Time");
    private readonly Figure uiMoves = new("Moves");
    private readonly Figure uiTodayBest = new("result.todayBest");
    private readonly Figure uiRecord = new("stats.bestScore");
    private readonly Row secondary = new() { Spacing = 16 };

    public ResultView()
        : base("UI_GameWin")
    {
        PaintsAhead = true;
        lightBG = AddSunburst();
        WinTitleImgGO = Ui.Crown(104);
        LoseTitleImgGO = Ui.Sign(Icons.Flag);
        AddEmblem(new Node().With(WinTitleImgGO, LoseTitleImgGO));
        Cross = AddCloseCross();
        secondary.With(uiStatsBtn, uiNormalGameBtn, uiCanCelBtn, uiConformBtn);
        Content.With(
            title,
            new Column().With(uiScore.Row, uiTime.Row, uiMoves.Row, uiTodayBest.Row, uiRecord.Row),
            Ui.Gap(4), uiTryAgainBtn, uiNewGameBtn, uiConformBtn_daily, secondary, Promotion);
        SetLayout(ResultLayout.Win);
    }

    public Button Cross { get; }
    public TextButton uiNewGameBtn { get; } = Ui.PrimaryButton("New game");
    public TextButton uiTryAgainBtn { get; } = Ui.PrimaryButton("result.tryAgain");

    /// <summary>Confirms a won daily challenge.</summary>
    public TextButton uiConformBtn_daily { get; } = Ui.PrimaryButton("OK");
    public TextButton uiStatsBtn { get; } = Ui.SecondaryButton("Statistics");
    public TextButton uiNormalGameBtn { get; } = Ui.SecondaryButton("New game");
    public TextButton uiCanCelBtn { get; } = Ui.SecondaryButton("result.back");
    public TextButton uiConformBtn { get; } = Ui.SecondaryButton("OK", HalfWidth);
    public PromotionButton Promotion { get; } = new() { Active = false };

    public ResultLayout Layout { get; private set; }

    /// <summary>
    /// SideGameWin has no arm of its own and takes the default one, so a new ResultLayout member
    /// without an arm would silently get its look.
    /// </summary>
    public void SetLayout(ResultLayout layout)
    {
        (string Title, Button[] Buttons) look = layout switch
        {
            ResultLayout.Win => ("YOU WIN", [Cross, uiNewGameBtn, uiStatsBtn]),
            ResultLayout.Loss => ("result.noMoves", [Cross, uiNewGameBtn, uiCanCelBtn]),
            ResultLayout.DailyWin => ("YOU WIN", [uiConformBtn_daily, uiStatsBtn]),
            ResultLayout.GoalWon => ("YOU WIN", [Cross, uiNewGameBtn, uiStatsBtn]),
            ResultLayout.GoalFailed => ("Better next time", [Cross, uiTryAgainBtn, uiNormalGameBtn]),
            _ => ("YOU WIN", [uiNewGameBtn, uiStatsBtn, uiConformBtn]),
        };
        Layout = layout;
        title.Bind(look.Title);
        // A button missing from this list keeps its previous state, so every button named in a
        // layout above must also be here.
        Button[] all = [Cross, uiNewGameBtn, uiTryAgainBtn, uiConformBtn_daily, uiStatsBtn, uiNormalGameBtn, uiCanCelBtn, uiConformBtn];
        foreach (var button in all)
            button.Active = look.Buttons.Contains(button);
        // Must follow the loop, because it reads the new Active state. Statistics shares its row
        // with the confirm button only in SideGameWin and is halved there; elsewhere it returns to
        // full width.
        uiStatsBtn.Resize(uiConformBtn.Active ? HalfWidth : Ui.ContentWidth, Ui.ButtonHeight);

        // Today's best is hidden after a loss, while the all-time record row stays visible in
        // every layout.
        var won = layout is not (ResultLayout.Loss or ResultLayout.GoalFailed);
        WinTitleImgGO.Active = lightBG.Active = uiTodayBest.Row.Active = won;
        LoseTitleImgGO.Active = !won;
    }

    /// <summary>Writes the figures, without any record badge yet.</summary>
    public void Fill(GameResult result)
    {
        uiScore.Value.Show(result.Score);
        uiTime.Value.Text = result.Time;
        uiMoves.Value.Show(result.Moves);
        uiTodayBest.Value.Show(result.TodayBest);
        uiRecord.Value.Show(result.Record);
        // The sheet is reused, so badges left from an earlier game are cleared here.
        ShowBests(default);
    }

    public void ShowBests(NewBests bests)
    {
        uiScore.ShowBadge(bests.Score);
        uiTime.ShowBadge(bests.Time);
        uiMoves.ShowBadge(bests.Moves);
    }

    private sealed class Figure
    {
        /// <summary>
        /// Only the score, time and moves figures are ever sent ShowBadge; the other two keep
        /// theirs hidden.
        /// </summary>
        private readonly Row badge = Ui.Badge("result.newRecord");

        public Figure(string key)
        {
            badge.Active = false;
            Row = Ui.ListRow(key, Ui.ContentWidth, badge, Value);
        }

        public Row Row { get; }
        public Label Value { get; } = new(Palette.Value);

        public void ShowBadge(bool show)
        {
            badge.Active = show;
            // Starting from zero lets the badge pop in each time; otherwise a second record would
            // find it already at full size.
            badge.Scale = Vector2.Zero;
            if (show)
                badge.ScaleTo(1, 0.35f).Eased(Eases.OutBack);
        }
    }
}
