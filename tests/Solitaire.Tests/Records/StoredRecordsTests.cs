/*
 * Checks the lifetime totals, the scores of the day and the seven-day record in the form in which
 * they are stored. Values go in through the record instances or are written straight into the
 * preferences, and app.Restart then makes the app read them back. Damaged or impossible values
 * must reset only the record they belong to, and counts must stop at RecordRange.Most.
 */
using Solitaire.Driver;
using Solitaire.Records;

namespace Solitaire.Tests.Records;

public sealed class StoredRecordsTests
{
    [Fact]
    public void Wins_and_losses_add_up_in_the_stored_form_and_a_loss_ends_the_streak()
    {
        using var app = TestApp.Start();
        // After the result come score, moves and seconds. Each best is kept on its own: 6120 and
        // 212 come from the first game and 98 from the second.
        TotalStats.Instance.SetGameStats(3, true, 6120, 120, 212);
        TotalStats.Instance.SetGameStats(3, true, 5770, 98, 300);
        Assert.Equal(2, TotalStats.Instance.GetDraw3Stats().winningStreak);
        // A loss passes zeros, which must not be taken for the fewest moves or the shortest time.
        TotalStats.Instance.SetGameStats(3, false, 0, 0, 0);

        app.Restart();
        Assert.Equal(
            """{"gamePlayed":3,"gameWon":2,"winningStreak":0,"lastGameResult":false,"bestMoves":98,"bestScore":6120,"bestTime":212,""" +
            "\"cumulativeScore\":11890,\"historyPlayed\":0}",
            app.Preferences.GetString("draw3ModelStats"));
        var total = TotalStats.Instance.GetTotalStats();
        // 212 seconds are 3 minutes and 32 seconds, and two wins in three games are 66.67 percent.
        Assert.Equal((98, "03:32", "66.67%"), (total.bestMoves, total.BestTime(), total.WinPercentage()));

        TotalStats.Instance.ResetData();
        app.Restart();
        // A reset clears everything except historyPlayed, which still knows the three games.
        Assert.Equal(new LifetimeRecord { historyPlayed = 3 }, TotalStats.Instance.GetTotalStats());
    }

    /// <summary>
    /// With no games played the answer is 0% rather than a division by zero, and trailing zeros are
    /// dropped, as in 12.5%.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0%")]
    [InlineData(1, 8, "12.5%")]
    [InlineData(7, 100, "7%")]
    [InlineData(1, 1, "100%")]
    public void The_percentage_has_at_most_two_decimals(int won, int played, string text) =>
        Assert.Equal(text, new LifetimeRecord { gameWon = won, gamePlayed = played }.WinPercentage());

    /// <summary>
    /// FreeCell counts its difficulties from 1 and Spider from 0, so 2 leads to diff2Stats_kd in
    /// one and diff3Stats in the other.
    /// </summary>
    [Theory]
    [InlineData(true, 1, "diff1Stats_kd")]
    [InlineData(true, 2, "diff2Stats_kd")]
    [InlineData(true, 3, "diff3Stats_kd")]
    [InlineData(false, 0, "diff1Stats")]
    [InlineData(false, 2, "diff3Stats")]
    public void A_difficulty_is_booked_and_compared_in_its_own_record(bool freeCell, int difficulty, string key)
    {
        using var app = TestApp.Start();
        var records = freeCell ? GameRecords.FreeCell : GameRecords.Spider;
        records.Running.FromJsonString("""{"score":500,"moves":90,"timeElapse":125}""");

        // The first win beats an empty record in all three figures. The second has the same
        // figures, and a tie is no new best.
        Assert.Equal(new NewBests(true, true, true), records.BookWin(difficulty).Bests);
        Assert.False(records.BookWin(difficulty).Bests.Any);
        // Only one stored record may hold both wins.
        Assert.Equal([key], app.Preferences.Keys.Where(stored => app.Preferences.GetString(stored).Contains("\"gameWon\":2")));
    }

    [Theory]
    [InlineData("{\"gamePlayed\":3,\"ga")]
    [InlineData("[null]")]
    [InlineData("null")]
    public void A_damaged_record_starts_afresh_and_the_others_are_kept(string damage)
    {
        using var app = TestApp.Start();
        Stats.Instance.countTen();
        GameRecords.Klondike.BookWin(1);
        GameRecords.Klondike.BookWin(3);
        // The same damage goes into three keys of different shape, while the draw-three record and
        // the seven-day record are left alone and must survive.
        foreach (var key in new[] { "draw1ModelStats", "historyPlayed", "scoreDataList" })
            app.Preferences.SetString(key, damage);

        app.Restart();
        Assert.Equal((0, 1), (TotalStats.Instance.GetDraw1Stats().gameWon, TotalStats.Instance.GetDraw3Stats().gameWon));
        Assert.Empty(ScoreStats.Instance.GetTodayTopScore());
        Assert.Equal(1, ScoreStats.Instance.DaysWon);
    }

