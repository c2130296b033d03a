/*
 * Tests the daily calendar of Klondike: the cells of a month, the day it offers, the crowns it
 * adds up and the ways in and out. Apart from the test of CalendarMonth alone, each test gets an
 * app from Start, set to a chosen moment where the date matters. Crowns are given before the
 * screen opens, so that it has them when it chooses a day. Other tests arrive from the table or
 * the home page and check which game is there after closing.
 */
using Solitaire.Daily;
using Solitaire.Driver;
using Solitaire.Platform;
using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.Tests.Daily;

/// <summary>Klondike's daily screen and the ways to it.</summary>
public sealed class CalendarTests
{
    private static TestApp Start(DateTime? now = null) => TestApp.Start(now: now, prepare: app => app.SeasonPlayer());

    [Theory]
    [InlineData(2026, 8, 6, 36, 6)]
    [InlineData(2026, 2, 0, 27, 4)]
    [InlineData(2028, 2, 2, 30, 5)]
    public void A_month_fills_its_cells_from_the_weekday_of_its_first_day(int year, int month, int first, int last, int rows)
    {
        var shown = new CalendarMonth(year, month);
        // The grid has six weeks of seven cells, starting on Sunday. August 2026 begins on a
        // Saturday, so its 31 days fill cells 6 to 36 without a gap and need six rows. February
        // 2026 begins on a Sunday and fits into four.
        Assert.Equal(Enumerable.Range(first, last - first + 1), Enumerable.Range(0, 42).Where(cell => shown.DayAt(cell) is not null));
        Assert.Equal((1, rows), (shown.DayAt(first)?.Day, shown.Rows));
    }

    [Theory]
    [InlineData(new[] { 1, 2 }, 3)]
    [InlineData(new[] { 1, 3 }, 2)]
    [InlineData(new[] { 1, 2, 3 }, 3)]
    public void The_screen_offers_today_or_else_the_first_day_with_a_challenge_left_but_never_a_later_one(int[] fullDays, int selected)
    {
        using var app = Start(new DateTime(2026, 3, 3));
        // Three crowns complete a day. With days 1 and 3 full, today is done and day 2 is offered;
        // with all three full the choice stays on today instead of moving to the 4th.
        Array.ForEach(fullDays, day => app.GiveCrowns(new DateOnly(2026, 3, day), 3));
        app.OpenDailyScreen();
        // The list counts from zero, so this taps the 4th, which is still to come and must not
        // become selected.
        app.TapAt(app.Calendar.dayList[3].StagePosition);
        Assert.Equal(new DateOnly(2026, 3, selected), app.Calendar.Selected);
        Assert.Equal([$"day {selected}"], app.Calendar.dayList.Where(cell => cell.IsSelected).Select(cell => cell.Name));
    }

    [Fact]
    public void In_January_the_calendar_turns_back_to_December_with_that_months_crowns_and_totals()
    {
        using var app = Start(new DateTime(2027, 1, 31));
        app.GiveCrowns(new DateOnly(2026, 12, 1), 3);
        app.GiveCrowns(new DateOnly(2026, 12, 5), 2);
        app.GiveCrowns(new DateOnly(2027, 1, 1), 1);
        app.OpenDailyScreen();
        var view = (ChallengePageView)app.Klondike.uiDaily30.Node;
        // The two numbers are the crowns of the month shown and of all months: 1 in January, and 3
        // + 2 + 1 = 6 in total.
        Assert.Equal(("January 2027", "Jan31", "1", "6"), Texts());

        app.Tap("Previous month");
        // December 1 has its three crowns, so the 2nd is the first day with a challenge left.
        Assert.Equal(("December 2026", "Dec2", "5", "6"), Texts());
        Assert.False(app.Shows("Previous month"));
        Assert.Equal([CrownTier.Gold, CrownTier.Silver], app.Calendar.dayList.Select(cell => cell.Tier).Where(tier => tier != CrownTier.None));
        app.Resize(TestApp.Wide);
        app.Tap("day 5");
        app.Resize(TestApp.Tall);
        // The day chosen in the wide layout must survive the return to the tall one: two crowns
        // light two marks and fill 0.66.
        Assert.Equal((2, 0.66f), (view.Progress.Lit, view.Progress.Fill));

        app.Tap("Next month");
        Assert.Equal(("January 2027", "Jan31", "1", "6"), Texts());

        (string, string, string, string) Texts() =>
            (view.Calendar.txtMonth.Text, view.Day.Month.Text + view.Day.Number.Text, view.uiMonthWinTimes.Text, view.uiAllWinTimes.Text);
    }

