/*
 * Checks the score, move count and clock of a game in progress, first on the Stats instances
 * themselves and then through tables that are closed or killed and opened again. The direct tests
 * shift the app's clock with Pass and read time before they look at penalties or limit reports.
 * The table tests use PlayOneMove to get the clock going and Open to reach the figures after a
 * restart. The clock counts only from a move onwards, so a test without AddMoves or a real move
 * sees no time pass.
 */
using Solitaire.Driver;
using Solitaire.Records;
using Solitaire.Shell;

namespace Solitaire.Tests.Records;

public sealed class RunningStatsTests
{
    /// <summary>
    /// Hours appear only when there are any: 3599 seconds read 59:59, and 3725 are 1 hour, 2
    /// minutes and 5 seconds.
    /// </summary>
    [Theory]
    [InlineData(75, "01:15")]
    [InlineData(3599, "59:59")]
    [InlineData(3725, "01:02:05")]
    public void The_clock_runs_from_the_first_move_and_is_banked_once(int seconds, string text)
    {
        using var app = TestApp.Start();
        var stats = Stats_kd.Instance;
        // Half a minute before the first move must not count.
        Pass(app, 30);
        Assert.Equal("00:00", stats.time);

        stats.AddMoves();
        Pass(app, seconds);
        Assert.Equal(text, stats.time);
        stats.Pause();
        // The 9 seconds between the two pauses must not be added by the second one.
        Pass(app, 9);
        stats.Pause();
        Assert.Equal((seconds, text), (stats.timeElapse, stats.time));
    }

    [Fact]
    public void A_clock_set_back_takes_no_time_off_the_game()
    {
        using var app = TestApp.Start();
        var stats = Stats.Instance;
        stats.AddMoves();
        Pass(app, 61);
        // The time is read at 61 seconds, before the clock goes back two hours. The next 9 seconds
        // are added to that, giving 70, and the win bonus is then 700000 / 70 = 10000.
        _ = stats.time;

        app.Clock.AdjustTime(app.Clock.GetUtcNow().AddHours(-2));
        Assert.Equal("01:01", stats.time);
        Pass(app, 9);
        stats.Pause();
        stats.SetWin();
        Assert.Equal((70, 10000), (stats.timeElapse, stats.score));
    }

    [Fact]
    public void Each_ten_second_mark_but_the_full_minute_costs_two_points_once()
    {
        using var app = TestApp.Start();
        var stats = Stats.Instance;
        // Gives the 15 points that the penalties are taken from.
        stats.countFifteen();
        stats.AddMoves();
        var scores = new List<int>();
        for (var second = 1; second <= 100; second++)
        {
            Pass(app, 1);
            // Reading twice in the same second shows that a mark is charged only once.
            _ = (stats.time, stats.time);
            if (second % 10 == 0)
                scores.Add(stats.score);
        }
        // From 15, the marks at 10 to 50 seconds leave 5, the full minute at 60 is free, 70 and 80
        // leave 1, and at 90 the score stops at 0 instead of going negative.
        Assert.Equal([13, 11, 9, 7, 5, 5, 3, 1, 0, 0], scores);
        // The move still reports its cost of 10, although the score has nothing left to lose.
        Assert.Equal((-10, 0), (stats.MoveOutSite(), stats.score));
    }

