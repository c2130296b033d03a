using Solitaire.Klondike;
using Solitaire.Records;
using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.Screens;

/// <summary>The screen that ends a Klondike game: after a win of any kind, a missed goal, or the verdict that no move is left.</summary>
public sealed class UIGameWin : ResultScreen
{
    private const string NewGameEvent = "正常牌局页_胜利再开始";

    public UIGameWin(ResultView view)
        : base(view)
    {
        view.uiCanCelBtn.Clicked = CancelOnclick;
        view.uiStatsBtn.Clicked = OnStatistics;
        view.uiTryAgainBtn.Clicked = Locked(TryAgainGame);
    }

    private static GameControl Game => GameControl.OnShow;

    private bool currIsWin => View.Layout != ResultLayout.Loss;

    /// <summary>Books the finished game and opens. Does nothing when no game waits for its result.</summary>
    public void showGameWin()
    {
        if (Game.Outcome.Book() is not { } finished)
            return;

        if (finished.Type == GameType.normal)
            setWinORLose(isWin: true);
        else if (finished.Type == GameType.daily)
            setShowNone(ResultLayout.DailyWin);
        else if (finished.GoalFailed)
            setFancyTryAgain(finished.Type);
        else
            setFancyWin(finished.Type);
        Open();
        SetData(finished);
    }

    /// <summary>Opens over a game that has no move left. Nothing is recorded: the player may still undo and play on.</summary>
    public void showGameLose()
    {
        if (!Game.IsInProgress)
            return;
        if (Game.gameType == GameType.normal)
            setWinORLose(isWin: false);
        else
            setShowNone(ResultLayout.Loss);
        Open();
        View.Fill(GameRecords.Klondike.Standing());
    }

    protected override void OnNewGameBtn()
    {
        LeaveResult();
        Game.ShowTable(true);
        SendGoalEvent("下一局按钮");
        Analytics.SendSame(NewGameEvent);
        Game.StartNewGame(true, GameType.normal);
    }

    protected override void OnConfrimBtn()
    {
        base.OnConfrimBtn();
        EndRunningStats();
    }

    private void SetData(FinishedGame finished)
    {
        Celebrate(finished.Result, finished.Type == GameType.daily ? () => Game.ShowUIDaily30WinCrownAni(finished.Date, true) : null);
        Game.ShowCards(false);
        Game.ShowFlashing(true);
        Game.ShowDailyBottomTip();
    }

    /// <summary>The result of a normal game, with the promotion whose turn it is.</summary>
    private void setWinORLose(bool isWin)
    {
        View.SetLayout(isWin ? ResultLayout.Win : ResultLayout.Loss);
        Action setShow = PromotionRule.Next(isWin) switch
        {
            Promotion.Daily => setShowGoToDaily,
            Promotion.FreeCell => setShowGoToFreecell,
            _ => setShowGoToSpider,
        };
        setShow();
    }

    private void setShowGoToDaily() =>
        Offer(Promotion.Daily, Locked(goToDaily), "显示互推每日挑战", Utils.GetRandomInt(99) < SolitarieApplication.hutuiResult);

    private void setShowGoToFreecell() => Offer(Promotion.FreeCell, goToFreecell, "显示互推空挡");

    private void setShowGoToSpider() => Offer(Promotion.Spider, goToSpider, "显示互推蜘蛛");

    private void Offer(Promotion promotion, Action follow, string logLine, bool highlighted = false)
    {
        Log.Info(logLine);
        View.Promotion.Offer(promotion, highlighted);
        View.Promotion.Clicked = follow;
    }

    /// <summary>A result without a promotion.</summary>
    private void setShowNone(ResultLayout layout)
    {
        View.SetLayout(layout);
        View.Promotion.Active = false;
        Log.Info("不显示互推");
    }

    private void setFancyWin(GameType goal) => ShowGoalVerdict(goal, ResultLayout.GoalWon);

    private void setFancyTryAgain(GameType goal) => ShowGoalVerdict(goal, ResultLayout.GoalFailed);

    private void ShowGoalVerdict(GameType goal, ResultLayout verdict)
    {
        setShowNone(verdict);
        if (goal >= GameType.fancyMode_4)
            Log.Info($"花式模式{goal - GameType.daily}");
        Log.Error(SendGoalEvent(""));
    }

    /// <summary>Reports a step on the result of a goal mode, and returns the category; any other result reports nothing.</summary>
    private string SendGoalEvent(string step)
    {
        if (View.Layout is not (ResultLayout.GoalWon or ResultLayout.GoalFailed))
            return "";
        var action = (View.Layout == ResultLayout.GoalWon ? "胜利弹窗" : "失败弹窗") + step;
        Analytics.Send($"花牌结束_{action}", action);
        return $"花牌结束_{action}";
    }

    private void OnStatistics()
    {
        SendGoalEvent("详情按钮");
        if (playingAni)
            return;
        Game.ShowStatistics();
        SolitarieApplication.StatisticsGameWin = true;
    }

    private void TryAgainGame()
    {
        SendGoalEvent("重玩按钮");
        LeaveResult();
        Game.ShowTable(true);
        Game.Visit.StartChosenGoal();
        Analytics.SendSame(NewGameEvent);
        Game.FancyHint.resetPosition();
    }

    private void CancelOnclick() => Show(false);

    private void goToFreecell() => LeaveFor(SceneNames.FreeCell, Promotion.FreeCell);

    private void goToSpider() => LeaveFor(SceneNames.Spider, Promotion.Spider);

    private void LeaveFor(string scene, Promotion target)
    {
        AdSdk.Instance.closeTimer();
        Game.Visit.GiveUpFor(scene);
        var action = $"{(currIsWin ? "胜利" : "失败")}弹窗_展示{target.AnalyticsName()}互推_点击{target.AnalyticsName()}互推";
        Analytics.Send($"互推事件_{action}", action);
    }

    private void goToDaily()
    {
        const string Event = "每日挑战互推事件_点击互推每日挑战play";
        LeaveResult();
        Game.ShowUIDaily();
        Analytics.SendSame(Event);
    }

    private void LeaveResult()
    {
        EndRunningStats();
        Show(false);
    }

    /// <summary>A game without moves can still be resumed, so it keeps its score, moves and time.</summary>
    private void EndRunningStats()
    {
        Stats.Instance.Pause();
        if (currIsWin)
            Stats.Instance.Reset();
    }
}
