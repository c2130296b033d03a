using Solitaire.Shell;
using Solitaire.SideGames;
using Solitaire.Table;

namespace Solitaire.Screens;

/// <summary>The win screen of FreeCell and Spider. It opens at the winning move, and books the win at once.</summary>
public abstract class SideGameResult : ResultScreen
{
    private readonly SideGameControl game;

    protected SideGameResult(ResultView view, SideGameControl game)
        : base(view)
    {
        this.game = game;
        view.SetLayout(ResultLayout.SideGameWin);
        view.uiStatsBtn.Clicked = Locked(OnStatsBtn);
    }

    /// <summary>Adds the bonus, books the win and shows its figures.</summary>
    public void SetData()
    {
        var records = game.Profile.Records;
        game.SetEmptyHistory();
        records.Running.Pause();
        records.Running.SetWin();
        var win = records.BookWin(game.RecordedDifficulty);

        var crownAward = game.gameType == GameType.daily ? BookDailyWin(game.gameDateTime, win.Score) : null;
        if (win.NewStreakDay is { } day)
            crownAward ??= () => game.ShowUIDailyWinCrownAni(day);
        Celebrate(win, crownAward);
        game.ShowCards(false);
        game.ShowFlashing(true);
        game.ShowDailyBottomTip();
    }

    protected override void OnNewGameBtn()
    {
        Show(false);
        game.ShowTable(true);
        Analytics.Send("WinNewGame" + game.Profile.Suffix, game.gameType == GameType.normal ? "winNormal" : "winDaily");
        game.StartNewGame();
    }

    private void OnStatsBtn() => game.ShowStatistics();

    /// <summary>Stores the day's score, and returns the calendar's award if the day had not been solved before.</summary>
    private Callback? BookDailyWin(DateTime date, int score)
    {
        var store = game.Profile.DailyScores;
        var isTopScore = store.TopScoreInMonth(date.Year, date.Month, score);
        var solvedBefore = store.Solved(date.Year, date.Month, date.Day);
        store.SetTodayScore(date.Year, date.Month, date.Day, score);
        return solvedBefore ? null : () => game.ShowUIDaily30WinCrownAni(date, isTopScore);
    }
}

public sealed class UIGameWin_kd(ResultView view, SideGameControl game) : SideGameResult(view, game);

public sealed class UIGameWin_spider(ResultView view, SideGameControl game) : SideGameResult(view, game);
