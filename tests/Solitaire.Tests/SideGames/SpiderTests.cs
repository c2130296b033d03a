/*
 * Plays Spider through a running TestApp by taps and drags, and checks layouts, scores,
 * statistics, reported events and stored JSON. Settings, history and statistics are reached
 * through the `_spider` singletons, so a test that needs another difficulty sets `cardDiff` before
 * it opens the game. Tests that need a certain table replace the deal through `Arrange`, then act.
 * A tap starts motion that goes on afterwards, so `UntilAtRest` comes before a check of the
 * settled table, and is left out where input during motion is the point.
 */
using Solitaire.Driver;
using Solitaire.Platform;
using Solitaire.Records;
using Solitaire.Shell;
using Solitaire.Solvers;
using Solitaire.Spider;
using Solitaire.Table;

namespace Solitaire.Tests.SideGames;

public sealed class SpiderTests : IDisposable
{
    /// <summary>
    /// Twelve cards that lack only the ace of spades to be a complete run of 13.
    /// </summary>
    private static readonly string AllButTheAce = SideGameSteps.KingToTwo('S');

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case starts its own app
    /// and `Dispose` ends it.
    /// </summary>
    private readonly TestApp app = TestApp.Start();

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(1, 2, true)]
    [InlineData(2, 4, false)]
    public void AGameOfEachDifficultyIsWon(int difficulty, int suits, bool wide)
    {
        app.Resize(wide ? TestApp.Wide : TestApp.Tall);
        GameSetting_spider.Instance.cardDiff = difficulty;
        var game = app.OpenSpider();
        Assert.Equal(suits, game.deck.DistinctBy(card => card.suit).Count());
        // Four columns of 6 and six of 5 make 54 cards, which leaves 50 of the 104 in the stock.
        Assert.Equal([6, 6, 6, 6, 5, 5, 5, 5, 5, 5], app.Table.Columns.Select(column => column.Count()));

        app.WinSideGame();

        Assert.Equal(1, TotalStats_spider.Instance.Records[difficulty].gameWon);
    }

    [Fact]
    public void AGameWithRowsAndCompleteRunsIsUndoneToExactlyItsFirstLayout()
    {
        var game = app.OpenSpider();
        // The layout text shows only rank, suit and face, so twins that changed places would go
        // unseen; comparing the cards pile by pile catches that.
        Card[] Cards() => [.. game.allCardSlot.SelectMany(pile => pile.cardStack)];
        var (layout, cards) = (app.Table.Layout, Cards());
        app.PlayOut(new SpiderRules(), until: () => app.Table.Foundations[5].Count() > 0);
        // The stock holds 50 after the deal, so fewer proves that the history contains a dealt row
        // as well as complete runs.
        Assert.True(game.cardDeck.Count() < 50);

        // Each tap must shorten the history, or the loop would not end.
        while (MoveHistory_spider.Instance.Count() > 0)
            app.Tap("Undo");
        app.UntilAtRest();

        Assert.Equal(layout, app.Table.Layout);
        Assert.Equal(cards, Cards());
        Assert.Equal(0, Stats_spider.Instance.score);
    }

    [Theory]
    [InlineData(false, 15)]
    [InlineData(true, 10)]
    public void ACompleteRunLeavesAndOneUndoTakesItBackWithItsMove(bool dragged, int score)
    {
        app.OpenSpider();
        // The ace fits only on the two in the first column. It makes 13 cards there, the run
        // leaves, and the face-down 5S below is turned up, so it is described without its `#`.
        Arrange($"#5S {AllButTheAce}", "#9S AS");
        var before = app.Table.Layout;
        if (dragged)
            app.Drag("AS", onto: app.Table.Columns[0]);
        else
            app.TapCard("AS");
        app.UntilAtRest();
        Assert.Equal("5S", TableView.Describe(app.Table.Columns[0]));
        // The same move is worth 15 when tapped and 10 when dragged; the difference equals the 5
        // that the test of the stored forms finds on a tapped move.
        Assert.Equal((13, score), (app.Table.Foundations[0].Count(), Stats_spider.Instance.score));
        Assert.False(app.Table.Foundations[0].cardStack[^1].Dragable());

        // One undo has to bring back the 13 cards, return the ace to its column and turn 5S and 9S
        // face down again, or the layouts would differ.
        app.Tap("Undo");
        Assert.Equal(before, app.Table.Layout);
    }

    [Fact]
    public void AnUndoneRowIsRedoneToTheSameLayout()
    {
        var game = app.OpenSpider();
        app.TapStock();
        app.UntilAtRest();
        // The move is fetched before the undo, which takes it out of the history. The layout is
        // compared without a wait, so `UndoMove` and `RedoMove` must have the piles right when
        // they return.
        var (dealt, move) = (app.Table.Layout, MoveHistory_spider.Instance.Get()[^1]);
        game.UndoMove();
        game.RedoMove(move);
        Assert.Equal(dealt, app.Table.Layout);
    }

    [Fact]
    public void ARunThatARowCompletesOrAMoveUncoversIsCollected()
    {
        var game = app.OpenSpider();
        // The 6S covers a complete run in the second column and fits on the 7S of the third.
        // Moving it uncovers the run, which is then collected.
        Arrange(AllButTheAce, $"{AllButTheAce} AS 6S");
        // Index 0 of the stock is the card that the next row lays on the first column, where this
        // ace completes the other run.
        game.cardDeck.AddCards([game.cardDeck.cardStack.First(card => card.rank == Card.Ace)], index: 0);

        app.Drag(app.Table.Columns[1].cardStack[^1], app.Table.Columns[2]);
        app.UntilAtRest();
        Assert.Equal(13, app.Table.Foundations[0].Count());

        // The collected run left the second column empty, and no row is dealt while a column is
        // empty, so the 6S goes back there first.
        app.Drag(app.Table.Columns[2].cardStack[^1], app.Table.Columns[1]);
        app.UntilAtRest();
        var beforeTheRow = app.Table.Layout;
        app.TapStock();
        app.UntilAtRest();
        Assert.Equal(13, app.Table.Foundations[1].Count());

        app.Tap("Undo");
        Assert.Equal(beforeTheRow, app.Table.Layout);
    }

    [Fact]
    public void ARunOfMixedSuitsMovesTogetherButIsNotCollected()
    {
        GameSetting_spider.Instance.cardDiff = 1;
        app.OpenSpider();
        Arrange("KS QS JS 10S 9S 8S 7S 6S 5S 4S", "#9H 10H 3S 2H AS");
        // Only 10H is dimmed: it is face up, but the 3S on it does not continue it. The face-down
        // 9H is not dimmed, and 3S 2H AS is a run despite its two suits.
        Assert.Equal([false, true, false, false, false], app.Table.Columns[1].cardStack.Select(card => card.View.IsDimmed));

        // This drag must move nothing, as 10H is covered by cards that do not follow it. The tap
        // then takes three cards to the 4S, and 10 + 3 = 13 stay in the column because their suits
        // differ.
        app.Drag("10H", onto: app.Table.Columns[0]);
        app.TapCard("3S");
        app.UntilAtRest();

        Assert.Equal((13, 0), (app.Table.Columns[0].Count(), app.Table.Foundations[0].Count()));
    }

    [Fact]
    public void NothingTakesInputUntilARowHasBeenDealt()
    {
        var game = app.OpenSpider();
        var stock = game.cardDeck.Node.StagePosition;
        // Nothing waits between these inputs, so the second tap, the undo and the hint arrive
        // while the first row is being dealt. One row of ten leaves 40 cards and one counted move.
        app.TapAt(stock);
        app.TapAt(stock);
        app.Tap("Undo");
        app.Tap("Hint");
        app.UntilAtRest();

        Assert.Equal((40, 1), (game.cardDeck.Count(), Stats_spider.Instance.moves));
        Assert.All(app.Table.Columns, column => Assert.True(column.cardStack[^1].Dragable()));
        app.Table.CheckAllCardsPresent();
    }

    [Fact]
    public void NoRowIsDealtWhileAColumnIsEmptyAndTheFirstSuchColumnFlashes()
    {
        app.OpenSpider();
        app.ArrangeSideGame(["5S"]);
        app.TapStock();

        // One card lies on the table and 103 in the stock, so nine columns are empty; `Single`
        // demands that only the first of them flashes.
        Assert.Equal(103, app.Table.Stock.Count());
        Assert.Equal(app.Table.Columns[1].Node, app.LiveNodes().Single(node => node.Name == "Flash").Parent);
    }

    [Fact]
    public void WithNoMoveLeftTheHintShinesOnTheStock()
    {
        var game = app.OpenSpider();
        // With kings, sevens, nines and jacks on top, no card is one rank below another, so only
        // the stock is left to hint at.
        Arrange("KS", "KS");
        app.Tap("Hint");
        app.Wait(2);

        var frame = game.Hints.Frame.Node;
        Assert.True(frame.IsLive && game.Clickable());
        Assert.True(Vector2.Distance(frame.Position, game.cardDeck.Position) < game.Metrics.CardWidth / 2);
    }

    [Fact]
    public void AChangeOfDifficultyResuitsTheGameWhichCanStillBeReplayedAndCountsUnderTheNewOne()
    {
        var game = app.OpenSpider();
        // Suits are left out because the change of difficulty alters them; a face-down card counts
        // as its negative rank, so the order and the faces are compared together.
        int[] Ranks() => [.. game.allCardSlot.SelectMany(pile => pile.cardStack).Select(card => card.flip ? card.rank : -card.rank)];
        var dealt = Ranks();
        app.TapStock();
        app.UntilAtRest();

        GameSetting_spider.Instance.cardDiff = 2;
        game.ChangeCardDiff();
        game.RestartGame();
        app.Wait(1);
        Assert.Equal(dealt, Ranks());
        Assert.Equal([26, 26, 26, 26], game.deck.CountBy(card => card.suit).Select(suit => suit.Value));
        Assert.All(app.Table.Columns.SelectMany(column => column.cardStack), card => Assert.Equal(card.flip, card.Dragable()));

        // The game given up for the next deal counts under the four suits that its cards have.
        GameSetting_spider.Instance.cardDiff = 1;
        game.StartNewGame();
        app.Step();
        app.UntilAtRest();
        Assert.Equal(2, game.deck.DistinctBy(card => card.suit).Count());
        // The abandoned game counts at index 2 although the setting already says 1, and the new
        // game is not counted yet.
        Assert.Equal([0, 0, 1], TotalStats_spider.Instance.Records.Select(record => record.gamePlayed));
    }

    [Theory]
    [InlineData(false, "settings.twoSuits", 2)]
    [InlineData(true, "settings.fourSuits", 4)]
    public void AChangeOfSuitsSpreadsThemAsAShuffleWouldAndAReplayLaysOutTheGameOnTheTable(bool replayFirst, string choice, int suits)
    {
        var game = app.OpenSpider();
        if (replayFirst)
            Replay();
        // Keeps the card objects with a copy of their faces. Their suits are read only after the
        // change, so the expected text has the old places and faces with the new suits.
        var dealt = game.allCardSlot.Where(pile => pile.Node.Active).Select(pile => pile.cardStack.Select(card => (card, card.flip)).ToList()).ToList();
        app.TapStock();
        app.UntilAtRest();

        app.PickSuits(choice, done: true);
        app.Press(Key.Escape);
        app.Wait(0.5);
        AssertSpread();
        var resuited = string.Join(" | ", dealt.Select(pile => string.Join(' ', pile.Select(at => (at.flip ? "" : "#") + at.card.ShortName))));

        Replay();
        Assert.Equal(resuited, app.Table.Layout);
        AssertSpread();

        void AssertSpread()
        {
            // Each rank has 8 cards, hence 4 of each suit with two suits and 2 with four.
            Assert.All(game.deck.GroupBy(card => card.rank), rank => Assert.All(rank.CountBy(card => card.suit), suit => Assert.Equal(8 / suits, suit.Value)));
            // The bounds are 40% and 160% of an even share. With 40 cards in the stock, that
            // allows 8 to 32 of each of two suits, or 4 to 16 of each of four.
            var stock = game.cardDeck.cardStack;
            Assert.All(
                stock.CountBy(card => card.suit),
                suit => Assert.InRange(suit.Value, stock.Count * 0.4 / suits, stock.Count * 1.6 / suits));
        }

        void Replay()
        {
            app.Tap("Game");
            app.Tap("menu.replay");
            app.Wait(1);
            app.UntilAtRest();
        }
    }

    [Fact]
    public void AGameIsBookedUnderTheSuitsOfItsCardsAfterTheSuitPickerIsLeftWithEscape()
    {
        var game = app.OpenSpider();
        app.PickSuits("settings.fourSuits", done: false);
        app.Press(Key.Escape);
        app.Wait(0.5);
        // Leaving the picker without confirming keeps the cards in one suit, so the win belongs at
        // index 0, whatever was picked.
        Assert.Single(game.deck.DistinctBy(card => card.suit));

        app.WinSideGame();
        Assert.Equal([1, 0, 0], TotalStats_spider.Instance.Records.Select(record => record.gameWon));
    }

    [Fact]
    public void ADifficultyConfirmedWhileADealRunsIsTheOneThatAReplayLaysOut()
    {
        var game = app.OpenSpider();

        // A late answer to an earlier request can start a deal under the open settings.
        game.StartNewGameON();
        // Three steps leave the deal still running when the difficulty changes. The layout it
        // comes to rest in is the one that the replay must repeat.
        app.Step(3);
        GameSetting_spider.Instance.cardDiff = 2;
        game.ChangeCardDiff();
        app.UntilAtRest();
        var dealt = app.Table.Layout;
        app.TapStock();
        app.UntilAtRest();

        game.RestartGame();
        app.Wait(1);
        app.UntilAtRest();
        Assert.Equal(dealt, app.Table.Layout);
    }

    [Fact]
    public void TheStoredFormsUseSpidersSuitNumbersAndTenTargets()
    {
        GameSetting_spider.Instance.cardDiff = 2;
        app.OpenSpider();
        Arrange("#2D 5S", "6C");
        // Columns are numbered from 10, so the first is 10 and the second 11. A move has ten
        // targets because a row goes to ten columns; the unused ones hold -1.
        Assert.Equal(
            """{"anchorIndex":10,"cards":[{"suit":2,"rank":2,"flip":false},{"suit":0,"rank":5,"flip":true}]}""",
            app.Table.Columns[0].ToJsonString());

        app.TapCard("5S");
        Assert.Equal(
            """[{"from":10,"to":[11,-1,-1,-1,-1,-1,-1,-1,-1,-1],"count":1,"flip":true,"score":5,"reverse":false}]""",
            MoveHistory_spider.Instance.ToJsonString());
    }

    [Fact]
    public void PlayTimeIsReportedAsDailyFromTheFirstDailyGameOn()
    {
        var game = app.OpenSpider();
        foreach (var start in new[] { () => game.StartDailyGame(new DateTime(2026, 3, 1)), game.StartNewGame })
        {
            start();
            app.Step();
            app.UntilAtRest();
        }
        app.Press(Key.Escape);

        var events = app.Host.CallsOf("logEvent").Select(call => $"{call.Arguments[0]} {call.Arguments[1]}");
        // Both pairs of events say `dayDaily`, although an ordinary game was started after the
        // daily one.
        Assert.Equal(
            ["time_Spider Diff_0", "time_spider dayDaily", "time_Spider Diff_0", "time_spider dayDaily"],
            events.Where(text => text.StartsWith("time_", StringComparison.Ordinal)));
    }

    /// <summary>The two columns, and beside them eight whose cards fit nowhere.</summary>
    private void Arrange(string first, string second) => app.ArrangeSideGame([first, second, "7S", "7S", "7S", "9S", "9S", "JS", "JS", "JS"]);
}
