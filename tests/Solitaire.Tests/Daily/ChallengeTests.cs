/*
 * Plays Klondike's daily challenges through the app, from choosing a day to the crown it earns,
 * including restarts, midnight and interrupted awards. Most tests begin with AtCalendar, start a
 * challenge by day and kind, and finish it with WinAndCollect, which arranges a board that one tap
 * wins. They then let the award run and read the crown from the calendar cell or the stored
 * record. The timing of the waits matters, since an award changes the screen only after some
 * seconds.
 */
using Solitaire.Daily;
using Solitaire.Driver;
using Solitaire.Klondike;
using Solitaire.Platform;
using Solitaire.Records;
using Solitaire.Screens;
using Solitaire.Shell;
using Solitaire.Solvers;
using Solitaire.Table;
using static Solitaire.Daily.DailyChallenge;
using static Solitaire.Daily.DataDailyChallengeStructure;

namespace Solitaire.Tests.Daily;

/// <summary>Klondike's challenges from the calendar to the crown. The days' rules are those of the packaged file.</summary>
public sealed class ChallengeTests
{
    /// <summary>
    /// Returns the app with the daily screen open; the caller has to dispose it. Without a date the
    /// app runs on its usual day, which the tests take to be March 18, 2026.
    /// </summary>
    private static TestApp AtCalendar(DateTime? now = null)
    {
        var app = TestApp.Start(now: now, prepare: app => app.SeasonPlayer());
        app.OpenDailyScreen();
        return app;
    }

    /// <summary>
    /// Skips the play: the board is replaced by one where the king of spades is the last move, then
    /// the result is confirmed. Collecting the crown goes on after this returns, so callers wait
    /// before they look.
    /// </summary>
    private static void WinAndCollect(TestApp app)
    {
        app.ArrangeLastMove();
        app.TapCard("KS");
        app.ConfirmResult();
    }

    [Fact]
    public void The_three_challenges_of_a_day_are_won_within_their_limits_for_three_crowns()
    {
        using var app = AtCalendar();
        var (today, view) = (new DateOnly(2026, 3, 18), (ChallengePageView)app.Klondike.uiDaily30.Node);
        var badge = ((BottomBarView)app.Klondike.uiBottom.Node).uiDailyTipGo;
        Assert.True(badge.Active);
        // The kinds are consecutive numbers from 0, so within the loop the kind also equals the
        // number of crowns held before this win.
        for (var kind = DrawOne; kind <= Special; kind++)
        {
            app.StartChallenge(18, kind);
            var top = app.Klondike.uiTop.View;
            // The bold pattern follows this day's rules: moves for the first two kinds, time for
            // the first alone, neither for the special one.
            Assert.Equal((kind == DrawThree ? 3 : 1, kind != Special, kind == DrawOne), (app.Klondike.cardMode, top.uiMoves.IsBold, top.uiTime.IsBold));
            // If the solver finds nothing, the list is empty and the test fails at the result
            // instead.
            foreach (var move in new KlondikeRules(app.Klondike.cardMode).Solve(app.Table.Position) ?? [])
            {
                // The game can be won before the solution is played out, for example when the
                // special target is reached. Each turn therefore waits for either state and leaves
                // out the remaining moves after a win.
                app.Until(() => app.Table.AtRest || app.Klondike.WinFlow.HasStarted);
                if (!app.Klondike.WinFlow.HasStarted)
                    app.Play(move);
            }
            app.ConfirmResult();

            app.Wait(1);
            // One second after the result the award has not landed yet, so the screen still shows
            // the old count. The new one is due by 4.7 seconds.
            Assert.Equal((kind, (CrownTier)kind), (view.Progress.Lit, app.Calendar.CellOf(today)?.Tier));
            Assert.Equal($"{kind}", view.uiMonthWinTimes.Text);
            app.Wait(3.7);
            Assert.Equal((kind + 1, (CrownTier)(kind + 1)), (view.Progress.Lit, app.Calendar.CellOf(today)?.Tier));
            Assert.Equal(0.33f * (kind + 1), view.Progress.Fill, 0.001f);
            app.Wait(1);
        }

        // With its third crown the day is complete, so the selection moves to the 1st, the first
        // day with a challenge left, and the badge goes out.
        Assert.Equal((1, "3", false), (app.Calendar.Selected.Day, view.uiMonthWinTimes.Text, badge.Active));
        Assert.Contains("每日挑战1move:210time:660", app.Host.Events);
        Assert.Contains("每日挑战2318", app.Host.Events);
        app.Tap("day 18");
        app.Tap("Play");
        app.Until(() => view.chengjiu.Active);
        // A completed day can still be opened, but none of its challenges can be started again.
        Assert.All(view.chengjiu.Goals, goal => Assert.False(goal.Play.Enabled));
    }

