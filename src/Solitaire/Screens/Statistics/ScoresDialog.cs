/*
 * Connects one game's score history to a score view. The constructor attaches the handlers for the
 * tabs, the bar and the buttons, and OnShow then reads the history into today's list, the bar, the
 * tip and the seven-day list, so each showing starts from the current record. The three sealed
 * classes add only the choice of history.
 */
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
        view.uiTabToggle.Changed = OnToggleChange;
        view.uiDay7Bar.Pressed += OnTipBGPress;
        view.uiConfirmBtn.Clicked = OnConfirmBtn;
        view.uiNewGameBtn.Clicked = OnNewGameBtn;
    }

    /// <summary>Runs after the close, in place of the opener's callback, when the player asks for a new game.</summary>
    public Callback? NewGame { get; set; }

    protected override void OnShow()
    {
        RefreshTopList();
        Refresh7DaysBar();
        RefreshTodayTip();
        RefreshDay7TopList();
        // The tip follows the presses that the bar reports, so it starts hidden whatever the last
        // showing left behind.
        view.uiTodayTipGo.Active = false;
    }

    private void RefreshTopList() => view.todayGo.Fill(scores.GetTodayTopScore());

    private void Refresh7DaysBar() => view.uiDay7Bar.Fill(scores.Get7DaysStatus());

    private void RefreshDay7TopList() => view.day7Go.FillDays(scores.Get7DaysTopScore());

    /// <summary>The moves are those of the highest-scoring game; the time may come from another.</summary>
    private void RefreshTodayTip()
    {
        // The first entry is taken as the best, so the list must come with the highest score in
        // front. Games of 500 points in 90 s and 300 points in 70 s give 500 with the time of 70
        // s. An empty list puts NoValue in all three fields.
        var today = scores.GetTodayTopScore();
        view.uiTodayTipDate.Text = scores.Today();
        (view.uiTodayTipScore.Text, view.uiTodayTipTime.Text, view.uiTodayTipMoves.Text) = today is [var best, ..]
            ? ($"{best.score}", Utils.FormatTime(today.Min(game => game.time)), $"{best.moves}")
            : (UIDaily2Item.NoValue, UIDaily2Item.NoValue, UIDaily2Item.NoValue);
    }

    private void OnConfirmBtn() => OnClose();

    private void OnNewGameBtn() => CloseThen(NewGame);

    /// <summary>
    /// A tab other than 0 or 1 would hide both lists.
    /// </summary>
    private void OnToggleChange(int tab) => (view.todayGo.Active, view.day7Go.Active) = (tab == 0, tab == 1);

    private void OnTipBGPress(bool state) => view.uiTodayTipGo.Active = state;
}

public sealed class UIDaily2(ScoresView view) : ScoresDialog(view, ScoreStats.Instance);

public sealed class UIDaily2_kd(ScoresView view) : ScoresDialog(view, ScoreStats_kd.Instance);

public sealed class UIDaily2_spider(ScoresView view) : ScoresDialog(view, ScoreStats_spider.Instance);
