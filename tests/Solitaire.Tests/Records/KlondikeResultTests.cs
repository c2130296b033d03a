/*
 * Plays Klondike games to their end and checks what is booked, which panels open before the result
 * screen and where its buttons lead. Most tests start with AtTable, finish a game with Win, and
 * then wait for the result or step through the share panels with PanelsBeforeTheResult. Win
 * returns as soon as the win flow has started, so a test must wait for the screen it needs. The
 * figures live in static stores such as TotalStats, Stats and Counters, which a test sets up
 * before the win and reads after it.
 */
using SkiaSharp;
using Solitaire.Driver;
using Solitaire.Klondike;
using Solitaire.Platform;
using Solitaire.Records;
using Solitaire.Screens;
using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.Tests.Records;

public sealed class KlondikeResultTests
{
    private static LifetimeRecord Total => TotalStats.Instance.GetTotalStats();

    [Fact]
    public void A_first_win_is_booked_and_holds_the_buttons_for_a_second_before_its_records_show()
    {
        using var app = AtTable();
        Win(app, moves: 100);
        app.Until(app.Klondike.uiGameWin.IsShowing);
        // Half a second is inside the hold, so the tap that follows must do nothing.
        app.Wait(0.5);
        app.Tap("New game");
        Assert.True(app.Klondike.uiGameWin.IsShowing());

        app.Wait(1);
        // With no earlier win to compare with, this one sets three records at once.
        Assert.Equal(3, app.LiveNodes().Count(node => node is Label { Key: "result.newRecord" }));
        Assert.Single(app.Sounds, Sounds.NewRecord);
        Assert.True(app.Shows($"{Total.bestScore}"));

        app.Host.Post("showNativeAds", "showGameWin,no");
        app.Tap("New game");
        app.Until(() => app.Klondike.IsInProgress);
        Assert.Equal((1, 1, 100), (Total.gamePlayed, Total.gameWon, Total.bestMoves));
    }

    [Theory]
    [InlineData("goes on")]
    [InlineData("finishes sharing")]
    [InlineData("leaves")]
    [InlineData("closes the window")]
    [InlineData("kills the process")]
    [InlineData("is dealt a new game")]
    public void A_new_best_is_booked_once_whatever_the_player_does_before_the_result(string player)
    {
        using var app = AtTable();
        // The earlier win took 150 moves, so 100 is a new fewest and opens the panel. Its 30
        // seconds cannot be beaten by a game of 200.
        GameRecords.Klondike.AddWin(mode: 1, score: 90000, moves: 150, seconds: 30);
        Win(app, moves: 100);
        Assert.True(app.Shows("The Minimum steps"));

        Action act = player switch
        {
            "goes on" => () => app.Tap("share.continue"),
            "finishes sharing" => () => app.Host.Post("shareFinish"),
            "leaves" => () => app.Press(Key.Escape),
            "closes the window" => () => app.Restart(),
            "kills the process" => () => app.Restart(kill: true),
            _ => () => app.Host.Post("startGame", "newgame_normal,no"),
        };
        act();
        app.Wait(2);
        // Only going on or sharing leads to the result screen; the other ways leave it unseen, yet
        // the win must be booked all the same.
        Assert.Equal(player is "goes on" or "finishes sharing", app.Shows("result.newRecord"));
        Assert.False(app.Shows("The Minimum steps"));

        // A kill gives the app no chance to save on its way out, so these figures were stored
        // before it. The two wins are the one added above and the one played.
        app.Restart(kill: true);
        Assert.Equal((2, 2, 100), (Total.gamePlayed, Total.gameWon, Total.bestMoves));
        Assert.Equal(2, ScoreStats.Instance.GetTodayTopScore().Count);
    }