    [Fact]
    public void Midnight_opens_the_new_day_and_drops_a_month_that_is_out_of_reach()
    {
        using var app = Start(new DateTime(2026, 3, 30, 23, 59, 0));
        app.OpenDailyScreen();
        app.Wait(60);
        // Midnight has passed, but the selection stays where it was. The new day is merely open
        // now, as the tap on it shows.
        Assert.Equal(30, app.Calendar.Selected.Day);
        app.Tap("day 31");
        app.Tap("Previous month");

        // The screen shows February when the date turns to April 1. Only the current month and the
        // one before can be reached, so the calendar has to jump to the new day.
        app.Clock.Advance(TimeSpan.FromDays(1));
        app.Step();
        Assert.Equal(new DateOnly(2026, 4, 1), app.Calendar.Selected);
    }

    [Theory]
    [InlineData("Daily")]
    [InlineData("Cup")]
    [InlineData("More", "bar.challenge")]
    [InlineData("Game", "menu.daily")]
    public void Every_way_in_from_the_table_leads_back_to_the_game_in_play(params string[] taps)
    {
        using var app = Start();
        app.OpenKlondike();
        var layout = app.Table.Layout;
        Array.ForEach(taps, app.Tap);
        app.Until(() => app.Shows("Calendar"));
        app.Wait(0.5);
        app.Tap("Close");
        app.Wait(1);
        Assert.Equal((false, layout), (app.Shows("Calendar"), app.Table.Layout));
    }

    [Fact]
    public void From_the_home_page_the_help_wraps_the_reminder_is_stored_and_closing_deals_a_normal_game()
    {
        using var app = Start();
        app.OpenDailyScreen();
        app.Tap("Help");
        app.Tap("Previous page");
        // Going back from the first page leads to the last, and the step forward from there
        // returns to the first.
        Assert.True(app.Shows("daily.help.limits"));
        app.Tap("Next page");
        Assert.True(app.Shows("daily.help.days"));
        app.Tap("OK");
        app.Tap("Reminder");
        // The default passed here is 1, so a 0 can come only from a stored value.
        Assert.Equal(0, app.Preferences.GetInt("notify", 1));

        app.Tap("Close");
        app.UntilAtRest();
        Assert.Equal((GameType.normal, false), (app.Klondike.gameType, app.Shows("Reshuffle")));
    }

    [Fact]
    public void The_parts_that_the_table_does_not_use_work_all_the_same()
    {
        using var app = Start();
        var game = app.OpenKlondike();
        var root = game.Node.Parent ?? game.Node;
        new UIDailyNotice(root.Add(OfferView.Reminder())) { Accepted = game.ShowUIDaily }.Show(true);
        app.Tap("daily.notice.accept");
        app.Wait(0.5);
        Assert.True(game.uiDaily30.IsShowing());
        SolitarieApplication.typeStr = "daily";
        var inPlay = app.Table.Layout;
        // The handler is called directly, with typeStr set beforehand, so the closing is reported
        // as that of a visit that came from a notification.
        game.uiDaily30.OnEscapeKeyDown();
        app.Until(() => !game.uiDaily30.IsShowing());
        Assert.Contains("每日挑战通知事件_进入通知点击手机返回", app.Host.Events);

        // The game in progress is the one that the home page would lay out, and it stays.
        app.Until(() => app.Host.Events.Contains("每日挑战通知事件_进入通知关闭每日挑战页面"));
        app.UntilAtRest();
        // Closing to the home page's intent could deal anew. The same layout and no deal under way
        // show that the game was kept.
        Assert.Equal((inPlay, false), (app.Table.Layout, game.IsDealing));

        var crown = new Node { X = 100 };
        app.Runtime.Localization.Language = "ChineseSimplified";
        new setDailyMonthPosithin(root.Add(new Node("MonthCrowns")), crown).SetMonthAndTimePosition();
        Assert.Equal(34, crown.X);
    }

    [Theory]
    [InlineData("Later")]
    [InlineData("daily.promotion.accept", "Close")]
    public void The_promotion_takes_the_place_of_a_deal_but_never_leaves_the_table_bare(params string[] taps)
    {
        using var app = Start();
        SolitarieApplication.hutuiDailyChallenge = 99;
        app.Tap("Klondike");
        app.Until(() => app.Shows("daily.promotion"));
        app.Wait(1);
        // The table must be initialised even while the promotion is still on top of it.
        Assert.True(app.Klondike.gameInit);

        Array.ForEach(taps, app.Tap);
        // Both ways out, declining at once or accepting and then closing the calendar, must end
        // with a table at rest.
        app.UntilAtRest();
        Assert.False(app.Shows("daily.promotion"));
    }
}
