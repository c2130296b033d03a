using Solitaire.Daily;
using Solitaire.Kit;
using Solitaire.Screens;
using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.SideGames;

/// <summary>The screens around a FreeCell or Spider table, and the rules for which of them opens or closes when.</summary>
public sealed class SideDialogs(SideGameControl game) : Component(game.Node)
{
    public required TopBar uiTop { get; init; }
    public required BottomBar uiBottom { get; init; }
    public required SideGameMenu uiGameTipBox { get; init; }
    public required SideOptions uiOption { get; init; }
    public required RateBox uiRateBox { get; init; }
    public required ScorePage uiDaily30 { get; init; }
    public required DailyNotice uiDailyNotice { get; init; }
    public required SideGameResult uiGameWin { get; init; }
    public required StatisticsDialog uiStatistics { get; init; }
    public required ScoresDialog uiScores { get; init; }
    public required SevenDaysDialog uiDaily { get; init; }
    public required UIMessageBox uiMessageBox { get; init; }
    public required UIMessageBoxNY uiMessageBoxNY { get; init; }

    /// <summary>The player has gone to rate the app, and is thanked on coming back.</summary>
    public bool showRateFinish { get; private set; }

    private BuiltInStyleSettings Settings => game.Profile.Settings;

    public void ShowTable(bool show) => uiBottom.Node.Active = uiTop.Node.Active = game.Board.Active = show;

    public void ShowGameTipBox()
    {
        uiBottom.ShowFlashing(false);
        uiGameTipBox.Show(!uiGameTipBox.IsOpen);
    }

    /// <summary>Opens the result screen, which books the win.</summary>
    public void ShowResult()
    {
        const string Category = "胜率统计_每日获胜牌局数";
        Analytics.Send(Category, "每日获胜牌局数", StoredDate.ForAnalytics(Runtime.Current.Now));
        Log.Error(Category);
        uiGameWin.Show(true);
        uiGameWin.SetData();
        AdSdk.Instance.RequestNative(AdvertManager.NativeAnswer, "game_win");
    }

    public void ShowUIDaily30WinCrownAni(DateTime dt, bool topScore)
    {
        ShowTable(false);
        uiDaily30.ShowUIDailyWinCrownAni(dt, topScore, ReturnFromCalendar);
    }

    /// <summary>One way back for every opening of the calendar, because a late answer may open it again during a crown's award.</summary>
    public void ReturnFromCalendar()
    {
        ShowTable(true);
        game.DealIfBare();
    }

    public void ShowDailyBottomTip()
    {
        var today = Runtime.Current.Now;
        uiBottom.ShowDailyTips(!game.Profile.DailyScores.Solved(today.Year, today.Month, today.Day));
    }

    /// <summary>True on the first visit of a day, except the very first visit, unless the calendar's reminder is switched off.</summary>
    public bool NeedShowDailyNotice()
    {
        if (Settings.lastDailyNotice.Length == 0)
            NoteDailyNotice();
        return Settings.notify == 1 && StoredDate.Read(Settings.lastDailyNotice) != Runtime.Current.Now.Date;
    }

    /// <summary>Opens the reminder, and notes that today's has been given.</summary>
    public void ShowDailyNotice()
    {
        NoteDailyNotice();
        uiDailyNotice.Show(true);
    }

    /// <summary>Asks for a rating, and says so, unless the player has given one or put it off before.</summary>
    public bool ShowRate()
    {
        if (Settings.rateNotice != RateBox.RATE_NOTICE_1)
            return false;
        uiRateBox.Ask(RatingDialog.RateType.game_win);
        return true;
    }

    public void ShowFinishRateMessage()
    {
        showRateFinish = true;
        if (!uiOption.IsShowing())
            uiBottom.ShowOptionTips(true);
        else if (uiOption.uiCardBack?.IsShowing() == true)
            uiOption.uiCardBack.RefreshCardBack();
    }

    /// <summary>Hands the escape key to the topmost open screen, and answers whether there was one.</summary>
    public bool TakeEscape()
    {
        UIDialog[] dialogs = [uiDaily30, uiOption, uiStatistics, uiScores, uiDaily, uiDailyNotice, uiRateBox];
        List<(Node Node, Action Escape)> screens =
        [
            .. dialogs.Select(dialog => (dialog.Node, (Action)dialog.OnEscapeKeyDown)),
            (uiGameWin.Node, uiGameWin.OnEscapeKeyDown),
            (uiGameTipBox.Node, uiGameTipBox.close),
            (uiMessageBox.Node, uiMessageBox.Decline),
            (uiMessageBoxNY.Node, uiMessageBoxNY.Decline),
        ];
        var open = screens.FindAll(screen => screen.Node.Active);
        if (open.Count == 0)
            return false;

        // A screen that is fading out swallows the key, so that a double press does not leave the table.
        if (open.MaxBy(screen => screen.Node.Depth) is { Node: not DialogView { IsClosing: true } } top)
            top.Escape();
        return true;
    }

    protected override void OnCreate()
    {
        uiTop.View.Home.Clicked = game.OnBackClick;
        uiOption.MaskingChanged = game.MarkMovableCards;
        uiStatistics.Ask = game.ShowNYMessageBox;
        uiScores.NewGame = () =>
        {
            ShowTable(true);
            game.StartNewGame();
        };
    }

    protected override void OnPause(bool paused)
    {
        if (paused || !showRateFinish)
            return;
        showRateFinish = false;

        // The player may have gone to type the store page's address that a notice gives: the thanks wait for its close.
        if (LinkNotice.Instance.IsShowing)
            StartTask(ThankAfterTheNotice());
        else
            ThankForTheRating();
    }

    private IEnumerable<Wait> ThankAfterTheNotice()
    {
        yield return Wait.Until(() => !LinkNotice.Instance.IsShowing);
        ThankForTheRating();
    }

    private void ThankForTheRating() => game.ShowMessageBox(UIConstantString.RATE_5_STAR_TIP);

    private void NoteDailyNotice()
    {
        Settings.lastDailyNotice = StoredDate.Write(Runtime.Current.Now);
        Settings.Save();
    }
}