    /// <summary>
    /// Klondike's 61 seconds give 700000 / 61, rounded down to 11475, and zero seconds or zero
    /// moves give no bonus. A special daily game finished in 3 seconds or in 4 moves is only held
    /// to a range from 1000 to 1999, while 100 seconds with 5 moves give exactly 80.
    /// </summary>
    [Theory]
    [InlineData("klondike", 61, 80, 11475, 11475)]
    [InlineData("klondike", 0, 80, 0, 0)]
    [InlineData("klondike", 61, 0, 0, 0)]
    [InlineData("special", 3, 80, 1000, 1999)]
    [InlineData("special", 100, 4, 1000, 1999)]
    [InlineData("special", 100, 5, 80, 80)]
    [InlineData("freecell", 125, 90, 502, 502)]
    public void The_win_bonus_follows_time_and_moves(string game, int seconds, int moves, int least, int most)
    {
        using var app = TestApp.Start();
        Stats.Instance.IsSpecialDaily = () => game == "special";
        RunningStats stats = game == "freecell" ? Stats_kd.Instance : Stats.Instance;
        // No score is given in the text, so the figure checked afterwards is the bonus alone.
        stats.FromJsonString($$"""{"moves":{{moves}},"timeElapse":{{seconds}}}""");
        stats.SetWin();
        Assert.InRange(stats.score, least, most);
    }

    [Fact]
    public void The_daily_limit_is_reported_from_its_last_second_until_auto_completion_is_offered()
    {
        using var app = TestApp.Start();
        var reports = 0;
        Stats.dailyChangeTime += () => reports++;
        Stats.Instance.AddMoves();
        // Reads the time after the clock has moved, and only then returns the number of reports so
        // far.
        int ReportsAfter(int seconds)
        {
            Pass(app, seconds);
            _ = Stats.Instance.time;
            return reports;
        }

        // Without a limit there is nothing to report. Once it is 360, second 359 is still silent
        // and second 360 brings the first report.
        Assert.Equal(0, ReportsAfter(300));
        Stats.Instance.DailyTimeLimit = () => 360;
        Assert.Equal(0, ReportsAfter(59));
        Assert.Equal(1, ReportsAfter(1));
        // Second 361 is past the limit too, but adds no report once auto completion is on offer.
        SolitarieApplication.isShowAutoComplete = true;
        Assert.Equal(1, ReportsAfter(1));
    }

    [Fact]
    public void A_restored_game_waits_for_its_next_move()
    {
        const string Saved = """{"score":120,"moves":45,"timeElapse":300}""";
        using var app = TestApp.Start();
        Stats.Instance.FromJsonString(Saved);
        Pass(app, 20);
        // Twenty seconds without a move change nothing, and the figures are written back as
        // exactly the same text, field order included.
        Assert.Equal(("05:00", Saved), (Stats.Instance.time, Stats.Instance.ToJsonString()));

        Stats.Instance.AddMoves();
        Pass(app, 5);
        Assert.Equal("05:05", Stats.Instance.time);
    }

    /// <summary>
    /// Each row has one bad figure and two good ones, yet all three are dropped. The move made
    /// afterwards is therefore number 1.
    /// </summary>
    [Theory]
    [InlineData("""{"score":120,"moves":2147483647,"timeElapse":300}""")]
    [InlineData("""{"score":-2147483648,"moves":45,"timeElapse":300}""")]
    [InlineData("""{"score":120,"moves":45,"timeElapse":-300}""")]
    public void A_restored_game_out_of_range_starts_its_figures_afresh(string saved)
    {
        using var app = TestApp.Start();
        var logged = new List<string>();
        app.Runtime.Log.Written += logged.Add;
        Stats.Instance.FromJsonString(saved);
        Stats.Instance.AddMoves();
        Assert.Equal((0, 1, "00:00"), (Stats.Instance.score, Stats.Instance.moves, Stats.Instance.time));
        Assert.Contains(logged, line => line.Contains("\"Stats\""));

        // The highest allowed value itself is accepted, and further moves or points leave it where
        // it is.
        Stats.Instance.FromJsonString($$"""{"score":{{RecordRange.Most}},"moves":{{RecordRange.Most}}}""");
        Stats.Instance.AddMoves();
        Stats.Instance.countFifteen();
        Assert.Equal((RecordRange.Most, RecordRange.Most), (Stats.Instance.score, Stats.Instance.moves));
    }

