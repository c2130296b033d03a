/*
 * Runs the same checks on FreeCell and Spider for starts, replays, leaving, dialogs, wins,
 * dealing, layout and random input, and adds a few that need one game only. Tests that concern
 * waiting set Host.HoldsAnswers, which keeps the host's answers back until ReleaseAnswers, so that
 * the moment between a request and its effect can be examined. Tests with a handwritten deal call
 * ResetCardsState before dealCardAni.StartDeal, then wait for the dealing to end. Results come
 * from the table's layout and from the records in the game's Profile.
 */
using SkiaSharp;
using Solitaire.Driver;
using Solitaire.Platform;
using Solitaire.Records;
using Solitaire.Screens;
using Solitaire.Shell;
using Solitaire.SideGames;
using Solitaire.Spider;
using Solitaire.Table;

namespace Solitaire.Tests.SideGames;

/// <summary>What the FreeCell and the Spider table do alike.</summary>
public sealed class SideTableTests : IDisposable
{
    private readonly TestApp app = TestApp.Start();

    public static TheoryData<string> Games => ["FreeCell", "Spider"];

    public void Dispose() => app.Dispose();

    [Theory]
    [MemberData(nameof(Games))]
    public void AReplayRestoresTheDealAndOnlyANewGameBooksALoss(string name)
    {
        var game = app.OpenSideGame(name);
        var (dealt, records) = (app.Table.Layout, game.Profile.Records);
        app.MakeASideGameMove();
        // A hint is put on show so that the replay has one to clear away.
        game.ShowHint();
        game.RestartGame();
        app.Step();
        Assert.False(game.Hints.Frame.IsShowing());
        app.UntilAtRest();
        // The move made before the replay must be out of the history: an undo now changes neither
        // the table nor the count.
        game.UndoMove();
        Assert.Equal((dealt, 0, 0), (app.Table.Layout, records.Running.moves, records.Lifetime.GetTotalStats().gamePlayed));

        game.StartNewGame();
        app.Step();
        app.UntilAtRest();
        Assert.Equal(1, records.Lifetime.GetTotalStats().gamePlayed);
        // Starts are counted per day: the opening deal, the replay and the new game make three,
        // although just one loss is booked.
        Assert.Equal(3, app.Preferences.GetInt("2026_3_18startGame"));
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void StartsWaitForTheHostAndAreRefusedDuringADeal(string name)
    {
        var game = app.OpenSideGame(name);
        var day = new DateTime(2026, 3, 2);
        app.Host.HoldsAnswers = true;
        // Three starts are asked for while the host holds its answers. For a second nothing may
        // move, and after the release the first request, the daily game, is the one that counts.
        game.StartDailyGame(day);
        game.StartNewGame();
        game.RestartGame();
        app.Wait(1);
        Assert.True(app.Table.AtRest);

        app.Host.ReleaseAnswers();
        // Puts the next request in the middle of the deal, where it must be dropped and not
        // queued.
        app.Wait(0.2);
        game.StartDailyGame(day.AddDays(1));
        app.UntilAtRest();

        Assert.Equal((GameType.daily, day, 0), (game.gameType, game.gameDateTime, app.Host.HeldAnswers));
        // One loss, for the game that was open at first; the refused starts book nothing.
        Assert.Equal(1, game.Profile.Records.Lifetime.GetTotalStats().gamePlayed);
        app.Table.CheckAllCardsPresent();
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void HomeWaitsForTheHostWhileEscapeLeavesAtOnce(string name)
    {
        app.OpenSideGame(name);
        app.Host.HoldsAnswers = true;
        app.Tap("Home");
        app.Wait(1);
        Assert.NotEqual(SceneNames.Home, app.Scene);
        app.Host.ReleaseAnswers();
        app.Until(() => app.Scene == SceneNames.Home);

        app.Host.HoldsAnswers = false;
        app.OpenSideGame(name);
        app.Press(Key.Escape);
        // Read straight after the key press with no wait, unlike the way through Home above.
        Assert.Equal(SceneNames.Home, app.Scene);
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void EscapeClosesTheTopmostDialogAndLeavesOnlyWhenNoneIsOpen(string name)
    {
        var game = app.OpenSideGame(name);
        // The stack pairs each opening call with its screen, in the order of opening, so the last
        // entry lies on top.
        var (dialogs, answers) = (game.Dialogs, new List<bool>());
        (Action Open, Component Screen)[] stack =
        [
            (game.ShowUIOption, dialogs.uiOption), (game.ShowRate2Unlock, dialogs.uiRateBox), (game.ShowUIDaily7, dialogs.uiDaily),
            (() => game.ShowMessageBox("OK"), dialogs.uiMessageBox), (game.ShowLeaderBoard, dialogs.uiScores),
            (game.ShowStatistics, dialogs.uiStatistics), (() => game.ShowNYMessageBox("OK", answers.Add), dialogs.uiMessageBoxNY),
        ];
        Array.ForEach(stack, entry => entry.Open());
        for (var open = stack.Length - 1; open >= 0; open--)
        {
            // Two quick presses may close just one dialog: the second comes while the first is
            // still closing and must not reach the dialog below. The wait then lets the closing
            // finish.
            app.Press(Key.Escape);
            app.Press(Key.Escape);
            app.Wait(0.6);
            Assert.Equal(stack[..open], stack.Where(entry => entry.Screen.Node.IsLive));
        }

        // Closing the question by Escape answers it once, with false.
        Assert.Equal([false], answers);
        Assert.NotEqual(SceneNames.Home, app.Scene);
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void AWinningMoveCountsOnceEvenIfTheWindowClosesBeforeItLands(string name)
    {
        app.OpenSideGame(name);
        app.TapCard(app.ArrangeLastSideGameMove());
        // No time passes between the tap and the closing, so the win has to be booked when the
        // move is made and not when the card lands.
        app.Restart();

        // No table is open after the restart, so the records are taken from GameRecords and not
        // from a game.
        var totals = (name == "Spider" ? GameRecords.Spider : GameRecords.FreeCell).Lifetime.GetTotalStats();
        Assert.Equal((1, 1), (totals.gamePlayed, totals.gameWon));
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void AStartAnsweredAfterTheWinningMoveLeavesTheWinToTheGameThatWasPlayed(string name)
    {
        var game = app.OpenSideGame(name);
        var (played, asked) = (new DateTime(2026, 3, 1), new DateTime(2026, 3, 2));
        (game.gameType, game.gameDateTime) = (GameType.daily, played);
        app.Host.HoldsAnswers = true;
        // Both requests are pending while the winning move is made, and are answered after it. The
        // win must stay with March 1, the day being played, and the table then goes on to March 2.
        game.RestartGame();
        game.StartDailyGame(asked);
        app.TapCard(app.ArrangeLastSideGameMove());
        app.Host.ReleaseAnswers();
        app.UntilAtRest();

        var scores = game.Profile.DailyScores;
        Assert.Equal((true, false), (scores.Solved(2026, 3, 1), scores.Solved(2026, 3, 2)));
        Assert.Equal(1, game.Profile.Records.Lifetime.GetTotalStats().gameWon);
        Assert.Equal((GameType.daily, asked), (game.gameType, game.gameDateTime));
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void ADealThatNamesAMissingCardTakesAnotherAndFinishes(string name)
    {
        var game = app.OpenSideGame(name);
        var logged = new List<string>();
        app.Runtime.Log.Written += logged.Add;
        game.ResetCardsState();
        // Cards are written as suit-rank with spaces between them, and a bar starts the next
        // column. Rank 14 doesn't exist, so another card must fill that place: the first column
        // still gets two cards and the log names the missing one.
        game.dealCardAni.StartDeal(game.deck, game.cardDeck, game.cardAnchorList, new CardSolvableRound_spider("0-1 0-14|0-2"));
        app.Until(() => game.dealCardAni.finish);

        Assert.Equal([2, 1, 0], game.cardAnchorList.Take(3).Select(column => column.Count()));
        Assert.Single(logged, line => line.EndsWith("Spades:14", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first deal has stray tabs and line breaks and fills two columns; the rest stay empty.
    /// The second has more than ten columns, and what follows the tenth is left out.
    /// </summary>
    [Theory]
    [InlineData("\r\n\t0-1  0-2\t| 0-3 |\r\n\t", "2 1 0 0 0 0 0 0 0 0")]
    [InlineData("0-1|0-1|0-1|0-1|0-2|0-2|0-2|0-2|0-3|0-3|\r\n\t0-4 0-4|0-5|", "1 1 1 1 1 1 1 1 1 1")]
    public void ADealWithOddSpacingOrTooFewOrTooManyColumnsIsStillDealt(string deal, string counts)
    {
        var game = app.OpenSpider();
        game.ResetCardsState();
        game.dealCardAni.StartDeal(game.deck, game.cardDeck, game.cardAnchorList, new CardSolvableRound_spider(deal));
        app.UntilAtRest();

        Assert.Equal(counts, string.Join(' ', game.cardAnchorList.Select(column => column.Count())));
        // Cards that the deal didn't name must still be somewhere on the table.
        app.Table.CheckAllCardsPresent();
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void ADaysFirstVisitDealsOnceItsReminderIsPutOffAndTheNextDealsAtOnce(string name)
    {
        app.OpenSideGame(name);
        app.Press(Key.Escape);
        app.Clock.Advance(TimeSpan.FromDays(1));
        // Taps the menu entry itself, as the new day's reminder appears and has to be put off
        // before the deal.
        app.Tap(name);
        app.Tap("Later");
        app.UntilAtRest();

        app.Wait(1);
        app.Press(Key.Escape);
        app.OpenSideGame(name);
        // The second visit is on the same day, so the reminder must not come again.
        Assert.False(app.Shows("Later"));
    }

    [Theory]
    [InlineData("FreeCell", SideGameSteps.LongestFreeCellColumn)]
    [InlineData("Spider", SideGameSteps.LongSpiderColumn)]
    public void TheLongestColumnStaysReadableAndPlayableAndAWideWindowStaysInUse(string name, string cards)
    {
        GameSetting_spider.Instance.cardDiff = 2;
        var game = app.OpenSideGame(name);
        foreach (var size in new[] { TestApp.Wide, TestApp.Tall })
        {
            app.Resize(size);
            app.ArrangeSideGame([cards]);
            app.Wait(1);
            var (stage, column) = (app.Runtime.Stage, app.Table.Columns[0].cardStack);
            // The height as drawn, with the board's scale, to compare with positions on the stage.
            var height = game.Metrics.CardSize.Y * game.Board.Scale.Y;
            var heads = column.Where(card => card.flip).Select(card => card.Node.StagePosition.Y).ToList();

            // Y falls down the column, so upper minus lower is the visible strip of a card. The
            // narrowest strip decides whether the column can be read.
            var leastStep = heads.Zip(heads.Skip(1), (upper, lower) => upper - lower).Min();
            // The strip must be at least 15 units and the legible share of the card's height; 0.1
            // allows for rounding.
            Assert.True(leastStep >= Math.Max(15, height * FannedColumn.LegibleShare - 0.1));
            // Half a card below the last card's centre is its lower edge, which must stay clear of
            // the bottom bar.
            Assert.True(heads[^1] - height / 2 >= stage.Bottom + BottomBarView.HeightOn(stage));
            Assert.True(app.Table.Columns[^1].Node.StagePosition.X - column[0].Node.StagePosition.X > 0.6 * stage.Width);

            var top = column[^1];
            app.Drag(top, app.Table.Columns[3]);
            Assert.Equal(app.Table.Columns[3], top.slot);
        }
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void NoStormOfInputLosesACardOrLocksTheTable(string name)
    {
        var game = app.OpenSideGame(name);
        var dealt = app.Table.Layout;
        // A fixed seed gives the same sequence in every run, so a failure can be repeated.
        var random = new Random(5);
        Vector2 OnACard() => game.deck[random.Next(game.deck.Count)].Node.StagePosition;
        // Chooses among the first eight columns, as FreeCell has no more. An empty column gives
        // its own place as the target.
        Vector2 OnATop() => (app.Table.Columns[random.Next(8)] is var pile && pile.GetTopCard() is { } top ? top.Node : pile.Node).StagePosition;
        // The tap on a top card is listed twice and so comes up in two of seven draws. Steps of 0
        // to 19 frames let gestures meet cards at rest as well as in flight.
        Action[] gestures =
        [
            () => app.TapAt(OnACard()), () => app.TapAt(OnATop()), () => app.TapAt(OnATop()), () => app.Drag(OnATop(), OnATop()),
            game.UndoMove, () => app.Step(random.Next(20)), () => app.Resize(random.Next(2) == 0 ? TestApp.Tall : TestApp.Wide),
        ];
        for (var i = 0; i < 1500; i++)
        {
            gestures[random.Next(gestures.Length)]();
            app.Table.CheckAllCardsPresent();
        }

        app.UntilAtRest();
        // The count is read once, before the loop, and includes undos made during the storm. It is
        // therefore at least the number of moves to take back, and surplus calls find an empty
        // history.
        for (var moves = game.Profile.Records.Running.moves; moves > 0; moves--)
            game.UndoMove();
        app.UntilAtRest();
        Assert.Equal(dealt, app.Table.Layout);
    }

    [Fact]
    public void EveryFaceStyleTellsAllTheCardsApartAndShowsAtOnce()
    {
        var game = app.OpenFreeCell();
        // Shared by all the styles, so a picture has to differ from the other cards of its style
        // and from those of the other styles too.
        var seen = new HashSet<string>();
        for (var style = 0; style < BuiltInStyles.Instance.FaceCount; style++)
        {
            GameSetting_kd.Instance.style = style;
            game.ChangeCardFront();
            foreach (var card in game.deck)
            {
                using var bitmap = new SKBitmap(44, 58);
                using var canvas = new SKCanvas(bitmap);
                canvas.Clear();
                // Painted right after ChangeCardFront with no frame between, so the new face must
                // be ready at once. A missing picture leaves the bitmap blank, and a second blank
                // one fails as a duplicate.
                card.View.Picture?.Paint(canvas, bitmap.Info.Rect);
                Assert.True(seen.Add(Convert.ToBase64String(bitmap.Bytes)), $"{card.ShortName} in style {style}");
            }
        }
    }

    [Fact]
    public void ARatingIsThankedForOnceWhenThePlayerComesBack()
    {
        var game = app.OpenFreeCell();
        game.ShowFinishRateMessage();
        // Pausing and resuming stands for the player going off to rate and coming back. The first
        // return brings the thanks, closed with OK; the second must not bring it again.
        app.Pause(true);
        app.Pause(false);
        app.Tap("OK");
        app.Wait(0.5);
        app.Pause(true);
        app.Pause(false);
        Assert.False(app.Shows(UIConstantString.RATE_5_STAR_TIP));
    }
}