    [Theory]
    [InlineData("a win animation", "ten wins", "")]
    [InlineData("a goal's win", "ten wins", "")]
    [InlineData("the fewest-moves panel", "new best, ten wins", "new best")]
    public void The_win_that_brings_the_day_to_ten_has_the_ten_wins_panel_once_however_its_result_opens(
        string way, string tenth, string eleventh)
    {
        using var app = AtTable();
        // With 50 as the best, neither 80 nor 70 moves is a record. With 150, both are, since 70
        // also beats the 80 just played, so the eleventh win shows that panel alone.
        GameRecords.Klondike.AddWin(mode: 1, score: 90000, moves: way == "the fewest-moves panel" ? 150 : 50, seconds: 30);
        // Nine wins are set beforehand, so the first round brings the tenth and the second the
        // eleventh.
        app.Preferences.SetInt(Counters.getKey(), 9);
        foreach (var (moves, panels) in new[] { (80, tenth), (70, eleventh) })
        {
            if (way == "a goal's win")
                app.Klondike.gameType = GameType.fancyMode_5;
            Win(app, moves);
            Assert.Equal(panels, string.Join(", ", PanelsBeforeTheResult(app)));

            // Waits out the second in which the result's buttons do not answer.
            app.Wait(1.1);
            app.Tap("New game");
            app.Until(() => app.Klondike.IsInProgress);
            app.UntilAtRest();
        }

        Assert.Equal(11, Counters.getCurrDayWin());
    }

    [Theory]
    [InlineData("a win animation")]
    [InlineData("the fewest-moves panel")]
    [InlineData("a goal's result")]
    public void Every_win_of_the_day_is_counted_once_however_its_result_opens(string way)
    {
        using var app = AtTable();
        GameRecords.Klondike.AddWin(mode: 1, score: 90000, moves: way == "the fewest-moves panel" ? 150 : 50, seconds: 30);
        if (way == "a goal's result")
            app.Klondike.gameType = GameType.fancyMode_5;
        Win(app, moves: 80);
        app.Until(() => app.Klondike.uiGameWin.IsShowing() || app.Klondike.ScoreAndStep.IsShowing, 60);
        Assert.Equal(way == "the fewest-moves panel", app.Klondike.ScoreAndStep.IsShowing);
        // Counted by the time the panel or the result opens, so leaving at that point does not
        // lose the win.
        Assert.Equal(1, Counters.getCurrDayWin());

        app.Restart(kill: true);
        // The win added through AddWin is in the total but not in the day's count, hence two
        // against one.
        Assert.Equal((1, 2), (Counters.getCurrDayWin(), Total.gameWon));
    }

    /// <summary>
    /// 11 January and 1 November give the same digits when month and day are written without a
    /// separator. A count kept under such a key would go on from nine, and the second win would
    /// wrongly open the panel.
    /// </summary>
    [Fact]
    public void The_ten_wins_panel_counts_the_wins_of_the_day_alone()
    {
        using var app = TestApp.Start(now: new DateTime(2026, 1, 11, 10, 0, 0), prepare: app => app.SeasonPlayer());
        app.OpenKlondike();
        GameRecords.Klondike.AddWin(mode: 1, score: 90000, moves: 50, seconds: 30);
        app.Preferences.SetInt(Counters.getKey(), 8);
        Win(app, moves: 100);
        app.Until(app.Klondike.uiGameWin.IsShowing);
        Assert.Equal(9, Counters.getCurrDayWin());

        app.Clock.Advance(new DateTime(2026, 11, 1, 10, 0, 0) - new DateTime(2026, 1, 11, 10, 0, 0));
        app.Wait(1.1);
        app.Tap("New game");
        app.Until(() => app.Klondike.IsInProgress);
        app.UntilAtRest();
        Win(app, moves: 100);
        app.Until(app.Klondike.uiGameWin.IsShowing);
        Assert.Equal(1, Counters.getCurrDayWin());
        Assert.False(app.Shows("tenWins.praise"));
    }

    /// <summary>
    /// The cases stand on both sides of each limit: 88 moves pass and 89 fail for fancyMode_5, 164
    /// pass and 165 fail for fancyMode_6.
    /// </summary>
    [Theory]
    [InlineData(GameType.fancyMode_5, 88, 0, true)]
    [InlineData(GameType.fancyMode_5, 89, 0, false)]
    [InlineData(GameType.fancyMode_5, 120, 88, true)]
    [InlineData(GameType.fancyMode_6, 164, 0, true)]
    [InlineData(GameType.fancyMode_6, 200, 165, false)]
    public void A_missed_move_limit_is_a_loss_without_bonus_or_best(GameType goal, int moves, int autoCompletedAt, bool won)
    {
        using var app = AtTable();
        app.Klondike.gameType = goal;
        // A value other than zero is judged in place of the full count: 120 moves pass when it is
        // 88, and 200 fail when it is 165.
        SolitarieApplication.currOnClickMove = autoCompletedAt;
        Win(app, moves);
        app.Until(() => app.Shows(won ? "YOU WIN" : "Better next time"));
        // Only a win gets the bonus that lifts the score above 1000.
        Assert.Equal(won, Stats.Instance.score > 1000);

        app.Wait(1.1);
        app.Tap("New game");
        app.Until(() => app.Klondike.IsInProgress);
        // The best is the full number of moves, 120 in the third case, and not the 88 that the
        // goal was judged by.
        Assert.Equal((1, won ? 1 : 0, won ? moves : 0), (Total.gamePlayed, Total.gameWon, Total.bestMoves));
        Assert.Contains(won ? "花牌结束_胜利弹窗下一局按钮" : "花牌结束_失败弹窗下一局按钮", app.Host.Events);
    }