    /// <summary>
    /// The clock falls back to the last full ten seconds: 21 becomes 20 and 65 becomes 60.
    /// Klondike's 10 points lose 2 at each mark reached, so two marks leave 6 and the five before
    /// the full minute leave 0. A null score means that the table keeps the score it had after the
    /// move.
    /// </summary>
    [Theory]
    [InlineData("Klondike", 21, "00:20", 6)]
    [InlineData("Klondike", 65, "01:00", 0)]
    [InlineData("FreeCell", 21, "00:20", null)]
    [InlineData("Spider", 65, "01:00", null)]
    public void A_kill_costs_at_most_ten_seconds_of_the_clock_and_gives_back_no_penalty(string table, int seconds, string clock, int? score)
    {
        using var app = TestApp.Start(prepare: app => app.SeasonPlayer());
        var scoreAfterMove = PlayOneMove(app, table).score;
        app.Wait(seconds);

        app.Restart(kill: true);
        var stats = Open(app, table);
        Assert.Equal((clock, score ?? scoreAfterMove, 1), (stats.time, stats.score, stats.moves));
    }

    [Fact]
    public void A_restored_game_is_not_charged_again_for_the_marks_that_it_had_reached()
    {
        using var app = TestApp.Start(prepare: app => app.SeasonPlayer());
        PlayOneMove(app, "Klondike");
        app.Wait(21);
        app.Restart(kill: true);
        app.OpenKlondike();
        Assert.Equal(("00:20", 6), (Stats.Instance.time, Stats.Instance.score));

        app.TapCard("AH");
        app.UntilAtRest();
        // The second ace adds 10 to the restored 6. Charging the marks at 10 and 20 seconds again
        // would give less than 16.
        Assert.Equal(16, Stats.Instance.score);
        app.Wait(10);
        // Only the tens are compared, because the card's move takes some time as well. The mark at
        // 30 seconds then costs 2 points.
        Assert.StartsWith("00:3", Stats.Instance.time);
        Assert.Equal(14, Stats.Instance.score);
    }

    [Fact]
    public void A_stopped_clock_has_nothing_written()
    {
        using var app = TestApp.Start(prepare: app => app.SeasonPlayer());
        PlayOneMove(app, "Klondike");
        app.Wait(5);
        app.Restart();
        app.OpenKlondike();
        // A marker text takes the place of the stored figures. If the stopped clock still saved
        // anything during the next 30 seconds, the marker would be gone.
        const string Untouched = """{"score":1,"moves":1,"timeElapse":1}""";
        app.Preferences.SetString("Stats", Untouched);

        app.Wait(30);
        Assert.Equal((Untouched, "00:05"), (app.Preferences.GetString("Stats"), Stats.Instance.time));
    }

    /// <summary>Opens the table and makes one move: a card to a foundation in Klondike, worth 10.</summary>
    private static RunningStats PlayOneMove(TestApp app, string table)
    {
        var stats = Open(app, table);
        if (table == "Klondike")
        {
            // Two aces are laid out so that one can be played now and the other later, as a second
            // scoring move.
            app.ArrangeKlondike(["#KD AS", "#KC AH"]);
            app.TapCard("AS");
        }
        else
        {
            app.MakeASideGameMove();
        }
        app.UntilAtRest();
        return stats;
    }

    /// <summary>Opens the table, and answers its figures.</summary>
    private static RunningStats Open(TestApp app, string table)
    {
        if (table == "Klondike")
        {
            app.OpenKlondike();
            return Stats.Instance;
        }

        app.OpenSideGame(table);
        return table == "FreeCell" ? Stats_kd.Instance : Stats_spider.Instance;
    }

    /// <summary>
    /// Moves the clock in a single jump, so a test that must look at each second, such as the one
    /// for the ten second marks, calls it once per second.
    /// </summary>
    private static void Pass(TestApp app, int seconds) => app.Clock.Advance(TimeSpan.FromSeconds(seconds));
}