    [Theory]
    [InlineData("English", 4, "240 moves\tSeconds: 720", "No limits", "210 moves\t660s", "Play the 10 of hearts to a foundation")]
    [InlineData("English", 3, "Seconds: 660", "250 moves", "No limits", "Turn up the 3 of diamonds")]
    [InlineData("ChineseSimplified", 4, "240 步\t时限（秒） 720", "不限步数和时间", "210 步\t660s", "将红桃 10 打到牌基")]
    [InlineData("ChineseTraditional", 3, "時限（秒） 660", "250 步", "不限步數和時間", "翻出方塊 3")]
    public void The_goals_panel_names_each_challenges_own_limits(string language, int day, params string[] texts)
    {
        using var app = AtCalendar();
        app.Runtime.Localization.Language = language;
        var panel = ((ChallengePageView)app.Klondike.uiDaily30.Node).chengjiu;
        // The panel is first opened for another day, so that texts left over from the 11th would
        // show up in the comparison.
        foreach (var shown in new[] { 11, day })
        {
            app.Tap($"day {shown}");
            app.Tap("Play");
            app.Wait(0.5);
            app.Tap(panel.daily_close);
        }
        // The limits come in the order of the kinds, followed by the task of the special one. Day
        // 3 covers the single cases: time alone, moves alone and no limit.
        Assert.Equal(texts, panel.Goals.Select(goal => goal.Limits.Text).Append(panel.Goals[Special].Task.Text));
    }

    [Theory]
    [InlineData("2026-03-18", "2026-03-19")]
    [InlineData("2026-03-31", "2026-04-01")]
    [InlineData("2026-12-31", "2027-01-01")]
    public void A_challenge_won_after_midnight_is_credited_to_the_day_it_was_started_for(string started, string won)
    {
        var (day, next) = (DateOnly.Parse(started, null), DateOnly.Parse(won, null));
        using var app = AtCalendar(day.ToDateTime(new TimeOnly(23, 59)));
        app.StartChallenge(day.Day, DrawOne);
        // Started at 23:59, the game is still in play when these 61 seconds carry the clock past
        // midnight.
        app.Wait(61);
        app.Tap("Daily");
        app.Until(() => app.Shows("Calendar"));
        // The calendar itself has moved on to the new day, so the win below cannot simply be
        // credited to the selected one.
        Assert.Equal(next, app.Calendar.Selected);
        app.Tap("Close");
        app.Wait(0.5);

        WinAndCollect(app);
        app.Wait(3);
        Assert.Equal(CrownTier.Bronze, app.Calendar.CellOf(day)?.Tier);
        app.Restart();
        // Read again after a restart, to prove that the stored record and not just the cell on
        // screen names the right day.
        Assert.Equal((1, 0), (Calendar.CrownsOf(day), Calendar.CrownsOf(next)));
    }