    [Fact]
    public void Try_again_deals_the_missed_goal_afresh()
    {
        using var app = AtTable();
        (app.Klondike.gameType, SolitarieApplication.specificMode) = (GameType.fancyMode_5, "5");
        // One move over the limit, so the goal is missed and the result offers another try.
        Win(app, moves: 89);
        app.Tap("result.tryAgain");
        app.Until(() => app.Klondike.IsInProgress);
        // The goal and its hint are kept for the new deal, and the missed game is booked as
        // played.
        Assert.Equal((GameType.fancyMode_5, true, 1), (app.Klondike.gameType, app.Klondike.FancyHint.Node.Active, Total.gamePlayed));
    }

    [Theory]
    [InlineData("result.back")]
    [InlineData("Close")]
    public void A_game_without_moves_keeps_its_figures_and_is_not_booked(string button)
    {
        using var app = AtTable();
        // Sets figures that a new deal or a booking would change; 300 seconds read as 05:00.
        Stats.Instance.FromJsonString("""{"score":120,"moves":45,"timeElapse":300}""");
        app.Klondike.ShowGameWin(true, false);
        app.Tap(button);
        app.Until(() => !app.Shows("result.noMoves"));
        Assert.Equal((120, 45, "05:00", 0), (Stats.Instance.score, Stats.Instance.moves, Stats.Instance.time, Total.gamePlayed));
    }

    [Fact]
    public void A_game_without_moves_left_for_another_game_is_booked_once_as_lost()
    {
        using var app = AtTable();
        app.Preferences.SetInt(Utils.getDate() + "TimesCountNoMove", 2);
        app.ArrangeKlondike(["9S"]);
        // Puts the stock's cards beneath the nine in the same column, so that Hint finds no move
        // and the screen for that opens.
        app.Table.Columns[0].AddCards(app.Table.Stock.cardStack, index: 0);
        Stats.Instance.FromJsonString("""{"score":120,"moves":45,"timeElapse":300}""");
        app.Tap("Hint");
        app.Until(() => app.Shows("result.tryFreeCell"));

        app.Tap("Promotion");
        app.Until(() => app.Scene == SceneNames.FreeCell);
        // Leaving for the other game books the loss and clears the running figures.
        Assert.Equal((1, 0, 0), (Total.gamePlayed, Total.gameWon, Stats.Instance.moves));

        app.Restart();
        app.OpenKlondike();
        // The abandoned game is not offered again after the restart, and is not booked a second
        // time.
        Assert.Equal((false, 1), (app.Klondike.restartGameBtnShowOrHide, Total.gamePlayed));
    }

    [Fact]
    public void The_golden_invitation_pulses_without_the_rest_of_the_window_being_drawn_again()
    {
        using var app = AtTable();
        SolitarieApplication.hutuiResult = 100;
        Win(app, moves: 100);
        app.Until(() => app.Shows("result.tryDaily"));
        // Gives the screen time to finish opening, since its own movement would also count as
        // changed.
        app.Wait(3);

        // Drawn as in a window, a frame leaves only what changed since the last picture.
        using var window = SKSurface.CreateNull(app.Runtime.Stage.Pixels.Width, app.Runtime.Stage.Pixels.Height);
        // The first drawing uses up the changes gathered so far, so the next step leaves only
        // those of one frame.
        app.Runtime.Draw(window.Canvas);
        app.Step();
        var changed = app.Runtime.ChangedPixels;
        // An empty area would mean that nothing pulses, and the height check below would then
        // prove nothing.
        Assert.False(changed.IsEmpty);
        Assert.True(changed.Height < app.Runtime.Stage.Pixels.Height / 4, $"{changed} was drawn again");
    }

