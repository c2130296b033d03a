/*
 * Drives FreeCell through the running app and checks rules, scoring, hints, undo, dragging limits
 * and auto-completion. A test opens the game, mostly lays out a known table with ArrangeSideGame
 * and Lay, then acts by taps, drags or direct calls. Results are read from the table, the played
 * sounds and the settings and statistics singletons. Cards move over time, so Step, Wait, Until
 * and UntilAtRest carry the app forward before a result is read. The auto-completion tests start
 * from OpenWithOffer, which leaves the offer on show for AcceptOffer to confirm.
 */
using Solitaire.Driver;
using Solitaire.FreeCell;
using Solitaire.Platform;
using Solitaire.Records;
using Solitaire.Screens;
using Solitaire.Shell;
using Solitaire.Solvers;
using Solitaire.Table;

namespace Solitaire.Tests.SideGames;

public sealed class FreeCellTests : IDisposable
{
    /// <summary>
    /// Kings to block the cells. FullCells[n..] leaves n cells empty: FullCells[1..] fills three
    /// cells and keeps one free.
    /// </summary>
    private static readonly string[] FullCells = ["KD", "KH", "KS", "KC"];

    private readonly TestApp app = TestApp.Start();

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void ADealOfEachDifficultyIsWonAndBookedUnderTheDifficultyDealt(int difficulty, bool wide)
    {
        // Difficulty 2 is played in the wide window, 1 and 3 in the tall one, so both layouts deal
        // and win.
        app.Resize(wide ? TestApp.Wide : TestApp.Tall);
        GameSetting_kd.Instance.diff = difficulty;
        app.OpenFreeCell();
        // 4 × 7 + 4 × 6 = 52, so no card is left over for a stock.
        Assert.Equal([7, 7, 7, 7, 6, 6, 6, 6], app.Table.Columns.Select(column => column.Count()));

        // Moves the setting on to another difficulty (1 to 2, 2 to 3, 3 to 1) while the game runs.
        // The win can reach the expected record only if the game kept the difficulty it was dealt
        // in.
        GameSetting_kd.Instance.diff = difficulty % 3 + 1;
        app.WinSideGame();

        Assert.Equal(1, TotalStats_kd.Instance.Records[difficulty - 1].gameWon);
        Assert.Equal(1, TotalStats_kd.Instance.GetTotalStats().gamePlayed);
    }

    [Fact]
    public void AGameGivenUpForANewOneIsLostUnderTheDifficultyDealt()
    {
        var game = app.OpenFreeCell();
        // The setting changes after the deal but before StartNewGame books the loss. Booking by
        // the current setting would give [0, 0, 1].
        GameSetting_kd.Instance.diff = 3;
        game.StartNewGame();
        app.Step();
        app.UntilAtRest();
        Assert.Equal([1, 0, 0], TotalStats_kd.Instance.Records.Select(record => record.gamePlayed));
    }

    /// <summary>
    /// The columns are CardAnchor_10 to CardAnchor_17 from the left; 7D and 5C lie in cells. 7H, in
    /// the fifth column, fits both 8C and 8S and takes 8S, the next one to its right. 7D has no
    /// column of its own and takes the first match, 8C. JC, with 10D on it, and 5C end in the empty
    /// fourth column, CardAnchor_13.
    /// </summary>
    [Theory]
    [InlineData("AS", "CardSite_0")]
    [InlineData("7H", "CardAnchor_16")]
    [InlineData("7D", "CardAnchor_11")]
    [InlineData("JC", "CardAnchor_13")]
    [InlineData("5C", "CardAnchor_13")]
    public void ATapPrefersAFoundationThenTheNextColumnWithCardsThenAnEmptyOne(string card, string target)
    {
        app.OpenFreeCell();
        app.ArrangeSideGame(["AS", "8C", "JC 10D", "", "7H", "2D", "8S"], "7D", "5C");
        app.TapCard(card);
        Assert.Equal(target, app.Table[card].slot?.type);
    }