    [Fact]
    public void A_saved_challenge_comes_back_after_a_restart_with_its_day_kind_mode_extras_and_goal()
    {
        using var app = AtCalendar();
        app.Tap("Previous month");
        app.StartChallenge(9, DrawThree);
        // Using up the moves brings the offer of more. Accepting it raises the allowance, and that
        // extra has to survive the restart as well.
        app.UseUpMoves(left: 0);
        app.Tap("daily.limit.accept");
        app.Tap("Home");
        app.Tap("Save and leave");
        // The app is killed instead of closed and the clock moves two days on, so the game must
        // keep its own date and not take the current one.
        app.Restart(kill: true, whileClosed: () => app.Clock.Advance(TimeSpan.FromDays(2)));

        var game = app.OpenKlondike();
        var challenge = new DailyChallenge(new DateOnly(2026, 2, 9), DrawThree);
        // The limit of 240 includes the extra moves accepted before the restart.
        Assert.Equal((challenge, 3, 240, true), (game.Daily.Running, game.cardMode, challenge.MovesAllowed, game.uiTop.View.uiMoves.IsBold));
        Assert.True(app.Shows("Daily Challenge\nDraw three · 2026-2-9") && app.Shows("Reshuffle"));

        WinAndCollect(app);
        app.Wait(3);
        Assert.Equal((PlayState.win, CrownTier.Bronze), (challenge.State, app.Calendar.CellOf(challenge.Date)?.Tier));
        Assert.Equal(1, DataDailyManager.Instance.getAllMonthCrow());
    }

    [Theory]
    [InlineData(1, DrawThree)]
    [InlineData(3, DrawOne)]
    public void A_challenge_draws_in_its_own_mode_and_leaves_the_players_mode_alone(int players, int kind)
    {
        using var app = TestApp.Start(prepare: app =>
        {
            app.SeasonPlayer();
            app.Preferences.SetInt("cardMode", players);
        });
        app.OpenDailyScreen();
        app.StartChallenge(8, kind);
        var own = kind == DrawThree ? 3 : 1;
        app.TapStock();
        app.UntilAtRest();
        // One tap on the stock turns as many cards as the mode says, so the waste shows which mode
        // is really in play.
        Assert.Equal(own, app.Table.Waste.Count());

        app.Tap("Settings");
        // The switch must show the player's stored mode, though the challenge in play draws
        // differently.
        Assert.Equal(players == 3, app.LiveNodes().OfType<Toggle>().Single(toggle => toggle.Name == "settings.drawThree switch").IsOn);
        app.Tap("settings.sound switch");
        app.Tap("Done");
        // Changing the sound setting and closing the screen must neither store the challenge's
        // mode as the player's nor alter the running challenge.
        Assert.Equal((players, own), (app.Preferences.GetInt("cardMode"), app.Klondike.cardMode));

        app.DealKlondike();
        Assert.Equal(players, app.Klondike.cardMode);
        app.Restart();
        Assert.Equal(players, app.OpenKlondike().cardMode);
    }

    [Fact]
    public void A_saved_game_outlasts_a_visit_to_the_daily_challenge_without_a_move()
    {
        using var app = TestApp.Start(prepare: app => app.SeasonPlayer());
        app.OpenKlondike();
        app.TapStock();
        app.UntilAtRest();
        var saved = app.Table.Layout;
        app.Restart();

        app.OpenDailyScreen();
        app.StartChallenge(8, DrawThree);
        app.UntilAtRest();
        app.Restart();

        // The challenge had no move at the close: it leaves nothing over the saved game, which comes back.
        Assert.Equal(1, GameSetting.Instance.cardMode);
        var game = app.OpenKlondike();
        Assert.Equal((saved, 1, 1, GameType.normal), (app.Table.Layout, Stats.Instance.moves, game.cardMode, game.gameType));
        // Neither the saved game nor the abandoned visit may have been counted as a played game.
        Assert.Equal(0, TotalStats.Instance.GetDraw1Stats().gamePlayed + TotalStats.Instance.GetDraw3Stats().gamePlayed);
    }