    [Fact]
    public void Closing_the_calendar_that_a_win_led_to_deals_a_normal_game()
    {
        using var app = AtTable();
        Win(app, moves: 100);
        app.Until(() => app.Shows("result.tryDaily"));
        app.Wait(1.1);
        app.Tap("Promotion");
        app.Until(() => app.Shows("Calendar"));
        app.Wait(0.5);

        app.Tap("Close");
        app.Until(() => app.Klondike.IsInProgress);
        app.UntilAtRest();

        Assert.True(app.Klondike.Board.Cards.Active);
        // Seven columns of one to seven cards make 28, so a full new deal lies on the table.
        Assert.Equal((GameType.normal, 28), (app.Klondike.gameType, app.Table.Columns.Sum(column => column.Count())));
    }

    [Fact]
    public void The_promotions_take_turns_through_the_day()
    {
        using var app = TestApp.Start();
        var wins = Enumerable.Range(1, 7).Select(_ => PromotionRule.Next(isWin: true)).ToList();
        // The second promotion may be any but Daily, so it is checked on its own and then stands
        // as its own expected value in the list.
        Assert.NotEqual(Promotion.Daily, wins[1]);
        Assert.Equal([Promotion.Daily, wins[1], Promotion.FreeCell, Promotion.Daily, Promotion.Daily, Promotion.Daily, Promotion.FreeCell], wins);
        Assert.Equal(Promotion.Daily, PromotionRule.Next(isWin: false));
    }

    [Fact]
    public void Statistics_open_over_the_result_and_are_reset_only_on_yes()
    {
        using var app = AtTable();
        Win(app, moves: 100);
        app.Until(() => app.Shows("result.newRecord"));
        app.Tap("Statistics");
        // No must leave the rate of the one game won at 100%, and only Yes brings it to 0%. The
        // order matters, as nothing would be left to keep after Yes.
        foreach (var (answer, rate) in new[] { ("No", "100%"), ("Yes", "0%") })
        {
            app.Tap("stats.reset");
            app.Tap(answer);
            Assert.Equal(rate, app.LiveNodes().OfType<Label>().Single(label => label.Name == "stats.winRate stats.draw1").Text);
        }

        SolitarieApplication.closeNative = false;
        app.Tap("OK");
        app.Wait(0.5);
        Assert.Single(app.Host.CallsOf("showNativeStatistics"));
        Assert.True(app.Klondike.uiGameWin.IsShowing());
    }

    /// <summary>
    /// The caller owns the app and has to dispose it.
    /// </summary>
    private static TestApp AtTable()
    {
        var app = TestApp.Start(prepare: app => app.SeasonPlayer());
        app.OpenKlondike();
        return app;
    }

    /// <summary>Goes on from each share panel that opens until the result screen shows, and names the panels in turn.</summary>
    private static List<string> PanelsBeforeTheResult(TestApp app)
    {
        var (game, panels) = (app.Klondike, new List<string>());
        while (true)
        {
            app.Until(() => game.uiGameWin.IsShowing() || game.ScoreAndStep.IsShowing || game.TenWin.IsShowing, 60);
            // The ten wins panel is looked at first, so it is the one named and closed if both
            // should be showing.
            SharePanel? open = game.TenWin.IsShowing ? game.TenWin : game.ScoreAndStep.IsShowing ? game.ScoreAndStep : null;
            if (open is null)
                return panels;
            panels.Add(open == game.TenWin ? "ten wins" : "new best");
            app.Wait(0.5);
            app.Tap(((SharePanelView)open.Node).closeBtn);
            // Waits for this panel to go; otherwise the next round would find it still showing and
            // name it twice.
            app.Until(() => !open.IsShowing);
        }
    }

    /// <summary>Plays the last card of a game that took 200 seconds and so many moves.</summary>
    private static void Win(TestApp app, int moves)
    {
        app.ArrangeLastMove();
        // One move fewer than asked for, because the king played next is itself a move: for 100
        // the game stands at 99. Set after the cards are arranged and before the tap, so that the
        // win is booked with these figures.
        Stats.Instance.FromJsonString($$"""{"moves":{{moves - 1}},"timeElapse":200}""");
        app.TapCard("KS");
        app.Until(() => app.Klondike.WinFlow.HasStarted);
    }
}
