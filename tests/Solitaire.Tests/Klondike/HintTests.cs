/*
 * Checks the hint show of Klondike, in which copies of cards glide to where they could go while
 * the real table stays as it is, and the verdict that a game is lost when no move gains anything.
 * Open starts a game, and Bury leaves only chosen cards in play so that the verdict can be
 * foreseen. Watch must be called once a show has started; it follows each copy to its pile and
 * returns the hints in order. The remaining tests cover when hints start by themselves, when they
 * stop, and when no verdict may fall.
 */
using Solitaire.Daily;
using Solitaire.Driver;
using Solitaire.Klondike;
using Solitaire.Platform;
using Solitaire.Shell;
using Solitaire.Solvers;
using Solitaire.Table;

namespace Solitaire.Tests.Klondike;

public sealed class HintTests
{
    /// <summary>
    /// Written for a hint whose copy comes to rest on the waste, which means drawing a card.
    /// </summary>
    private const string FromStock = "stock";

    /// <summary>
    /// Columns are parted by | and counted from 0, and F is a foundation. In the first row AD goes
    /// up first, then 9H with its 8S is shown to column 2 and to column 1, since moving it uncovers
    /// 2C. Shifting 7H from one black eight to another uncovers nothing hidden: it is left out
    /// while AD can go up, and shown before the stock when nothing better exists.
    /// </summary>
    [Theory]
    [InlineData("#2C 9H 8S|10C|10S|#3C AD", "", "", "AD>F 9H>2 9H>1")]
    [InlineData("#3C 2S", "AH", "", "AH>F AH>0")]
    [InlineData("KS|#3C KH|5C", "", "", "KH>3")]
    [InlineData("#2C 8S 7H|8C|#3C AD", "", "", "AD>F")]
    [InlineData("#2C 9H|10C|#4C 3S 2H|3C", "", "AH", "2H>F 9H>1")]
    [InlineData("#2C 8S 7H|8C", "", "", "7H>1 stock")]
    [InlineData("#2C 3S", "", "AH 2H", "2H>0 stock")]
    [InlineData("#2C 9S", "", "", FromStock)]
    public void Hints_glide_in_turn_and_change_nothing(string columns, string waste, string foundation, string expected)
    {
        using var app = Open();
        app.ArrangeKlondike(columns.Split('|'), waste, [foundation]);
        var before = app.Table.Layout;

        app.Tap("Hint");

        // Column piles have ids from FirstColumn on, so subtracting it gives the column's index.
        var shown = Watch(app).Select(hint => hint.Target.Role == PileRole.Waste ? FromStock
            : $"{hint.Card.ShortName}>{(hint.Target.Role == PileRole.Foundation ? "F" : hint.Target.anchorIndex - SlotIds.FirstColumn)}");
        Assert.Equal(expected, string.Join(' ', shown));
        Assert.Equal(before, app.Table.Layout);
    }

    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(2, 3, true)]
    [InlineData(3, 3, false)]
    [InlineData(4, 1, true)]
    public void Every_hint_of_a_winnable_game_is_a_legal_move(int seed, int cardMode, bool wide)
    {
        using var app = TestApp.Start(seed, wide ? TestApp.Wide : TestApp.Tall, prepare: app => app.SeasonPlayer());
        GameSetting.Instance.cardMode = cardMode;
        var game = app.OpenKlondike();
        var rules = new KlondikeRules(cardMode);
        IEnumerable<PlayerMove>? way;
        // Deals again until the solver finds a way to win, because only in a winnable game is a
        // verdict of loss certain to be wrong.
        while ((way = rules.Solve(app.Table.Position)) is null)
            app.DealKlondike();

        foreach (var move in way)
        {
            app.UntilAtRest();
            if (game.uiAutoComplete.IsShowing())
                break;
            // The legal moves are listed before the hint is asked for. A run is known by its
            // leading card, the one Count places from the end of its pile, which is also the card
            // that Watch reports.
            var legal = rules.LegalMoves(app.Table.Position).OfType<PlayerMove.Drag>()
                .Select(drag => (Card: app.Table[drag.From].cardStack[^drag.Count], Target: app.Table[drag.To])).ToList();
            app.Press(Key.H);
            Assert.False(game.failureMatch, app.Table.Layout);
            // Hints to draw are passed over, as the list holds only drags. Empty piles are
            // interchangeable: a hint to one of them is accepted if the rules name another, which
            // is when both counts add up to 0.
            foreach (var (card, target) in Watch(app).Where(hint => hint.Target != game.cardDraw))
                Assert.Contains(legal, other => other.Card == card && (other.Target == target || other.Target.Count() + target.Count() == 0));
            app.Play(move);
        }
    }

    [Fact]
    public void A_press_ends_the_hints_and_an_empty_stock_only_shines()
    {
        using var app = Open();
        app.ArrangeKlondike(["#2C 9H", "10C", "10S"]);
        app.Press(Key.H);
        app.Wait(0.2);
        Assert.True(app.Shows("Hint   1/2"));

        app.TapAt(new Vector2(0, -300));
        // Watch finds no copies left, so the press has ended the show before its second hint.
        Assert.Empty(Watch(app));

        app.ArrangeKlondike(["#2C 9S"]);
        app.Table.Waste.AddCards(app.Table.Stock.cardStack);
        app.Table.Lay(app.Table.Waste, "5C");
        app.Press(Key.H);
        app.Wait(0.2);
        Assert.True(app.Klondike.uiHint.IsShowing() && !app.Klondike.Hints.hinting && app.Shows("fanpai"));
    }

    [Theory]
    [InlineData("10D 9D", true)]
    [InlineData("9D", false)] // A tap on the empty stock leaves a single card where it is.
    [InlineData("", false)]
    public void The_empty_stock_shines_only_when_a_tap_there_turns_the_waste_over(string waste, bool shines)
    {
        using var app = Open();
        app.ArrangeKlondike(["#2C 5D", "7H"], waste, ["AS 2S 3S 4S 5S 6S"]);
        // Empties the stock by putting its cards beneath the first column, so the only thing left
        // to show after 6S is turning the waste over.
        app.Table.Columns[0].AddCards(app.Table.Stock.cardStack, index: 0);
        app.UntilAtRest();

        app.Press(Key.H);
        Assert.Equal("6S>1", string.Join(' ', Watch(app).Select(hint => $"{hint.Card.ShortName}>{hint.Target.anchorIndex - SlotIds.FirstColumn}")));
        app.Wait(0.2);

        Assert.Equal((shines, shines), (app.Klondike.uiHint.IsShowing(), app.Shows("fanpai")));
    }

    /// <summary>
    /// The stock is written in the order of drawing. Drawing three from 3S 8H 3C 4C offers 3C and
    /// then 4C, never the 8H that would fit on 9S, so the game is lost; from 3S 4C 3C 8H the second
    /// draw offers 8H. In the fifth row 2S can go to 3D and free 3H for its foundation, while
    /// without 3D there is no such way.
    /// </summary>
    [Theory]
    [InlineData(1, "9S", "3S 3C", "", true)]
    [InlineData(1, "9S", "3S 8H 3C", "", false)]
    [InlineData(3, "9S", "3S 8H 3C 4C", "", true)]
    [InlineData(3, "9S", "3S 4C 3C 8H", "", false)]
    [InlineData(1, "3H 2S|3D", "", "AH 2H", false)]
    [InlineData(1, "3H 2S", "", "AH 2H", true)]
    [InlineData(1, "4S|2C", "", "AH 2H 3H", false)]
    public void The_verdict_comes_only_when_no_move_gains_anything(int cardMode, string open, string stock, string foundation, bool lost)
    {
        using var app = Open();
        GameSetting.Instance.cardMode = cardMode;
        Bury(app, open, stock, foundation);

        app.Tap("Hint");
        app.Wait(1);

        Assert.Equal((lost, lost ? 1 : 0), (app.Klondike.uiGameWin.Node.Active, app.Klondike.lostCount));
    }

    [Fact]
    public void A_lost_challenge_is_recorded_and_stays_on_the_table()
    {
        using var app = TestApp.Start(prepare: app => app.SeasonPlayer());
        app.OpenDailyScreen();
        app.StartChallenge(8, 0);
        Bury(app, "9S");

        app.Tap("Hint");
        app.Wait(0.3);

        // A challenge is recorded as lost for its day, but unlike an ordinary game it does not
        // open the result box.
        Assert.True(app.Shows("gameover") && !app.Klondike.uiGameWin.Node.Active);
        Assert.Equal(DataDailyChallengeStructure.PlayState.lose, DataDailyManager.Instance.getEveryDayisWin(2026, 3, 8, 0));
    }

    [Fact]
    public void A_table_that_is_being_dealt_or_is_won_gets_no_verdict()
    {
        using var app = TestApp.Start(prepare: app => app.SeasonPlayer());
        app.Tap("Klondike");
        app.Until(() => GameControl.gameControl is { IsDealing: true });
        // Hints are asked for during the deal, right after the winning tap and again a second
        // later; none of these may count as a loss.
        app.Press(Key.H);
        app.ArrangeLastMove();
        app.TapCard("KS");
        app.Press(Key.H);
        app.Wait(1);
        app.Press(Key.H);

        Assert.False(app.Klondike.failureMatch);
    }

    [Fact]
    public void Only_the_first_game_hints_by_itself_and_not_after_a_verdict()
    {
        // Started without SeasonPlayer, since only a new player's first game hints by itself.
        using var app = TestApp.Start();
        var game = app.OpenKlondike();
        app.Wait(4);
        app.TapStock();
        app.Wait(5.5);
        // 9.5 s have passed in all, but just 5.5 since the tap on the stock, so a tap starts the
        // wait anew. The hint then follows within another second.
        Assert.False(game.Hints.hinting);
        app.Until(() => game.Hints.hinting, 1);

        Bury(app, "9S");
        app.Until(() => game.failureMatch, 7);
        app.Wait(1);
        game.ShowGameWin(false, false);
        app.TapAt(new Vector2(0, -300));
        // Long enough for several more waits to run out; the loss must still be counted only once.
        app.Wait(20);
        Assert.Equal(1, game.lostCount);

        app.DealKlondike();
        app.Wait(6.3);
        Assert.False(game.Hints.hinting);
    }

    private static TestApp Open()
    {
        var app = TestApp.Start(prepare: app => app.SeasonPlayer());
        app.OpenKlondike();
        return app;
    }

    /// <summary>Lays these cards out, and every other face down beneath the first column's.</summary>
    private static void Bury(TestApp app, string open, string stock = "", string foundation = "")
    {
        app.ArrangeKlondike(open.Split('|'), foundations: [foundation]);
        // The stock has to be emptied before the chosen cards are laid there, or they would be
        // swept under the column as well.
        app.Table.Columns[0].AddCards(app.Table.Stock.cardStack, index: 0);
        app.Table.Lay(app.Table.Stock, stock);
        app.UntilAtRest();
    }

    /// <summary>Each hint until the show is over: its leading card, and the pile on which the copy comes to rest.</summary>
    private static List<(Card Card, Pile Target)> Watch(TestApp app)
    {
        List<(Card, Pile)> shown = [];
        var hints = app.Klondike.Hints;
        // Each round handles one hint, and the list stays empty if no show is running. The pauses
        // matter: 0.7 s lets the copy reach its pile, and 0.2 s after the hint ends lets the next
        // copies appear.
        while (hints.Display.Copies is [var copy, ..] copies)
        {
            app.Wait(0.7);
            // The target is the one active pile whose next free place lies within 1 unit of the
            // copy; Single fails the test if there is none or more than one.
            var target = app.Klondike.allCardSlot.Single(pile =>
                pile.Node.Active && Vector2.Distance(pile.GetEmptyPosition(copies.Count)[0], copy.GetPosition()) < 1);
            shown.Add((app.Table[copy.ShortName], target));
            app.Until(() => !hints.hinting);
            app.Wait(0.2);
        }

        return shown;
    }
}
