/*
 * Runs the daily calendar dialog that FreeCell and Spider share. The calendar's onDayClick event
 * refreshes the counters, the crown and the buttons from the stored scores, and a press on play or
 * replay closes the dialog before the selected day's game starts. After a first solve, a task
 * hides the new crown, plays the fanfare and only then lets the crown appear. The two sealed
 * classes supply each game's help and fanfare, and the Spider one also reports its button presses.
 */
using Solitaire.Shell;
using Solitaire.SideGames;

namespace Solitaire.Daily;

/// <summary>The daily calendar dialog of FreeCell or Spider: one game a day, to play or to play again for a new score.</summary>
public abstract class ScorePage : DailyPage
{
    private readonly ScorePageView view;
    private readonly SideGameControl game;
    private readonly UIDaily30GetCrown uiGetCrown;

    protected ScorePage(ScorePageView view, SideGameControl game, DailyHelp help, UIDaily30GetCrown uiGetCrown)
        : base(view, game.Profile.Settings, help)
    {
        this.view = view;
        this.game = game;
        this.uiGetCrown = uiGetCrown;
        calendar = new ScoreCalendar(view.Calendar, game.Profile.DailyScores);
        calendar.onDayClick += SetSelectedData;
        // Replay shares the virtual handler of play, so a replay in Spider also passes through the
        // override that sends the analytics event.
        view.uiReplayButton.Clicked = OnPlayBtn;
    }

    public ScoreCalendar calendar { get; }

    /// <summary>Shows the calendar and brings a day that was solved for the first time its crown.</summary>
    /// <param name="topScore">The score is the best of its month, which earns platinum.</param>
    public void ShowUIDailyWinCrownAni(DateTime dt, bool topScore, Callback callback)
    {
        Reveal(callback);
        StartTask(DoShowUIDailyWinCrownAni(DateOnly.FromDateTime(dt), topScore ? CrownTier.Platinum : CrownTier.Gold));
    }

    public override void OnEscapeKeyDown()
    {
        // Escape goes to the help while that is open, and closes the page only when it is not.
        if (uiDailyInfo.IsShowing())
            uiDailyInfo.OnEscapeKeyDown();
        else
            OnCloseBtn();
    }

    protected override void OnShow() => calendar.ShowMonthData(calendar.Shown);

    protected override void OnDisable()
    {
        base.OnDisable();
        // If the page goes away in the middle of an award, the day would otherwise keep reading as
        // score 0 and stay without its crown.
        calendar.Withheld = null;
    }

    protected override void OnPlayBtn()
    {
        // The day is read before the dialog closes, so the delayed callback starts the day that
        // was selected at the press.
        var day = calendar.Selected.ToDateTime(TimeOnly.MinValue);
        CloseThen(() =>
        {
            game.ShowTable(true);
            game.StartDailyGame(day);
        });
    }

    protected override void OnCloseBtn() => OnClose();

    private IEnumerable<Wait> DoShowUIDailyWinCrownAni(DateOnly date, CrownTier tier)
    {
        // Set before the day is selected: its score now reads as 0, so TierOf answers None for it
        // until the fanfare is over.
        calendar.Withheld = date;
        calendar.SelectDay(date);
        uiGetCrown.Show(true, tier);
        yield return Wait.Seconds(UIDaily30GetCrown.Seconds);

        uiGetCrown.Show(false);
        calendar.Withheld = null;
        // The day is selected a second time because its real tier can be read only now that it is
        // no longer withheld.
        calendar.SelectDay(date);
        (calendar.CellOf(date) as UIDate)?.PlayCrown(tier);
        yield return Wait.Seconds(1);
        // A player who has picked another day during the last second keeps that view undisturbed.
        if (calendar.Selected == date)
            calendar.ShowMonthData(calendar.Shown);
    }

    private void SetSelectedData()
    {
        var scores = game.Profile.DailyScores;
        var tier = calendar.TierOf(calendar.Selected);
        var solved = tier != CrownTier.None;
        // The counts come straight from the store, so they include a solved day even while its
        // crown is withheld.
        view.uiMonthWinTimes.Show(scores.GetCompleteCount(calendar.Shown.Year, calendar.Shown.Month));
        view.uiAllWinTimes.Show(scores.allTimeCrown);
        view.Day.Month.Bind(calendar.Shown.NameKey);
        view.Day.Number.Show(calendar.Selected.Day);
        view.Crown.Tier = tier;
        view.uiDayState.Bind(solved ? UIConstantString.DAILY_SOLVED : UIConstantString.DAILY_UNSOLVED);
        (view.uiPlayButton.Active, view.uiReplayButton.Active) = (!solved, solved);
    }
}

public sealed class UIDaily_kd(ScorePageView view, SideGameControl game)
    : ScorePage(view, game, new UIDailyInfo_kd(view.Help), new UIDaily30GetCrown_kd(view.Overlay));

public sealed class UIDaily_spider(ScorePageView view, SideGameControl game)
    : ScorePage(view, game, new UIDailyInfo_spider(view.Help), new UIDaily30GetCrown_spider(view.Overlay))
{
    private const string Category = "Game_spider";

    protected override void OnInfoBtn()
    {
        Analytics.Send(Category, "Button", "Info");
        base.OnInfoBtn();
    }

    protected override void OnPlayBtn()
    {
        var day = calendar.Selected;
        Analytics.Send(Category, "DailyChallenge", $"Play--{day.Year}年{day.Month}月{day.Day}日");
        base.OnPlayBtn();
    }
}
