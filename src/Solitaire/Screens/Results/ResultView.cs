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
    private const float HalfWidth = (Ui.ContentWidth - 16) / 2;

    private readonly Sunburst lightBG;
    private readonly Node winPicture;
    private readonly Node losePicture;
    private readonly Label title = Ui.Title("YOU WIN");
    private readonly Figure score = new("Score");
    private readonly Figure time = new("Time");
    private readonly Figure moves = new("Moves");
    private readonly Figure todayBest = new("result.todayBest");
    private readonly Figure record = new("stats.bestScore");
    private readonly Row secondary = new() { Spacing = 16 };

    public ResultView()
        : base("UI_GameWin")
    {
        lightBG = Content.Add(new Sunburst());
        winPicture = Ui.Crown(104);
        losePicture = Ui.Icon(Icons.Flag, Palette.White, 88);
        AddEmblem(new Node().With(winPicture, losePicture));
        Cross = AddCloseCross();
        Content.With(
            title,
            new Column().With(score.Row, time.Row, moves.Row, todayBest.Row, record.Row),
            Ui.Gap(4), TryAgain, NewGame, Collect, secondary.With(Statistics, NormalGame, Cancel, Confirm), Promotion);
        SetLayout(ResultLayout.Win);
    }

    public Button Cross { get; }
    public TextButton NewGame { get; } = Ui.PrimaryButton("New game");
    public TextButton TryAgain { get; } = Ui.PrimaryButton("result.tryAgain");

    /// <summary>Confirms a won daily challenge.</summary>
    public TextButton Collect { get; } = Ui.PrimaryButton("OK");
    public TextButton Statistics { get; } = Ui.SecondaryButton("Statistics");
    public TextButton NormalGame { get; } = Ui.SecondaryButton("New game");
    public TextButton Cancel { get; } = Ui.SecondaryButton("result.back");
    public TextButton Confirm { get; } = Ui.SecondaryButton("OK", HalfWidth);
    public PromotionButton Promotion { get; } = new() { Active = false };

    public ResultLayout Layout { get; private set; }

    public void SetLayout(ResultLayout layout)
    {
        (string Title, Button[] Buttons) look = layout switch
        {
            ResultLayout.Win => ("YOU WIN", [Cross, NewGame, Statistics]),
            ResultLayout.Loss => ("result.noMoves", [Cross, NewGame, Cancel]),
            ResultLayout.DailyWin => ("YOU WIN", [Collect, Statistics]),
            ResultLayout.GoalWon => ("YOU WIN", [Cross, NewGame, Statistics]),
            ResultLayout.GoalFailed => ("Better next time", [Cross, TryAgain, NormalGame]),
            _ => ("YOU WIN", [NewGame, Statistics, Confirm]),
        };
        Layout = layout;
        title.Bind(look.Title);
        foreach (var button in new[] { Cross, NewGame, TryAgain, Collect, Statistics, NormalGame, Cancel, Confirm })
            button.Active = look.Buttons.Contains(button);
        Statistics.Width = Confirm.Active ? HalfWidth : Ui.ContentWidth;
        Statistics.Caption.MaxWidth = Statistics.Width - 48;

        var won = layout is not (ResultLayout.Loss or ResultLayout.GoalFailed);
        winPicture.Active = todayBest.Row.Active = won;
        losePicture.Active = !won;
        lightBG.Active = layout != ResultLayout.Loss;
    }

    /// <summary>Writes the figures, without any record badge yet.</summary>
    public void Fill(GameResult result)
    {
        score.Value.Show(result.Score);
        time.Value.Text = result.Time;
        moves.Value.Show(result.Moves);
        todayBest.Value.Show(result.TodayBest);
        record.Value.Show(result.Record);
        ShowBests(default);
    }

    public void ShowBests(NewBests bests)
    {
        score.ShowBadge(bests.Score);
        time.ShowBadge(bests.Time);
        moves.ShowBadge(bests.Moves);
    }

    protected override void Arrange()
    {
        base.Arrange();
        lightBG.Y = Content.Height / 2;
    }

    private sealed class Figure
    {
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
            badge.Scale = Vector2.Zero;
            if (show)
                badge.ScaleTo(1, 0.35f).Eased(Eases.OutBack);
        }
    }
}