    /// <summary>
    /// The rows break one rule each: no negative counts, no more wins than games, no streak longer
    /// than the wins, no negative time or score, and no count above the allowed maximum.
    /// </summary>
    [Theory]
    [InlineData("draw1ModelStats", """{"gamePlayed":-3,"gameWon":0}""")]
    [InlineData("draw1ModelStats", """{"gamePlayed":2,"gameWon":3}""")]
    [InlineData("draw1ModelStats", """{"gamePlayed":1,"gameWon":1,"winningStreak":5}""")]
    [InlineData("draw1ModelStats", """{"gamePlayed":1,"gameWon":1,"bestTime":-60}""")]
    [InlineData("draw1ModelStats", """{"gamePlayed":1,"gameWon":1,"bestScore":-2147483648}""")]
    [InlineData("draw1ModelStats", """{"gamePlayed":2147483647,"gameWon":1}""")]
    [InlineData("historyPlayed", "2147483647")]
    [InlineData("scoreDataList", """[{"score":-5,"moves":90,"time":60,"date":"2026-3-18"}]""")]
    [InlineData("scoreDataList", """[{"score":500,"moves":90,"time":-1,"date":"2026-3-18"}]""")]
    public void A_record_out_of_its_range_is_logged_and_starts_afresh_alone(string key, string stored)
    {
        using var app = TestApp.Start();
        Stats.Instance.countTen();
        GameRecords.Klondike.BookWin(1);
        GameRecords.Klondike.BookWin(3);
        app.Preferences.SetString(key, stored);

        app.Restart();
        var logged = new List<string>();
        // The listener joins after the restart, so the bad value has to be logged when the records
        // are read below.
        app.Runtime.Log.Written += logged.Add;
        var records = TotalStats.Instance;
        Assert.Equal(key == "draw1ModelStats" ? 0 : 1, records.GetDraw1Stats().gameWon);
        // The history is 2 in every row, even when its own key held the bad value. That equals the
        // one game booked in each of the two modes.
        Assert.Equal((1, 2), (records.GetDraw3Stats().gameWon, records.GetTotalStats().historyPlayed));
        Assert.Equal(key == "scoreDataList" ? 0 : 2, ScoreStats.Instance.GetTodayTopScore().Count);
        Assert.Contains(logged, line => line.Contains($"\"{key}\""));
    }

    [Fact]
    public void Counts_at_the_end_of_their_range_stay_there()
    {
        using var app = TestApp.Start();
        var most = RecordRange.Most;
        // Every count starts at its maximum, so the win that follows would overflow or leave the
        // range if it were simply added.
        app.Preferences.SetString("draw3ModelStats", $$"""{"gamePlayed":{{most}},"gameWon":{{most}},"winningStreak":{{most}},"cumulativeScore":{{most}}}""");
        app.Preferences.SetString("historyPlayed", $"{most}");
        TotalStats.Instance.SetGameStats(3, true, 700000, 90, 60);

        var record = TotalStats.Instance.GetDraw3Stats();
        Assert.Equal((most, most, most, most), (record.gamePlayed, record.gameWon, record.winningStreak, record.cumulativeScore));
        Assert.Equal(most, TotalStats.Instance.GetTotalStats().historyPlayed);
        Assert.Equal("100%", record.WinPercentage());
    }

    [Fact]
    public void The_day_keeps_its_best_score_and_lists_its_games_highest_first()
    {
        using var app = TestApp.Start(now: new DateTime(2024, 1, 30, 9, 0, 0));
        // The best score is neither first nor last, so keeping the first or the latest one would
        // both fail.
        foreach (var score in new[] { 500, 800, 300 })
            ScoreStats_kd.Instance.SetTodayScore(score, 90, 60);

        app.Restart();
        Assert.Equal([800, 500, 300], ScoreStats_kd.Instance.GetTodayTopScore().Select(game => game.score));
        Assert.StartsWith("""[{"score":800,"moves":0,"time":0,"date":"2024-1-30"},""", app.Preferences.GetString("day7Status_kd"));
        // Seven days from 30 January, that day included, end on 5 February.
        Assert.Equal("2024-2-5", ScoreStats_kd.Instance.Get7DaysStatus()[^1].date);
    }

    /// <summary>
    /// Days count from 0, so one win with a restart on day 1 is the very next day and keeps the
    /// record. Skipping a day ends it, as does a clock set back by one day, and after seven won
    /// days a new record begins at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(1, 2, 0)]
    [InlineData(6, 6, 6)]
    [InlineData(7, 7, 0)]
    [InlineData(1, -1, 0)]
    public void The_seven_day_record_lasts_while_every_day_is_won(int daysWon, int restartDay, int daysKept)
    {
        using var app = TestApp.Start();
        var first = app.Clock.GetUtcNow();
        for (var day = 0; day < daysWon; day++)
        {
            app.Clock.AdjustTime(first.AddDays(day));
            ScoreStats.Instance.SetTodayScore(100, 90, 60);
        }

        // The date changes while the app is closed, so the record has to be judged when it is read
        // again.
        app.Restart(whileClosed: () => app.Clock.AdjustTime(first.AddDays(restartDay)));
        Assert.Equal(daysKept, ScoreStats.Instance.DaysWon);
        // Today comes straight after the days that were kept: with 6 kept it has index 6, the last
        // of the seven.
        Assert.Equal(ScoreStats.Instance.Today(), ScoreStats.Instance.Get7DaysStatus()[daysKept].date);
        Assert.Empty(ScoreStats.Instance.GetTodayTopScore());
    }
}
