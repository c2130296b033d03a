/*
 * Plays Klondike goal games through a test-driven app and checks how a goal is won, failed, put
 * off or replaced. A goal arrives as the host message setNoticeTarget with the goal's name and
 * starts when the Play button is tapped: the helper Play does this on the home page, StartGoal
 * over a table that is already open. The tests then lay out cards or count up moves, and ResultOf
 * waits for the result box and reads its layout. Settings, statistics and the chosen goal are
 * reached through statics, so the tests touch them only after their app has started.
 */
using Solitaire.Daily;
using Solitaire.Driver;
using Solitaire.Klondike;
using Solitaire.Platform;
using Solitaire.Records;
using Solitaire.Screens;
using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.Tests.Klondike;

public sealed class GoalTests
{
    /// <summary>
    /// Cards are listed from the bottom up, and # marks one lying face down. In the first row the
    /// tap sends AS away and thereby turns up the 10H beneath it, which wins; in the last, 5D is
    /// already open and the tap plays it. The goal's name is no guide to the card: heartsThirteen
    /// is won by the queen, QH.
    /// </summary>
    [Theory]
    [InlineData("heartsTen", "#10H AS", "", "AS")]
    [InlineData("heartsThirteen", "#3C 9S", "", "QH")]
    [InlineData("pieceFive", "#3C 5D", "AD 2D 3D 4D", "5D")]
    public void A_card_goal_is_won_by_its_card(string goal, string column, string foundation, string tapped)
    {
        using var app = Play(goal);
        app.ArrangeKlondike([column], foundations: [foundation]);
        // A card that the arrangement does not name is left somewhere in the stock. Index 0 is the
        // end from which the stock is drawn, so a single tap is then enough to turn up QH.
        if (app.Table[tapped].slot == app.Table.Stock)
            app.Table.Stock.AddCards([app.Table[tapped]], index: 0);
        app.Step();

        app.TapCard(tapped);

        Assert.Equal(ResultLayout.GoalWon, ResultOf(app));
        // The three seconds give a second report of the same win time to arrive; Assert.Single
        // would fail on it.
        app.Wait(3);
        Assert.Single(app.Host.Events, "花牌结束_胜利弹窗");
    }

    /// <summary>
    /// The tap on KS is itself a move, so 87 before it make 88 and win youWin89, while 88 make 89
    /// and fail. The named number is therefore the first losing count: 163 + 1 = 164 still wins
    /// youWin165. The first row shows youWin won at a count far above both limits.
    /// </summary>
    [Theory]
    [InlineData("youWin", 500, true)]
    [InlineData("youWin89", 87, true)]
    [InlineData("youWin89", 88, false)]
    [InlineData("youWin165", 163, true)]
    [InlineData("youWin165", 164, false)]
    public void A_solved_deck_is_judged_by_its_final_move_count(string goal, int movesBefore, bool won)
    {
        using var app = Play(goal);
        app.ArrangeLastMove();
        for (var i = 0; i < movesBefore; i++)
            Stats.Instance.AddMoves();

        app.TapCard("KS");

        Assert.Equal(won ? ResultLayout.GoalWon : ResultLayout.GoalFailed, ResultOf(app));
    }

    /// <summary>
    /// Reaching the limit does not end the game by itself; the next tap does. That tap must be
    /// swallowed: the layout and the count stay as they were, and a failed goal leaves no best move
    /// count behind.
    /// </summary>
    [Theory]
    [InlineData("youWin89", 89)]
    [InlineData("youWin165", 165)]
    public void The_first_tap_beyond_the_limit_fails_the_goal_and_moves_nothing(string goal, int moves)
    {
        using var app = Play(goal);
        // Turning the waste over counts as a move just as a draw does, so the number of taps
        // equals the move count even after the stock has run out.
        for (var i = 0; i < moves; i++)
            app.TapStock();
        app.UntilAtRest();
        var before = app.Table.Layout;

        app.Tap(app.Table.Columns[0].cardStack[0].Node);

        Assert.Equal(ResultLayout.GoalFailed, ResultOf(app));
        Assert.Equal((before, moves), (app.Table.Layout, Stats.Instance.moves));
        Assert.Equal(0, TotalStats.Instance.GetTotalStats().bestMoves);
    }

    [Fact]
    public void A_deal_that_turns_up_the_wanted_card_takes_no_move_before_its_win()
    {
        using var app = Play("heartsThirteen");
        var game = app.Klondike;

        // The third fixed deal has the queen of hearts on top of its last column.
        GameSetting.Instance.firstPlay = 3;
        game.StartNewGame(false, GameType.fancyMode_2);
        // Waiting for the deal to begin comes first, because waiting only for IsDealing to be
        // false could succeed before the deal has started.
        app.Until(() => game.IsDealing);
        app.Until(() => !game.IsDealing);
        // The goal is already met here, but its result may not be up yet. A tap on the next stock
        // card in that gap must draw nothing, hence the waste count of 0 below.
        app.Tap(game.Piles.InUse.Stock.cardStack[0].Node);

        Assert.Equal((ResultLayout.GoalWon, 0), (ResultOf(app), game.cardDraw.Count()));
    }

