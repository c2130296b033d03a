/*
 * Runs the daily calendars of FreeCell and Spider through the user interface: winning and
 * replaying a day, the crowns and preselected day, closing by keyboard, and the reminder on a new
 * day. Tests seed scores or arrange a last move, act by tapping, then compare the calendar's cells
 * and the stored scores or counters. The app's clock decides which day is today, so the reminder
 * tests move it forward while the app is closed.
 */
using Solitaire.Daily;
using Solitaire.Driver;
using Solitaire.Platform;
using Solitaire.Table;

namespace Solitaire.Tests.Daily;

/// <summary>The daily calendars of FreeCell and Spider.</summary>
public sealed class SideGameDailyTests
{
    /// <summary>
    /// The query is lazy and reads dayList when it is enumerated, so each call reflects the
    /// calendar as it is then.
    /// </summary>
    private static IEnumerable<(int?, CrownTier)> Crowns(TestApp app) =>
        app.Calendar.dayList.Where(cell => cell.Tier != CrownTier.None).Select(cell => (cell.Date?.Day, cell.Tier));

    [Theory]
    [InlineData("FreeCell")]
    [InlineData("Spider")]
    public void A_day_is_won_from_the_calendar_and_crowned_and_a_replay_takes_its_score_but_no_second_crown(string name)
    {
        using var app = TestApp.Start();
        var scores = app.OpenSideGame(name).Profile.DailyScores;
        // A score of 1 gives day 2 a crown but is low enough for the win on the 16th to beat it,
        // which leaves gold for day 2 and platinum for day 16.
        scores.SetTodayScore(2026, 3, 2, 1);
        app.Tap("Calendar");
        app.StartSideGameDaily(16);
        app.WinSideGame();
        app.ConfirmResult();
        app.Wait(2.5);
        Assert.True(app.Shows("daily.won.Platinum"));
        app.Wait(2);
        Assert.Equal([(2, CrownTier.Gold), (16, CrownTier.Platinum)], Crowns(app));
        // With the 16th solved, the selection goes to the 18th, which is today. The seeded day and
        // the won day make two crowns.
        Assert.Equal((18, 2), (app.Calendar.Selected.Day, scores.allTimeCrown));

        app.StartSideGameDaily(2, "daily.replay");
        app.TapCard(app.ArrangeLastSideGameMove());
        app.ConfirmResult();
        app.Wait(1);
        // Day 2 already had its crown, so the replay shows no award and the total stays at 2.
        Assert.Equal((false, 2), (app.Shows("CrownWon"), scores.allTimeCrown));
        Assert.NotEqual(1, scores.GetScore(2026, 3, 2));
        Assert.Equal(name == "Spider", app.Host.Calls.Any(call => call.Arguments.Contains("Play--2026年3月16日")));
    }

    [Fact]
    public void The_table_comes_back_from_a_calendar_that_a_late_answer_opened_again_during_the_award()
    {
        using var app = TestApp.Start();
        app.OpenFreeCell();
        app.Tap("Calendar");
        app.StartSideGameDaily(16);
        var last = app.ArrangeLastSideGameMove();
        // The calendar tapped next waits for the host's answer, so the game can be won first.
        // Releasing the answer after the result opens the calendar in the middle of the award.
        app.Host.HoldsAnswers = true;
        app.Tap("Calendar");
        app.TapCard(last);
        app.ConfirmResult();
        app.Host.ReleaseAnswers();
        app.Wait(5);
        app.Tap("Close");
        app.Wait(1);
        Assert.True(app.Shows("Home"));
    }

    /// <summary>
    /// Position 0 is 1 March, and today is the 3rd. In the first row days 1 and 3 are open and 3 is
    /// the later; in the second only day 1 is open; in the third all are solved and today is
    /// selected.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 50, 0 }, 3, true)]
    [InlineData(new[] { 0, 50, 50 }, 1, false)]
    [InlineData(new[] { 10, 50, 50 }, 3, false)]
    public void The_last_unsolved_day_is_selected_and_the_earliest_best_wears_platinum(int[] scores, int selected, bool newTip)
    {
        using var app = TestApp.Start(now: new DateTime(2026, 3, 3));
        // Days with a score of 0 are left out, so that they have no record at all and count as
        // unsolved.
        foreach (var (index, score) in scores.Index().Where(day => day.Item > 0))
            DataDaily_kd.Instance.SetTodayScore(2026, 3, index + 1, score);
        app.OpenFreeCell();
        app.Tap("Calendar");
        app.Wait(0.5);

        Assert.Equal((selected, newTip), (app.Calendar.Selected.Day, app.Calendar.dayList.OfType<UIDate>().Any(cell => cell.ShowsNewTip)));
        // Days 2 and 3 tie at 50 in two of the rows, and the platinum crown must go to day 2.
        Assert.Equal((2, CrownTier.Platinum), Crowns(app).Single(crown => crown.Item2 == CrownTier.Platinum));
        Assert.Equal(scores[selected - 1] > 0, app.Shows("daily.replay"));

        app.Tap("Help");
        // Escape closes only the topmost window: first the help, with the calendar still open,
        // then the calendar, with the table's layout unchanged.
        app.Press(Key.Escape);
        app.Wait(0.5);
        Assert.Equal((false, true), (app.Shows("UI_DailyInfo"), app.Shows("UI_Daily30")));
        var layout = app.Table.Layout;
        app.Press(Key.Escape);
        app.Wait(1);
        Assert.Equal((false, layout), (app.Shows("UI_Daily30"), app.Table.Layout));
    }

    [Theory]
    [InlineData("FreeCell", GameType.normal, "Later")]
    [InlineData("Spider", GameType.normal, "daily.notice.accept", "Close")]
    [InlineData("FreeCell", GameType.daily, "daily.notice.accept", "Play")]
    public void The_first_visit_of_a_day_opens_the_reminder_and_ends_in_exactly_one_deal(string name, GameType dealt, params string[] taps)
    {
        using var app = TestApp.Start();
        app.OpenSideGame(name);

        // A visit that leaves no game in progress; one that does finds it under the reminder.
        app.SideGame.SetEmptyHistory();
        app.Step();
        // The date changes from the 18th to the 19th while the app is closed, which makes the next
        // visit the first of a new day.
        app.Restart(kill: true, whileClosed: () => app.Clock.Advance(TimeSpan.FromDays(1)));
        app.Tap(name);
        app.Until(() => app.Shows("daily.notice"));
        foreach (var tap in taps)
        {
            app.Wait(1);
            Assert.True(app.SideGame.gameInit);
            app.Tap(tap);
        }

        app.UntilAtRest();
        // The counter is kept per date. A value of 1 shows that the deal under the reminder and
        // the player's choice did not both count as a start.
        Assert.Equal((dealt, 1), (app.SideGame.gameType, app.Preferences.GetInt("2026_3_19startGame")));
        app.Restart();
        app.OpenSideGame(name);
    }

    [Fact]
    public void With_the_calendars_switch_off_a_new_day_brings_no_reminder()
    {
        using var app = TestApp.Start();
        app.OpenFreeCell();
        app.Tap("Calendar");
        // Turns the reminder off. The choice has to survive the restart, and the day must change
        // too, since the reminder belongs to a day's first visit.
        app.Tap("Reminder");
        app.Restart(whileClosed: () => app.Clock.Advance(TimeSpan.FromDays(1)));
        app.OpenFreeCell();
        Assert.False(app.Shows("daily.notice"));
    }
}
