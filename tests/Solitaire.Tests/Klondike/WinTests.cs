/*
 * Checks how a Klondike game ends: by the last card landing, by auto play, or by the window
 * closing before the win is fully shown. The constructor opens one game per test, and most tests
 * lay out a chosen position with an Arrange helper instead of playing up to it. From there they
 * tap a card or accept the auto-completion offer, and read the counters, the statistics and the
 * saved game. Tests of what survives a closing go through app.Restart and look at the same
 * preferences afterwards.
 */
using Solitaire.Daily;
using Solitaire.Driver;
using Solitaire.Klondike;
using Solitaire.Records;
using Solitaire.Screens;
using Solitaire.Shell;
using Solitaire.Solvers;
using Solitaire.Table;

namespace Solitaire.Tests.Klondike;

public sealed class WinTests : IDisposable
{
    private readonly TestApp app = TestApp.Start(prepare: app => app.Host.HelpRates = ScriptedHost.NoHelp);
    /// <summary>
    /// Belongs to the run the constructor started. After app.Restart a test has to use what
    /// OpenKlondike returns instead.
    /// </summary>
    private readonly GameControl game;

    public WinTests()
    {
        game = app.OpenKlondike();
        app.SeasonPlayer();
        GameSetting.Instance.Load();
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void Every_game_is_won_as_its_last_card_lands_and_its_flow_runs_once()
    {
        // The second round shows that a new deal resets the win flow and the move count, while the
        // day's wins go on from 1 to 2.
        for (var wins = 1; wins <= 2; wins++)
        {
            app.ArrangeLastMove();
            app.TapCard("KS");
            // The tap only sends the card on its way. The flow may start once it has landed, which
            // a quarter of a second allows for.
            Assert.False(game.WinFlow.HasStarted);
            app.Wait(0.25);
            Assert.True(game.WinFlow.HasStarted);

            // With the flow already running, neither another call for the animation nor an undo
            // may count a second win or change the single move.
            game.showWinAni();
            game.UndoMove();
            app.Until(() => game.isWin, 60);
            Assert.Equal((wins, 1), (Counters.getCurrDayWin(), Stats.Instance.moves));
            Assert.Equal(wins, app.Preferences.GetInt(Utils.getDate() + "winNumber"));

            game.StartNewGame(false, GameType.normal);
            app.Until(() => game.IsDealing);
        }
    }

    [Fact]
    public void The_offer_opens_when_no_column_hides_a_card_and_plays_the_game_out()
    {
        app.PlayOut(new KlondikeRules(1), until: game.uiAutoComplete.IsShowing);
        Assert.DoesNotContain(game.cardAnchorList, column => column.HaveUnflipCard());
        // Cards not yet on a foundation are counted here, because auto play is expected to spend
        // exactly one move on each of them.
        var (moves, left) = (Stats.Instance.moves, game.deck.Count(card => card.slot is not CardSite));

        AcceptOffer();
        // An undo during auto play must have no effect, or the total below would not come out as
        // moves + left.
        game.UndoMove();
        app.Until(() => game.WinFlow.HasStarted);

        Assert.Equal((moves, moves + left), (SolitarieApplication.currOnClickMove, Stats.Instance.moves));
        app.Table.CheckAllCardsPresent();
    }

    [Fact]
    public void In_draw_three_the_offer_waits_for_the_stock_and_an_undo_withdraws_it()
    {
        app.ArrangeKlondike(["#KD AS"]);
        GameSetting.Instance.cardMode = 3;
        // Once the ace has gone up, no column hides a card, yet the offer stays shut in draw
        // three. The same table passes the check in draw one, and the undo, which covers a card
        // again, closes the offer.
        app.TapCard("AS");
        app.UntilAtRest();
        Assert.False(game.uiAutoComplete.IsShowing());

        GameSetting.Instance.cardMode = 1;
        Assert.True(game.CheckGamePoint());
        game.UndoMove();
        app.Until(() => !game.uiAutoComplete.IsShowing(), 1);
    }

    [Fact]
    public void Auto_play_that_finds_no_move_hands_the_game_back()
    {
        // Both aces lie under their own twos, so neither column can send a card up.
        app.ArrangeKlondike(["AS 2S", "AH 2H"]);
        var before = app.Table.Layout;
        game.CheckGamePoint();

        AcceptOffer();
        app.UntilAtRest();
        Assert.Equal(26, Stats.Instance.moves);

        // The moves auto play made before giving up are ordinary ones, and undoing them leads back
        // to the layout before the offer.
        app.UndoKlondike();
        Assert.Equal(before, app.Table.Layout);
    }

    [Fact]
    public void A_new_deal_ends_auto_play()
    {
        app.ArrangeKlondike(["KS"]);
        game.CheckGamePoint();
        AcceptOffer();
        app.Wait(0.5);

        game.StartNewGame(false, GameType.normal);
        app.Wait(5);

        // A fresh deal puts 28 cards in the columns and leaves 24 in the stock. Five seconds later
        // nothing has moved, so the old auto play has not carried on into the new game.
        Assert.Equal((24, 0), (game.cardDeck.Count(), Stats.Instance.moves));
        app.Table.CheckAllCardsPresent();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_the_window_under_the_last_cards_flight_records_the_win_and_saves_no_game(bool byAutoPlay)
    {
        app.ArrangeLastMove();
        if (byAutoPlay)
        {
            game.CheckGamePoint();
            AcceptOffer();
        }
        else
        {
            app.TapCard("KS");
        }

        // Closes the window while the last card is still in the air, before its landing could
        // start the win flow.
        app.Until(() => game.Motion.moving);
        app.Restart();

        Assert.Equal("", app.Preferences.GetString("SaveHistory_GameType"));
        Assert.Equal(1, TotalStats.Instance.GetDraw1Stats().gameWon);
    }

    [Fact]
    public void A_daily_win_killed_during_its_animation_gets_its_crown_at_the_next_start()
    {
        game.ShowUIDaily();
        app.Wait(0.5);
        app.StartChallenge(day: 17, DailyChallenge.DrawThree);
        app.ArrangeLastMove();
        app.TapCard("KS");
        // Three seconds take the game past the landing and into the animation. The score is noted
        // now, since the kill ends this run and the next one must book the same number.
        app.Wait(3);
        var score = Stats.Instance.score;

        app.Restart(kill: true);

        Assert.Equal("", app.Preferences.GetString("SaveHistory_GameType"));
        Assert.Equal(1, DataDailyManager.Instance.getEveryDayCrow(2026, 3, 17));
        Assert.Equal((1, score), (TotalStats.Instance.GetDraw3Stats().gameWon, TotalStats.Instance.GetDraw3Stats().bestScore));
    }

    [Theory]
    [InlineData("{\"Type\":0,")]
    [InlineData("{}")]
    public void A_damaged_record_of_an_unbooked_game_books_nothing(string text)
    {
        // One text is JSON cut off in the middle, the other is valid but has no fields. Both must
        // be dropped at the start, leaving the key empty and no game counted.
        app.Preferences.SetString(FinishedGame.Key, text);

        app.Restart();

        Assert.Equal((0, ""), (TotalStats.Instance.GetTotalStats().gamePlayed, app.Preferences.GetString(FinishedGame.Key)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_restored_game_that_needs_no_more_turning_up_is_offered_auto_completion_at_once(int cardMode)
    {
        GameSetting.Instance.cardMode = cardMode;
        string[] suits = ["D", "H", "S", "C"], ranks = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J"];
        // Foundations from ace to jack hold 44 cards and the four columns the other 8. The stock
        // is therefore empty, which is why draw three gets the offer as well.
        app.ArrangeKlondike(["KS QH", "KH QS", "KD QC", "KC QD"], foundations: [.. suits.Select(suit => string.Join(' ', ranks.Select(rank => rank + suit)))]);
        Assert.False(game.uiAutoComplete.IsShowing());

        app.Restart();
        var restored = app.OpenKlondike();
        Assert.True(restored.uiAutoComplete.IsShowing());

        app.Wait(0.5);
        app.Tap(((AutoCompleteView)restored.uiAutoComplete.Node).uiConfirm);
        app.Until(() => restored.WinFlow.HasStarted);
    }

    /// <summary>
    /// Works on the game opened by the constructor, so it cannot serve after a restart. The half
    /// second gives the offer time to open before its button is tapped.
    /// </summary>
    private void AcceptOffer()
    {
        app.Wait(0.5);
        app.Tap(((AutoCompleteView)game.uiAutoComplete.Node).uiConfirm);
    }
}