    [Fact]
    public void A_goal_won_by_the_deal_marks_as_new_only_the_bests_that_it_set()
    {
        using var app = Play("heartsThirteen");
        var game = app.Klondike;
        // Plants an earlier draw-one win, so that there are bests which the goal game must leave
        // standing.
        GameRecords.Klondike.AddWin(mode: 1, score: 5480, moves: 131, seconds: 150);
        GameSetting.Instance.firstPlay = 3;
        game.StartNewGame(false, GameType.fancyMode_2);
        app.Until(() => game.IsDealing);
        app.Until(() => !game.IsDealing);

        Assert.Equal(ResultLayout.GoalWon, ResultOf(app));
        // Leaves time for a new-record label to appear before its absence is checked.
        app.Wait(1.5);
        Assert.DoesNotContain(app.LiveNodes(), node => node is Label { Key: "result.newRecord" });
        var best = TotalStats.Instance.GetDraw1Stats();
        // The win is counted, making two with the planted one, yet 131 moves and 150 seconds
        // remain the bests although the deal won the goal without any play.
        Assert.Equal((131, 150, 2), (best.bestMoves, best.bestTime, best.gameWon));
    }

    /// <summary>
    /// The next deal comes right after the winning tap, while that win may still be pending. Four
    /// seconds is longer than the three that ResultOf allows a result to show, so a win carried
    /// over would be seen.
    /// </summary>
    [Fact]
    public void A_found_card_does_not_win_the_next_game()
    {
        using var app = Play("heartsTen");
        app.ArrangeKlondike(["#10H AS"]);
        app.TapCard("AS");

        app.DealKlondike();
        app.Wait(4);

        Assert.True(app.Klondike is { IsInProgress: true, gameType: GameType.normal });
    }

    [Theory]
    [InlineData("leave box")]
    [InlineData("settings")]
    [InlineData("new theme")]
    public void Each_shortcut_leads_to_a_goal_game_and_leaves_the_language_alone(string dialog)
    {
        using var app = TestApp.Start(host: new ScriptedHost { SystemLanguage = "ChineseSimplified" }, prepare: app => app.SeasonPlayer());
        var game = app.OpenKlondike();
        var language = app.Runtime.Localization.Language;
        // The leave box and the settings share the button settings.goal, while the theme dialog
        // has a shortcut of its own; from there on the path is the same.
        if (dialog == "leave box")
            app.Press(Key.Escape);
        else if (dialog == "settings")
            game.ShowUIOption();
        else
            game.uiNewTheme.Show(true);

        app.Tap(dialog == "new theme" ? "theme.goalShortcut" : "settings.goal");
        app.Tap("Play");
        app.Until(() => game.IsDealing);

        Assert.Equal((Goal.Chosen?.Type, language), (game.gameType, app.Runtime.Localization.Language));
        Assert.True(game.FancyHint.Node.Active && !game.IsCovered);
    }

    [Fact]
    public void Declining_another_goal_keeps_the_one_in_play()
    {
        using var app = Play("youWin89");
        app.Host.Post("setNoticeTarget", "heartsTen");
        app.Tap("Close");

        // The restart shows that the declined goal was not stored either: the game that opens
        // again is still youWin89.
        app.Restart();
        app.OpenKlondike();

        Assert.Equal((GameType.fancyMode_5, "youWin89"), (app.Klondike.gameType, Goal.Chosen?.Name));
    }

    [Fact]
    public void A_promotion_in_front_of_a_goal_game_only_puts_it_off()
    {
        using var app = TestApp.Start(prepare: app => app.SeasonPlayer());
        var game = app.OpenKlondike();
        SolitarieApplication.hutuiDailyChallenge = 99;
        app.Host.Post("setNoticeTarget", "youWin");
        app.Tap("Play");
        // Play has been tapped, but the goal does not start while the promotion stands in front;
        // tapping Later lets the deal begin.
        Assert.False(game.FancyHint.Node.Active);

        app.Tap("Later");
        app.Until(() => game.IsDealing);

        Assert.Equal((GameType.fancyMode_4, true), (game.gameType, game.FancyHint.Node.Active));
    }

    [Fact]
    public void The_longest_goal_stays_clear_of_the_bar_toggle_in_a_tall_window()
    {
        using var app = Play("pieceFive");
        var panel = app.Klondike.FancyHint.Node.Children.OfType<Row>().Single();
        var toggle = app.LiveNodes().Single(node => node.Name == "BarToggle");

        // Gap between the two boxes on each axis: the distance of their centres less half of both
        // sizes. With widths of 200 and 40 and centres 130 apart, X is 130 - 120 = 10. One
        // positive axis is enough to keep them apart.
        var apart = Vector2.Abs(panel.StagePosition - toggle.StagePosition) - (panel.Size + toggle.Size) / 2;
        Assert.True(apart.X > 0 || apart.Y > 0, $"{panel.Size} at {panel.StagePosition} meets {toggle.Size} at {toggle.StagePosition}");
    }