    [Fact]
    public void OnlyASingleCardGoesToACellAndARefusedMoveLeavesNoTrace()
    {
        app.OpenFreeCell();
        app.ArrangeSideGame(["9S 8H", "2D", "2C", "2S", "2H", "3D", "3C"]);
        // Seven columns are arranged above; laying the ace on the eighth settles which card that
        // one shows.
        app.Table.Lay(app.Table.Columns[7], "AH");
        var before = app.Table.Layout;

        // Three tries that must fail: a run of two with no column to take it, the same run dragged
        // to a cell, and a two on a foundation without its ace. Together they may sound just one
        // refusal and count no move.
        app.TapCard("9S");
        app.Drag("9S", onto: app.Table.Cells[0]);
        app.Drag("2D", onto: app.Table.Foundations[1]);
        app.UntilAtRest();
        Assert.Equal((before, 0), (app.Table.Layout, Stats_kd.Instance.moves));
        Assert.Single(app.Sounds, Sounds.Refused);

        // 8H is a single card and no column takes it, so the tap falls back to the first cell.
        app.TapCard("8H");
        Assert.Equal(app.Table.Cells[0], app.Table["8H"].slot);
    }

    [Fact]
    public void ADropALittleOffCentreLandsOnThePileThatItCoversMost()
    {
        app.OpenFreeCell();
        app.ArrangeSideGame(["5H"]);
        // The release point misses the cell's centre by 15 and 20 units, so the target has to be
        // found by overlap and not by an exact position.
        app.Drag(app.Table["5H"].Node, app.Table.Cells[2].Node.StagePosition - new Vector2(15, 20));
        Assert.Equal(app.Table.Cells[2], app.Table["5H"].slot);
    }

    /// <summary>
    /// The limit is empty cells plus empty columns plus one: 0+0+1 frees 5H, 1+0+1 frees two cards,
    /// 2+1+1 four and 4+1+1 six. JS stays fixed in the last case too, as JS and 10S are both black
    /// and break the run.
    /// </summary>
    [Theory]
    [InlineData(0, "3D", "5H")]
    [InlineData(1, "3D", "6S 5H")]
    [InlineData(2, "", "8S 7H 6S 5H")]
    [InlineData(4, "", "10S 9H 8S 7H 6S 5H")]
    public void TheLimitAddsUpEmptyCellsAndColumnsAndTheRestIsDimmed(int emptyCells, string lastColumn, string movable)
    {
        var game = app.OpenFreeCell();
        app.ArrangeSideGame(["JS 10S 9H 8S 7H 6S 5H", "2D", "2C", "2S", "2H", "3C", lastColumn], FullCells[emptyCells..]);
        var column = app.Table.Columns[0].cardStack;
        Assert.Equal(movable, string.Join(' ', column.Where(card => card.Dragable()).Select(card => card.ShortName)));
        Assert.All(column, card => Assert.Equal(!card.Dragable(), card.View.IsDimmed));

        // With the setting at 0, moveNumContrl takes the dimming away, but JS still can't be
        // lifted: the setting governs the display and not the rule.
        GameSetting_kd.Instance.moveable = 0;
        game.moveNumContrl();
        Assert.DoesNotContain(column, card => card.View.IsDimmed);
        Assert.False(column[0].Dragable());
    }

    [Fact]
    public void ASecondTapInTheSameFrameLiftsNoRunBeyondTheNewLimit()
    {
        app.OpenFreeCell();
        // One cell is free, so two cards may move together and 6S 5H could go onto 7H.
        app.ArrangeSideGame(["6S 5H", "7H", "QC", "2S", "2H", "3C", "3S"], FullCells[1..]);
        app.Table.Lay(app.Table.Columns[2], "9D");
        app.Table.Lay(app.Table.Columns[7], "AH");
        app.UntilAtRest();

        // Calling the handlers directly lets no frame pass between the taps. 9D takes the last
        // free cell, the limit drops from two to one, and the second tap must already reckon with
        // that.
        app.Table["9D"].Node.Tapped?.Invoke();
        app.Table["6S"].Node.Tapped?.Invoke();

        Assert.Equal(app.Table.Cells[3], app.Table["9D"].slot);
        Assert.Equal(app.Table.Columns[0], app.Table["6S"].slot);
    }