    [Fact]
    public void A_saved_goal_game_keeps_its_goal_and_a_daily_game_of_unknown_kind_goes_on_as_a_normal_one()
    {
        using var app = AtCalendar();
        app.StartChallenge(8, DrawOne);
        app.Restart();
        // No challenge has kind 7. The value is written after the restart and before the table
        // opens, so the table reads it when it restores the game.
        app.Preferences.SetString(SavedGoal.Key, """{"cardMode":1,"kind":7}""");
        Assert.Equal((GameType.normal, null), (app.OpenKlondike().gameType, app.Klondike.Daily.Running));

        GameSetting.Instance.cardMode = 3;
        app.Klondike.gameType = GameType.fancyMode_5;
        app.Restart();
        var game = app.OpenKlondike();
        Assert.Equal((GameType.fancyMode_5, "5", 3), (game.gameType, SolitarieApplication.specificMode, game.cardMode));
        Assert.True(app.Shows("Goal: solve the deal in fewer than 89 moves "));
    }

    [Fact]
    public void Turning_up_the_target_wins_once_and_also_in_a_game_that_was_closed_before_the_win()
    {
        using var app = AtCalendar();
        app.StartChallenge(3, Special);
        // The ace of spades lies on the face-down 3 of diamonds, which is this day's target.
        // Sending the ace to its foundation turns it up.
        app.ArrangeKlondike(["#3D AS"]);
        app.TapCard("AS");
        app.Wait(1);
        // The goal is reached and the clock stopped, but the game still counts as in progress.
        // Restarting in this gap closes it before the win is recorded.
        Assert.True(app.Shows("cardLuminous") && Stats.Instance.pause && app.Klondike.IsInProgress);

        app.Restart();
        app.Tap("Klondike");
        app.ConfirmResult();
        // The long wait gives a second win time to appear, so that one crown and one win today
        // prove it was counted once.
        app.Wait(10);
        Assert.Equal((1, 1), (Calendar.CrownsOf(new DateOnly(2026, 3, 3)), Counters.getCurrDayWin()));
    }

    [Fact]
    public void A_target_for_the_foundation_wins_there_and_not_when_it_is_turned_up()
    {
        using var app = AtCalendar();
        app.StartChallenge(14, Special);
        app.ArrangeKlondike(["#KS #5H 4H"], foundations: ["AH 2H 3H"]);
        app.TapCard("4H");
        app.Wait(3);
        // Moving the 4 turned up the 5 of hearts. Three seconds later the game still goes on,
        // because this target has to reach the foundation.
        Assert.True(app.Klondike.IsInProgress);
        // The winning move is also the last one allowed. The win has to take precedence, so
        // neither the loss panel nor the reshuffle offer may appear.
        app.UseUpMoves(left: 1);
        app.TapCard("5H");
        app.Wait(0.5);
        Assert.Equal((true, false, false), (app.Klondike.WinFlow.HasStarted, app.Shows("LoseShowAD"), app.Shows("Reshuffle")));
    }

    [Fact]
    public void An_award_that_is_cut_short_leaves_the_screen_in_order_and_the_next_one_plays()
    {
        using var app = AtCalendar();
        var view = (ChallengePageView)app.Klondike.uiDaily30.Node;
        app.StartChallenge(8, DrawOne);
        WinAndCollect(app);
        // Two seconds is too early for the award to finish, so closing here cuts it short.
        app.Wait(2);
        app.Tap("Close");
        app.UntilAtRest();
        app.Tap("Daily");
        app.Wait(0.5);
        // The crown was earned all the same: the cell of day 8, index 7, is bronze and the bar
        // stands at its final 0.33, with the large crown hidden.
        Assert.Equal((false, 0.33f, CrownTier.Bronze), (view.huangGuanImgBig.Active, view.Progress.Fill, app.Calendar.dayList[7].Tier));

        app.StartChallenge(1, DrawOne);
        WinAndCollect(app);
        app.Wait(4.2);
        // The bar is caught on its way from 0 to 0.33. A value at either end would mean that the
        // award had not started or was skipped.
        Assert.InRange(view.Progress.Fill, 0.05f, 0.3f);
    }
}
