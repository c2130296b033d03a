/*
 * Checks the stores of daily results: the challenge manager, which keeps a month's days as JSON in
 * one preference, and the stores for daily scores and codes. The tests write through the stores'
 * Instance properties, in most cases restart the app, and read the figures back. They need a
 * running app first, and they share the stores' static instances.
 */
using Solitaire.Daily;
using Solitaire.Driver;
using static Solitaire.Daily.DataDailyChallengeStructure;

namespace Solitaire.Tests.Records;

public sealed class DailyStoresTests
{
    /// <summary>
    /// Looked up at each use, so that no reference is carried over a restart.
    /// </summary>
    private static DataDailyManager Results => DataDailyManager.Instance;

    [Fact]
    public void A_challenge_earns_its_crown_once_and_a_loss_never_replaces_a_win()
    {
        using var app = TestApp.Start();
        var today = app.Runtime.Now;
        // Challenge 0 is lost, won twice and lost again, and stays won (1). Challenge 2 is won (1)
        // and challenge 1 lost (2). Two challenges won make a dayCrown of 2.
        Results.RecordLoss(today, 0);
        Assert.False(Results.HasCrownToday);

        Results.RecordWin(today, 0);
        Results.RecordWin(today, 0);
        Results.RecordLoss(today, 0);
        Results.RecordWin(today, 2);
        Results.RecordLoss(today, 1);
        Assert.True(Results.HasCrownToday);
        Assert.Equal(
            """{"2026_3_18":{"dayCrown":"2","isPlayOneCard":false,"isPlayThreeCard":false,"isPlayDesignAndColor":false,""" +
            "\"isWinOneCard\":1,\"isWinThreeCard\":2,\"isWinDesignAndColor\":1}}",
            app.Preferences.GetString("2026_3mouthDailyChallenge"));
    }

    [Fact]
    public void Results_stay_in_their_own_month_across_New_Year()
    {
        using var app = TestApp.Start(now: new DateTime(2025, 12, 31, 23, 0, 0));
        Results.RecordWin(new DateTime(2025, 11, 30), 0);
        Results.RecordWin(app.Runtime.Now, 0);
        // Takes the clock from 23:00 on the last day of the year to 01:00 in the new one.
        app.Clock.Advance(TimeSpan.FromHours(2));
        Results.RecordWin(app.Runtime.Now, 0);
        Results.RecordWin(app.Runtime.Now, 1);

        app.Restart();
        // The total of three is December's one and January's two; November's win adds nothing to
        // it.
        Assert.Equal((1, 2, 3), (Results.getCurrMonthCrow(12), Results.getCurrMonthCrow(1), Results.getAllMonthCrow()));
        Assert.Equal(PlayState.win, Results.getEveryDayisWin(2026, 1, 1, 1));
    }

    [Fact]
    public void A_replayed_day_takes_the_new_score_but_no_second_crown()
    {
        using var app = TestApp.Start();
        // The later score replaces the earlier one even though it is lower, and the day still
        // counts once.
        DataDaily_kd.Instance.SetTodayScore(2026, 3, 31, 900);
        DataDaily_kd.Instance.SetTodayScore(2026, 3, 31, 700);

        app.Restart();
        var store = DataDaily_kd.Instance;
        Assert.Equal((700, 1, 1), (store.GetScore(2026, 3, 31), store.allTimeCrown, store.GetCompleteCount(2026, 3)));
        // A top score has to beat the stored one: 700 only equals it, 701 is above it.
        Assert.Equal((false, true), (store.TopScoreInMonth(2026, 3, 700), store.TopScoreInMonth(2026, 3, 701)));
        Assert.False(DataDaily_spider.Instance.Solved(2026, 3, 31));
    }

    [Fact]
    public void Day_codes_count_as_crowns()
    {
        using var app = TestApp.Start();
        Assert.Equal(-1, DataDaily.Instance.GetIndex(2026, 3, 1));
        foreach (var (day, code) in new[] { (1, 0), (2, 10), (3, 120), (4, 7) })
            DataDaily.Instance.SetTodayIndex(2026, 3, day, code);
        // The six equals the digits of 0, 10 and 120 taken together (1 + 2 + 3), with 7 adding
        // none. allTimeCrown counts differently and reaches three.
        Assert.Equal((6, 3), (DataDaily.Instance.GetCompleteCount(2026, 3), DataDaily.Instance.allTimeCrown));
    }

    /// <summary>
    /// The damage is nothing at all, JSON that breaks off, JSON of the wrong shape, and a day
    /// without a value. It goes into two March entries and one crown counter, while February's
    /// results must come through.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[0,0,")]
    [InlineData("[5]")]
    [InlineData("""{"2026_3_1":null}""")]
    public void A_damaged_month_resets_only_itself(string damage)
    {
        using var app = TestApp.Start();
        Results.RecordWin(new DateTime(2026, 2, 1), 0);
        DataDaily_kd.Instance.SetTodayScore(2026, 2, 1, 900);
        foreach (var key in new[] { "2026_3mouthDailyChallenge", "2026_3_kd", "allTimeCrown_spider" })
            app.Preferences.SetString(key, damage);

        app.Restart();
        Assert.Equal(1, Results.getAllMonthCrow());
        Assert.Equal((0, 900), (DataDaily_kd.Instance.GetScore(2026, 3, 18), DataDaily_kd.Instance.GetScore(2026, 2, 1)));
        // The crown won in February is still there, and the unreadable counter reads as zero.
        Assert.Equal((1, 0), (DataDaily_kd.Instance.allTimeCrown, DataDaily_spider.Instance.allTimeCrown));
    }
}
