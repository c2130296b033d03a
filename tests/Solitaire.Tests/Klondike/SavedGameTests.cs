/*
 * Runs a headless-style Klondike session per test, leaves it by a close, a kill or the leave box,
 * and checks what the next visit lays out. Most tests follow one path: bring the table to a chosen
 * state, read the layout and figures, call Restart, open Klondike again and compare.
 * Stats.Instance, TotalStats.Instance and the app's preferences are shared state, so expected
 * values have to be read before the restart. A restored game is told from a fresh deal by
 * restartGameBtnShowOrHide, which is true only for the former in these tests.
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

public sealed class SavedGameTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so each case has its own app, while
    /// the restarts inside a test go through this one and find what it stored.
    /// </summary>
    private readonly TestApp app = TestApp.Start(prepare: app => app.SeasonPlayer());

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_the_window_saves_the_game_with_a_card_in_flight_or_in_the_hand(bool inTheHand)
    {
        // The ace goes to a foundation, which gives the 10 points and one move expected at the
        // end. Without a wait after the tap, the restart catches the ace in flight.
        app.OpenKlondike();
        app.ArrangeKlondike(["#KD AS", "#KC AH"]);
        app.TapCard("AS");
        if (inTheHand)
        {
            // The ace must land first. The pointer then goes down on AH and moves without an up
            // event, so the card is still held when the window closes, and the carry must add no
            // move.
            app.UntilAtRest();
            var grip = app.Runtime.Stage.ToPixel(app.Table["AH"].Node.StagePosition);
            app.Send(new InputEvent.PointerDown(grip), new InputEvent.PointerMove(grip + new Vector2(0, 200)));
        }

        var left = app.Table.Layout;
        app.Restart();
        app.OpenKlondike();

        Assert.Equal(left, app.Table.Layout);
        Assert.Equal((10, 1), (Stats.Instance.score, Stats.Instance.moves));
    }

    [Theory]
    [InlineData("move")]
    [InlineData("draw")]
    [InlineData("undo")]
    public void A_kill_loses_no_move_draw_or_undo_that_a_frame_has_ended(string action)
    {
        app.OpenKlondike();
        app.ArrangeKlondike(["#KD AS", "#KC AH"]);
        app.UntilAtRest();
        // "move" and "undo" both begin by sending the ace up; "draw" turns the stock instead.
        if (action == "draw")
        {
            app.TapStock();
        }
        else
        {
            app.TapCard("AS");
            if (action == "undo")
            {
                app.UntilAtRest();
                app.Wait(0.6);
                app.Tap("Undo");
            }
        }

        // The tuple copies the numbers, because Stats.Instance is read again after the kill.
        var (left, figures) = (app.Table.Layout, (Stats.Instance.score, Stats.Instance.moves));
        app.Restart(kill: true);
        var game = app.OpenKlondike();

        Assert.Equal(left, app.Table.Layout);
        Assert.Equal(figures, (Stats.Instance.score, Stats.Instance.moves));
        Assert.True(game.restartGameBtnShowOrHide);
    }

    [Fact]
    public void A_restored_game_keeps_its_keys_through_a_kill_until_a_deal_takes_its_place()
    {
        // The first restart is a close and the second a kill straight after the restore, with no
        // move between them. The kill therefore finds the game only if restoring left its stored
        // keys in place.
        app.OpenKlondike();
        app.TapStock();
        var left = app.Table.Layout;
        app.Restart();
        app.OpenKlondike();
        app.Restart(kill: true);

        Assert.True(app.OpenKlondike().restartGameBtnShowOrHide);
        Assert.Equal(left, app.Table.Layout);

        // A new deal must replace the stored game even without a move. The last assertion rules
        // out two equal layouts, which would make the comparison before it prove nothing.
        app.DealKlondike();
        var dealt = app.Table.Layout;
        app.Restart(kill: true);
        app.OpenKlondike();
        Assert.Equal(dealt, app.Table.Layout);
        Assert.NotEqual(left, dealt);
    }

    [Fact]
    public void Nothing_is_saved_during_a_deal()
    {
        // The button is tapped directly because the test needs the middle of the deal: three cards
        // in the last column, which holds seven once a Klondike deal is complete.
        app.Tap("Klondike");
        app.Until(() => GameControl.gameControl?.cardAnchorList[6].Count() == 3);

        app.Restart();

        Assert.Equal("", app.Preferences.GetString("SaveHistory_CardAnchor_18"));
    }

    [Fact]
    public void The_leave_box_can_be_closed_and_its_second_button_leaves_without_saving()
    {
        var game = app.OpenKlondike();

        // Escape brings up the leave box and "Close" returns to the same game. The stock tap then
        // gives that game a move, so there is something to lose when the box is opened again from
        // "Home".
        app.Press(Key.Escape);
        app.Tap("Close");
        app.Until(() => !game.uiMessageBox.isShowing);
        app.TapStock();
        app.Tap("Home");
        app.Tap("Leave without saving");

        Assert.Equal(SceneNames.Home, app.Scene);
        Assert.False(app.OpenKlondike().restartGameBtnShowOrHide);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(null)]
    public void Leaving_without_saving_books_a_loss_and_the_next_visit_starts_from_nothing(Key? way)
    {
        // The move and the 22 seconds take the moves and clock off zero, so the zeros expected at
        // the end can only come from a reset.
        app.OpenKlondike();
        app.TapStock();
        app.Wait(22);

        // The home page reads the remote settings as it opens: the next visit shows the promotion before its deal.
        app.Host.RemoteSettings["hutuiDailyChallenge"] = "100";
        // A null key stands for leaving by the "Home" button.
        if (way is { } key)
            app.Press(key);
        else
            app.Tap("Home");
        app.Tap("Leave without saving");
        app.Until(() => app.Scene == SceneNames.Home);
        Assert.Equal((1, 0), (TotalStats.Instance.GetDraw1Stats().gamePlayed, TotalStats.Instance.GetDraw1Stats().gameWon));

        app.Wait(46);
        app.Tap("Klondike");
        app.Until(() => app.Scene == SceneNames.Klondike && app.Klondike.uIDailyHuTui.IsShowing());
        // The bar is read while the promotion is still up, before a deal could clear the old
        // figures.
        var bar = app.Klondike.uiTop.View;
        Assert.Equal(("0", "00:00", "0"), (bar.uiScore.Value.Text, bar.uiTime.Value.Text, bar.uiMoves.Value.Text));
    }

    /// <summary>
    /// The rows range from JSON cut off in the middle, through a null card and a suit of 9, to a
    /// date with month 31. The last row's date does parse, so it has to be turned down for another
    /// reason, and it is tried on a daily game.
    /// </summary>
    [Theory]
    [InlineData("SaveHistory_CardAnchor_15", "")]
    [InlineData("SaveHistory_CardDeck11", "{\"anchorIndex\":11,\"cards\":[")]
    [InlineData("SaveHistory_CardDeck11", """{"anchorIndex":11,"cards":[]}""")]
    [InlineData("SaveHistory_CardDraw10", """{"anchorIndex":10,"cards":[null]}""")]
    [InlineData("SaveHistory_CardDraw10", """{"anchorIndex":10,"cards":[{"suit":1,"rank":7,"flip":true}]}""")]
    [InlineData("SaveHistory_CardDraw10", """{"anchorIndex":10,"cards":[{"suit":9,"rank":7,"flip":true}]}""")]
    [InlineData("SaveHistory_GameType", "12")]
    [InlineData("SaveHistory_DateTime", "31/31/2026")]
    [InlineData("Stats", "[")]
    [InlineData("SaveHistory_DateTime", "12/31/9999", true)]
    public void A_damaged_saved_game_gives_way_to_a_new_one(string key, string text, bool daily = false)
    {
        if (daily)
        {
            app.OpenDailyScreen();
            app.StartChallenge(2, 0);
            app.TapStock();
            app.UntilAtRest();
        }
        else
            app.OpenKlondike();
        // The close writes the stored game, so the damage has to come after it and before Klondike
        // opens and reads the keys.
        app.Restart();
        app.Preferences.SetString(key, text);

        var game = app.OpenKlondike();

        // The new game must be a full deck, and the damaged one must not be booked as played.
        Assert.False(game.restartGameBtnShowOrHide);
        app.Table.CheckAllCardsPresent();
        Assert.Equal(0, TotalStats.Instance.GetDraw1Stats().gamePlayed);
    }

    [Fact]
    public void Only_the_first_pause_of_a_day_leaves_a_reminder_and_a_resume_cancels_it()
    {
        // The final empty list covers both rules: the reminder would remain had the resume not
        // cancelled it, and a new one would be there had the second pause left its own.
        app.OpenKlondike();

        app.Pause(true);
        Assert.Single(app.Host.Notifications.Pending);
        app.Pause(false);
        app.Pause(true);

        Assert.Empty(app.Host.Notifications.Pending);
    }

    [Theory]
    [InlineData("daily", false)]
    [InlineData("new game", true)]
    public void A_game_waiting_for_the_answer_to_its_replacement_is_stored_as_itself(string replacement, bool kill)
    {
        app.OpenDailyScreen();
        app.StartChallenge(8, DailyChallenge.DrawThree);
        app.TapStock();
        app.UntilAtRest();
        if (replacement == "daily")
        {
            app.Tap("Daily");
            app.Until(() => app.Shows("Calendar"));
            // Answers are held before the tap that asks for one, so the replacement stays
            // undecided.
            app.Host.HoldsAnswers = true;
            app.Tap("day 12");
            app.PickChallenge(DailyChallenge.DrawOne);
        }
        else
        {
            app.Host.HoldsAnswers = true;
            app.Tap("Game");
            app.Tap("New game");
        }

        // Once an answer is held the request is under way, yet type, date and draw mode must still
        // be those of day 8, both now and after the restart.
        app.Until(() => app.Host.HeldAnswers > 0);
        app.Wait(0.5);
        AssertTheChallengeOfDay8();
        app.Restart(kill);
        app.Host.HoldsAnswers = false;

        app.OpenKlondike();
        AssertTheChallengeOfDay8();
        Assert.Equal(1, Stats.Instance.moves);

        void AssertTheChallengeOfDay8()
        {
            var game = app.Klondike;
            Assert.Equal((GameType.daily, new DateTime(2026, 3, 8)), (game.gameType, game.gameDateTime));
            Assert.Equal((new DateOnly(2026, 3, 8), DailyChallenge.DrawThree, 3), (game.Daily.Running?.Date, game.Daily.Running?.Kind, game.cardMode));
        }
    }

    [Fact]
    public void The_new_kind_and_day_take_effect_with_the_deal_that_the_answer_starts()
    {
        app.OpenDailyScreen();
        app.StartChallenge(8, DailyChallenge.DrawThree);
        app.TapStock();
        app.UntilAtRest();
        app.Tap("Daily");
        app.Until(() => app.Shows("Calendar"));
        app.Host.HoldsAnswers = true;
        app.Tap("day 12");
        app.PickChallenge(DailyChallenge.DrawOne);
        app.Until(() => app.Host.HeldAnswers > 0);

        // Waiting for the deal comes first: the old table is already at rest, so UntilAtRest alone
        // could return before the new game starts.
        app.Host.ReleaseAnswers();
        app.Until(() => app.Klondike.IsDealing);
        app.UntilAtRest();

        var game = app.Klondike;
        Assert.Equal((GameType.daily, new DateTime(2026, 3, 12), DailyChallenge.DrawOne), (game.gameType, game.gameDateTime, game.Daily.Running?.Kind));
        Assert.Equal(0, Stats.Instance.moves);
    }

    [Fact]
    public void Free_moves_begun_before_a_close_stay_free_after_the_restore()
    {
        app.Until(() => app.Scene == SceneNames.Home);
        // The posted target makes "Play" start a goal game rather than a normal one.
        app.Host.Post("setNoticeTarget", "youWin89");
        app.Tap("Play");
        app.UntilAtRest();
        Assert.Equal(GameType.fancyMode_5, app.Klondike.gameType);
        // Five cards are left off the foundations: JS, QH, QS, KH and KS. The count is then raised
        // to 85 without playing, and the close at 89 comes before the game is finished.
        app.ArrangeKlondike(["KH QS", "KS QH JS"], foundations: ["AH 2H 3H 4H 5H 6H 7H 8H 9H 10H JH", "AC 2C 3C 4C 5C 6C 7C 8C 9C 10C JC QC KC", "AD 2D 3D 4D 5D 6D 7D 8D 9D 10D JD QD KD", "AS 2S 3S 4S 5S 6S 7S 8S 9S 10S"]);
        while (Stats.Instance.moves < 85)
            Stats.Instance.AddMoves();
        app.Klondike.CheckGamePoint();
        Accept();
        app.Until(() => Stats.Instance.moves == 89);
        app.Restart();

        var game = app.OpenKlondike();
        // The total stands at 89 while currOnClickMove keeps the 85 from before auto-complete.
        // Both have to survive, or the moves still to come would count against the goal.
        Assert.Equal((89, 85), (Stats.Instance.moves, SolitarieApplication.currOnClickMove));
        Accept();
        app.Until(() => game.uiGameWin.Node.Active, 30);
        app.Until(() => app.Shows("YOU WIN"));

        // Reads app.Klondike anew at each call, since it serves the game before the restart and
        // the one after it.
        void Accept()
        {
            app.Until(app.Klondike.uiAutoComplete.IsShowing);
            app.Wait(0.5);
            app.Tap(((AutoCompleteView)app.Klondike.uiAutoComplete.Node).uiConfirm);
        }
    }
}