    [Fact]
    public void UndoGivesPointsBackButNotThoseLostByLeavingAFoundation()
    {
        app.OpenFreeCell();
        app.ArrangeSideGame(["AH", "AS", "2D"]);
        var before = app.Table.Layout;
        app.TapCard("AH");
        app.TapCard("AS");
        app.Drag("AS", onto: "2D");
        Assert.Equal(10, Stats_kd.Instance.score);

        app.Tap("Undo");
        // Undo puts AS back on its foundation, yet the score stays at 10: the points lost by
        // leaving are not returned.
        Assert.Equal(10, Stats_kd.Instance.score);
        // Two moves are left for three taps, so the last tap finds nothing, plays no sound and
        // isn't counted. An undo counts as a move, hence 3 moves + 3 undos = 6.
        for (var i = 0; i < 3; i++)
            app.Tap("Undo");
        app.UntilAtRest();

        Assert.Equal((before, 0, 6), (app.Table.Layout, Stats_kd.Instance.score, Stats_kd.Instance.moves));
        Assert.Equal(3, app.Sounds.Count(sound => sound == Sounds.Undo));
    }

    [Fact]
    public void TheOfferPlaysTheGameOutAndTakesNoHintOrUndoMeanwhile()
    {
        var game = OpenWithOffer();
        game.ShowHint();
        AcceptOffer();
        app.Wait(0.3);
        app.Tap("Hint");
        app.Tap("Undo");
        Assert.False(game.Hints.Frame.IsShowing());
        Assert.DoesNotContain(Sounds.Undo, app.Sounds);

        app.Until(() => game.isWin);
        // Targets below 4 are the foundations, so 52 such moves mean that the history holds the
        // whole play-out.
        Assert.Equal(52, MoveHistory_kd.Instance.Get().Count(move => move.to < 4));
    }

