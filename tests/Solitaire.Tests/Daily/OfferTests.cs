/*
 * Plays daily Klondike challenges up to their move and time limits and checks the offers that
 * follow: more moves or time, another try at a lost challenge, and more reshuffles. The
 * constructor leaves a started app on the daily screen. From there a test starts a challenge, uses
 * up moves or advances the clock, then taps accept or decline and reads the result from the
 * running challenge, the statistics and the calendar. Video answers come from the scripted host,
 * which a test can hold back or post by hand.
 */
using Solitaire.Daily;
using Solitaire.Driver;
using Solitaire.Records;
using Solitaire.Shell;
using Solitaire.Table;
using static Solitaire.Daily.DailyChallenge;
using static Solitaire.Daily.DataDailyChallengeStructure;

namespace Solitaire.Tests.Daily;

/// <summary>The limits of a challenge, and the three offers that the host's videos pay for.</summary>
public sealed class OfferTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so no app is shared; this initializer runs before
    /// the constructor body uses it.
    /// </summary>
    private readonly TestApp app = TestApp.Start(prepare: app => app.SeasonPlayer());

    public OfferTests() => app.OpenDailyScreen();

    private bool OfferIsOpen => app.Klondike.LoseShowAD.AwaitsAnswer;

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_move_limit_is_hit_by_a_drop_extended_hit_by_a_tap_and_given_up_for_good()
    {
        app.StartChallenge(2, DrawOne);
        app.ArrangeKlondike(["#KC 9S", "#KD 10D"]);
        // One move is left, so the drop itself reaches the limit. The tap on the stock further
        // down does the same after the extension.
        app.UseUpMoves(left: 1);
        app.Drag("9S", onto: "10D");
        app.Wait(0.5);
        Assert.True(app.Shows("Continue with 30 more moves") && Stats.Instance.pause);

        app.Tap("daily.limit.accept");
        app.Wait(0.5);
        // Day 2 allows 230 moves, and 230 + 30 = 260. Accepting also closes the offer and ends the
        // pause.
        Assert.Equal((false, false, 260), (OfferIsOpen, Stats.Instance.pause, app.Klondike.Daily.Running?.MovesAllowed));
        app.UseUpMoves(left: 1);
        app.TapStock();
        app.Tap("daily.limit.decline");
        app.Wait(0.5);
        // A new DailyChallenge for the same date and mode reads the recorded state, so this proves
        // that the loss was stored and not just shown.
        Assert.Equal((PlayState.lose, 2), (new DailyChallenge(new DateOnly(2026, 3, 2), DrawOne).State, app.Calendar.Selected.Day));
        Assert.True(app.Shows("Calendar") && !app.Shows("Reshuffle"));

        app.Restart();
        Assert.Equal(GameType.normal, app.OpenKlondike().gameType);
        app.Tap("Daily");
        app.StartChallenge(2, DrawOne);
        // Back to 230: the extension belonged to the lost attempt and does not carry over to a new
        // one.
        Assert.Equal(230, app.Klondike.Daily.Running?.MovesAllowed);
        app.UseUpMoves(left: 0);
        app.Tap("daily.limit.decline");
        app.Tap("Close");
        app.UntilAtRest();
        Assert.Equal((GameType.normal, false), (app.Klondike.gameType, app.Klondike.uiTop.View.uiMoves.IsBold));
    }

    /// <summary>
    /// The last number is the limit plus the offered seconds: 660 + 60 = 720 and 720 + 120 = 840.
    /// </summary>
    [Theory]
    [InlineData(3, 660, "Continue with 60 more seconds", 720)]
    [InlineData(4, 720, "Continue with 10 moves and 120 more seconds", 840)]
    public void A_time_limit_follows_the_challenges_own_day_and_stays_until_a_video_was_watched(int day, int limit, string text, int extended)
    {
        app.Host.VideoReady = true;
        app.StartChallenge(day, DrawOne);
        // Selecting day 8 while the challenge runs must not change its limit, which belongs to the
        // day it was started for.
        app.Tap("Daily");
        app.Tap("day 8");
        app.Tap("Close");
        app.Wait(0.5);
        app.TapStock();
        // With a limit of 660 the clock stands at 657, then 658 after the first wait, still
        // without an offer, and 660.5 after the second.
        app.Clock.Advance(TimeSpan.FromSeconds(limit - 3));
        app.Wait(1);
        Assert.False(OfferIsOpen);
        app.Wait(2.5);
        Assert.True(app.Shows(text));

        app.Tap("daily.limit.accept");
        app.Wait(1);
        // A video is ready but the host has not confirmed it, so the offer stays open and the game
        // paused, and the offer must return after the restart.
        Assert.True(OfferIsOpen && Stats.Instance.pause);
        app.Restart();
        app.Tap("Klondike");
        app.Host.AnswersYes = true;
        app.Until(() => app.Shows(text));
        app.Tap("daily.limit.accept");
        app.Wait(1);
        Assert.Equal((false, extended), (OfferIsOpen, app.Klondike.Daily.Running?.SecondsAllowed));
        Assert.Equal([LoseShowAD.Answer, "video"], app.Host.CallsOf("showVideoAds").Last().Arguments);
    }

    [Fact]
    public void A_time_limit_does_not_stretch_by_a_kill()
    {
        app.StartChallenge(3, DrawOne);
        app.TapStock();
        app.Clock.Advance(TimeSpan.FromSeconds(605));
        app.Wait(1);
        app.Restart(kill: true);
        app.Tap("Klondike");
        app.UntilAtRest();
        // 605 seconds are 10:05, so the time played before the kill still counts.
        Assert.Equal("10:05", Stats.Instance.time);

        app.TapStock();
        // 605 + 52 + 1 = 658 seconds, just short of 660; the wait of 2.5 then crosses the limit.
        app.Clock.Advance(TimeSpan.FromSeconds(52));
        app.Wait(1);
        Assert.False(OfferIsOpen);
        app.Wait(2.5);
        Assert.True(app.Shows("Continue with 60 more seconds"));
    }

    [Fact]
    public void The_limits_end_with_the_offer_to_finish_and_the_draw_mode_ignores_the_settings()
    {
        app.StartChallenge(2, DrawOne);
        // The setting asks for three cards, yet the single-card challenge must turn over one.
        GameSetting.Instance.cardMode = 3;
        app.ArrangeKlondike(["KS", "KH"]);
        app.TapStock();
        Assert.Equal(1, app.Table.Waste.Count());
        Assert.True(app.Klondike.CheckGamePoint());
        // Five moves past the limit would normally bring the offer; once CheckGamePoint holds, the
        // limit no longer applies.
        app.UseUpMoves(left: -5);
        app.Wait(1);
        Assert.False(OfferIsOpen);
    }

    [Fact]
    public void A_lost_challenge_is_played_again_through_the_gate_while_a_video_is_ready()
    {
        var challenge = new DailyChallenge(new DateOnly(2026, 3, 18), Special);
        DataDailyManager.Instance.RecordLoss(challenge.DateTime, Special);
        app.Host.VideoReady = true;
        app.PickChallenge(Special, retry: true);
        app.Wait(0.5);
        app.Tap("daily.retry.accept");
        // Neither answer begins with the 2 that the request carried, so both must be ignored and
        // no challenge may start.
        app.Host.Post(UIADHint.Answer, "nonsense,screen,no");
        app.Host.Post(UIADHint.Answer, "7,screen,no");
        app.Wait(1);
        Assert.Equal([UIADHint.Answer, "2,video"], app.Host.CallsOf("showVideoAds").Single().Arguments);
        Assert.Null(app.Klondike.Daily.Running);

        app.Host.Post(UIADHint.Answer, "2,screen,no");
        app.UntilAtRest();
        Assert.Equal((challenge, false), (app.Klondike.Daily.Running, app.Shows("UI_ADHint")));
    }

    [Fact]
    public void Reshuffles_return_the_waste_change_no_card_run_out_and_are_renewed_by_the_offer()
    {
        app.StartChallenge(8, DrawOne);
        // ToList takes the snapshot now; a lazy query would describe the columns only at the
        // comparison, after the reshuffles.
        var columns = app.Table.Columns.Select(TableView.Describe).ToList();
        app.TapStock();
        app.TapStock();
        foreach (var left in new[] { 2, 1, 0 })
        {
            app.UntilAtRest();
            app.Tap("Reshuffle");
            // The second tap comes while the first reshuffle is still under way and must not use
            // up another one.
            app.Tap("Reshuffle");
            app.UntilAtRest();
            Assert.Equal((left, 0), (RefreshBtnControll.Remaining, app.Table.Waste.Count()));
        }
        Assert.Equal(columns, app.Table.Columns.Select(TableView.Describe));

        // With none left, the same button opens the offer, and accepting it gives one reshuffle.
        app.Tap("Reshuffle");
        app.Tap("daily.moreReshuffles.accept");
        app.Wait(0.5);
        Assert.Equal((1, false), (RefreshBtnControll.Remaining, app.Shows("RefreshHint")));
    }
}