    /// <summary>
    /// A goal started over a challenge has the panel in sight for a whole period, however far the slide timer had run, and
    /// the timer then takes it away. Each row starts the goal that many seconds after a tick of the timer.
    /// </summary>
    [Theory]
    [InlineData(0.5, "tall")]
    [InlineData(3, "tall")]
    [InlineData(6, "wide")]
    [InlineData(9, "tall")]
    [InlineData(12, "wide")]
    [InlineData(13.5, "tall")]
    [InlineData(14.7, "wide")]
    public void A_new_goal_keeps_the_goal_panel_in_sight_for_a_whole_period_wherever_the_timer_stood(double afterTick, string window)
    {
        using var app = TestApp.Start(size: window == "wide" ? TestApp.Wide : null, prepare: app => app.SeasonPlayer());
        app.OpenDailyScreen();
        app.StartChallenge(9, DailyChallenge.DrawOne);
        var panel = (GoalPanelView)app.Klondike.FancyHint.Node;
        Assert.True(InSight(app, panel));
        // The moment the panel goes away is taken as the tick of the timer, from which afterTick
        // is measured.
        app.Until(() => panel.IsAway, 16);
        app.Wait(afterTick);

        var started = StartGoal(app, "youWin");
        // A period lasts 15 s. At 14.8 s the panel must still be there, and 0.7 s later, at 15.5
        // s, it must have finished sliding out.
        app.Until(() => app.Runtime.Time >= started + 14.8, 16);
        Assert.True(InSight(app, panel));
        app.Wait(0.7);
        Assert.False(app.Shows("GoalText"));

        // The timer goes on from the goal's start, as the cycle says.
        app.Wait(14);
        // This is 29.5 s after the start, just short of the second period's end, so the panel has
        // to be away still.
        Assert.False(app.Shows("GoalText"));
    }

    [Fact]
    public void The_hint_button_slides_the_goal_panel_away_at_once_and_the_next_goal_still_has_a_whole_period()
    {
        using var app = TestApp.Start(prepare: app => app.SeasonPlayer());
        app.OpenDailyScreen();
        app.StartChallenge(9, DailyChallenge.DrawOne);
        var panel = (GoalPanelView)app.Klondike.FancyHint.Node;
        app.Wait(2);
        app.Tap("Hint");
        app.Wait(0.5);
        Assert.False(app.Shows("GoalText"));

        // The hint's own timer ticks 15 s after the tap, within the next goal's period, which it leaves alone.
        app.Wait(5);
        StartGoal(app, "youWin89");
        app.Wait(0.5);
        Assert.True(InSight(app, panel));
        app.Tap("Hint");
        app.Wait(0.5);
        Assert.False(app.Shows("GoalText"));

        // At least half a second has passed since the second hint, so a tick 15 s after that hint
        // would fall before the check at 14.8 s and be caught there.
        var started = StartGoal(app, "youWin");
        app.Until(() => app.Runtime.Time >= started + 14.8, 16);
        Assert.True(InSight(app, panel));
        app.Wait(0.7);
        Assert.False(app.Shows("GoalText"));
    }

    /// <summary>Announces a goal over the table, plays it, and answers the time at which its deal began.</summary>
    private static double StartGoal(TestApp app, string goal)
    {
        app.Host.Post("setNoticeTarget", goal);
        app.Tap("Play");
        // No deal may be running when this is called, or the wait would end at once and the
        // returned time would not be that of the new deal.
        app.Until(() => app.Klondike.IsDealing);
        return app.Runtime.Time;
    }

    /// <summary>
    /// Asks for both the panel's own state and its text on the screen, so that neither alone can
    /// pass for a visible panel.
    /// </summary>
    private static bool InSight(TestApp app, GoalPanelView panel) => !panel.IsAway && app.Shows("GoalText");

    /// <summary>Announces the goal on the home page, and plays it.</summary>
    private static TestApp Play(string goal)
    {
        // The seed fixes the deal. The caller owns the returned app and disposes of it; the goal's
        // deal has come to rest, so cards can be rearranged at once.
        var app = TestApp.Start(seed: 2, prepare: app => app.SeasonPlayer());
        app.Until(() => app.Scene == SceneNames.Home);
        app.Host.Post("setNoticeTarget", goal);
        app.Tap("Play");
        app.UntilAtRest();
        return app;
    }

    private static ResultLayout ResultOf(TestApp app)
    {
        // Won and failed goals both appear in uiGameWin, so its becoming active says only that
        // there is a result; the layout tells which.
        app.Until(() => app.Klondike.uiGameWin.Node.Active, 3);
        return ((ResultView)app.Klondike.uiGameWin.Node).Layout;
    }
}
