using Solitaire.Records;
using Solitaire.Shell;

namespace Solitaire.Screens;

/// <summary>Shows what the player scored today and over the seven-day record.</summary>
public abstract class ScoresDialog : UIDialog
{
    private readonly ScoresView view;
    private readonly ScoreHistory scores;

    protected ScoresDialog(ScoresView view, ScoreHistory scores)
        : base(view)
    {
        this.view = view;
        this.scores = scores;
        view.Tabs.Changed = OnToggleChange;
        view.Streak.Pressed += OnTipBGPress;
        view.Confirm.Clicked = OnClose;
        view.NewGame.Clicked = () => CloseThen(NewGame);
    }

    /// <summary>Runs after the close, in place of the opener's callback, when the player asks for a new game.</summary>
    public Callback? NewGame { get; set; }

    protected override void OnShow()
    {
        var today = scores.GetTodayTopScore();
        view.Today.Fill(today);
        view.Streak.Fill(scores.Get7DaysStatus());
        RefreshTodayTip(today);
        view.BestDays.FillDays(scores.Get7DaysTopScore());
        view.Tip.Active = false;
    }

    /// <summary>The moves are those of the highest-scoring game; the time may come from another.</summary>
    private void RefreshTodayTip(List<ScoreData> today)
    {
        view.TipDate.Text = scores.Today();
        (view.TipScore.Text, view.TipTime.Text, view.TipMoves.Text) = today is [var best, ..]
            ? ($"{best.score}", Utils.FormatTime(today.Min(game => game.time)), $"{best.moves}")
            : (UIDaily2Item.NoValue, UIDaily2Item.NoValue, UIDaily2Item.NoValue);
    }

    private void OnToggleChange(int tab) => (view.Today.Active, view.BestDays.Active) = (tab == 0, tab == 1);

    private void OnTipBGPress(bool state) => view.Tip.Active = state;
}

public sealed class UIDaily2(ScoresView view) : ScoresDialog(view, ScoreStats.Instance);

public sealed class UIDaily2_kd(ScoresView view) : ScoresDialog(view, ScoreStats_kd.Instance);

public sealed class UIDaily2_spider(ScoresView view) : ScoresDialog(view, ScoreStats_spider.Instance);