    [Fact]
    public void ANewDealEndsTheAutoCompletionOfTheOldGameWhichIsWonUnderItsOwnDate()
    {
        var game = OpenWithOffer();
        (game.gameType, game.gameDateTime) = (GameType.daily, new DateTime(2026, 3, 1));
        AcceptOffer();
        // Long enough for cards to be under way, too short for the game to be finished.
        app.Wait(0.5);
        game.StartDailyGame(new DateTime(2026, 3, 2));
        // Time enough for the new deal to land and for a leftover of the old run to show itself by
        // moving cards. The 52 cards in the columns and the zero moves rule that out.
        app.Wait(8);

        Assert.True(app.Table.AtRest);
        Assert.Equal(52, app.Table.Columns.Sum(column => column.Count()));
        Assert.Equal(0, Stats_kd.Instance.moves);
        Assert.Equal((true, false), (game.Profile.DailyScores.Solved(2026, 3, 1), game.Profile.DailyScores.Solved(2026, 3, 2)));
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("Home")]
    [InlineData("Daily")]
    [InlineData("close the window")]
    public void LeavingDuringTheAutoCompletionBooksTheWin(string way)
    {
        OpenWithOffer();
        AcceptOffer();
        app.Wait(0.5);
        // Closing the window needs no branch here, since the Restart that follows does it. The
        // other ways leave the table first, and their totals are read after the restart too.
        if (way == "Escape")
            app.Press(Key.Escape);
        else if (way is "Home" or "Daily")
            app.Tap(way);
        app.Restart();

        var totals = TotalStats_kd.Instance.GetTotalStats();
        Assert.Equal((1, 1), (totals.gamePlayed, totals.gameWon));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 0.5)]
    public void ADropWinsAtOnceAndATapAfterHalfASecond(bool dragged, double seconds)
    {
        var game = app.OpenFreeCell();
        var king = app.Table[app.ArrangeLastSideGameMove()];
        if (dragged)
            app.Drag(king, game.cardSiteList.Single(site => site.CanDropCard(king)));
        else
            app.TapCard(king.ShortName);
        // Timing starts after the gesture. A dropped king is already in place, while a tapped one
        // has still to fly there.
        var start = app.Runtime.Now;
        app.Until(() => game.isWin);
        Assert.Equal(seconds, (app.Runtime.Now - start).TotalSeconds, tolerance: 0.1);
    }

    [Fact]
    public void AnAutoCompletionThatCanMoveNothingGivesTheTableBack()
    {
        var game = OpenWithOffer();
        // Changes the table behind the open offer: the aces lie under KH and the last column shows
        // KS, so no foundation can be started. The run has to end within one step and free the
        // input.
        app.ArrangeSideGame(["AH AS AD AC KH"]);
        app.Table.Lay(app.Table.Columns[7], "KS");
        AcceptOffer();
        app.Step();
        Assert.True(game.Clickable());
    }

    /// <summary>
    /// In order of preference: AD goes to a foundation although 9S would fit on 10H, 9S goes onto
    /// 10H, 4C goes to the empty column, and 4C goes to a cell when no column is left.
    /// </summary>
    [Theory]
    [InlineData("9S,10H,AD", "AD", "CardSite_0")]
    [InlineData("4C,9S,10H", "9S", "CardAnchor_12")]
    [InlineData("4C,,4S", "4C", "CardAnchor_11")]
    [InlineData("4C,4D,4S", "4C", "CardDeposit_kd_6")]
    public void AHintCarriesACopyToTheBestTargetAndMovesNoCard(string columns, string card, string target)
    {
        var game = app.OpenFreeCell();
        app.ArrangeSideGame([.. columns.Split(','), "KH", "KS", "KC", "7H"]);
        app.Table.Lay(app.Table.Columns[7], "7D");
        app.UntilAtRest();
        var before = app.Table.Layout;

        app.Tap("Hint");
        // The copy is still on its card after 0.4 s, has reached the target after 1.1 s and is
        // gone after 1.8 s. Changing the hint's timing means changing these waits.
        app.Wait(0.4);
        Assert.Equal(app.Table[card].GetPosition(), game.Hints.Frame.Node.Position);
        app.Wait(0.7);
        Assert.Equal(game.allCardSlot.Single(pile => pile.type == target).GetEmptyPosition(1)[0], game.Hints.Frame.Node.Position);
        Assert.False(game.Clickable());

        app.Wait(0.7);
        Assert.True(app.Table.AtRest);
        Assert.Equal(before, app.Table.Layout);
        // Counts the card nodes, so that a copy left behind would show up as a 53rd.
        Assert.Equal(52, game.Board.Cards.Children.Count(node => node.GetComponent<Card>() is not null));
    }

    [Fact]
    public void OneIdleHintFollowsEachTouchOnceTheClockRuns()
    {
        var frame = app.OpenFreeCell().Hints.Frame;
        // A tap on an empty spot doesn't start the clock, so eight idle seconds bring no hint. The
        // drag below is a move and does start it.
        app.TapAt(new Vector2(0, -450));
        app.Wait(8);
        Assert.False(frame.IsShowing());

        app.Drag(app.Table.Columns[0].cardStack[^1], app.Table.Cells[0]);
        app.Wait(7.5);
        Assert.True(frame.IsShowing());
        // Long enough for a second idle hint, which must not come without another touch.
        app.Wait(20);
        Assert.False(frame.IsShowing());
    }

    [Fact]
    public void AnUnknownDifficultyDealsAStockThatCanBeDrawnTurnedOverAndUndone()
    {
        (GameSetting_kd.Instance.diff, GameSetting_kd.Instance.cardMode) = (9, 3);
        app.OpenFreeCell();
        var before = app.Table.Layout;
        Assert.Equal(16, app.Table.Stock.Count());

        // Five draws of three and one of a single card empty the stock of 16, and the seventh tap
        // turns it over. That brings back the first layout, and seven undos have to pass through
        // the same states in reverse.
        for (var i = 0; i < 7; i++)
            app.TapStock();
        Assert.Equal(before, app.Table.Layout);
        for (var i = 0; i < 7; i++)
            app.Tap("Undo");
        Assert.Equal(before, app.Table.Layout);
    }

    /// <summary>
    /// Lays out the first eight columns of the built-in test round and drags 7S to a cell, a move
    /// that makes the game offer to finish by itself. Suits are converted by name, as the round
    /// uses another enum than PlayingCard. The closing wait gives the offer time to settle before
    /// it is tapped.
    /// </summary>
    private GameControl_kd OpenWithOffer()
    {
        var game = app.OpenFreeCell();
        var columns = SolvableData_kd.Instance.GettestRound().cardList.Take(8).Select(
            column => string.Join(' ', column.Select(item => new PlayingCard(Enum.Parse<PlayingSuit>($"{item.suit}"), item.rank))));
        app.ArrangeSideGame([.. columns]);
        app.Drag("7S", onto: app.Table.Cells[0]);
        app.Until(() => game.uiAutoComplete.IsOffering);
        app.Wait(0.5);
        return game;
    }

    /// <summary>
    /// Needs an offer on show: Single throws if no live AutoCompleteView is found, or more than
    /// one.
    /// </summary>
    private void AcceptOffer() => app.Tap(app.LiveNodes().OfType<AutoCompleteView>().Single().uiConfirm);
}
