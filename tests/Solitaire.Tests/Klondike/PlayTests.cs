/*
 * Plays Klondike by taps, drags and direct calls, and checks where cards go, what moves score, and
 * how undo, rescue and a turning window treat them. The test class opens one game in its
 * constructor and closes the app in Dispose; xUnit creates a new instance for each case, so no
 * case sees another's table. Most tests lay out a small table, act, wait until the cards rest, and
 * compare layouts or move counts. Waiting matters because input is refused while a card is in
 * flight.
 */
using Solitaire.Driver;
using Solitaire.Klondike;
using Solitaire.Platform;
using Solitaire.Records;
using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.Tests.Klondike;

public sealed class PlayTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor's body, so the app is running by the time the
    /// constructor opens the game.
    /// </summary>
    private readonly TestApp app = TestApp.Start(prepare: app => app.SeasonPlayer());
    private readonly GameControl game;

    public PlayTests() => game = app.OpenKlondike();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Foundations have slot ids from 6 and columns from 12. AH lies on 6, so 2H goes there
    /// although 3S would take it, and AC goes to 7. The black nines in columns 2 and 3 would both
    /// take 8D, and the first, 12 + 2 = 14, gets it. KD finds the seventh column empty, at 18.
    /// </summary>
    [Theory]
    [InlineData("2H", 6)] // A foundation comes before a column.
    [InlineData("8D", 14)] // The first of two columns.
    [InlineData("AC", 7)] // The first empty foundation.
    [InlineData("KD", 18)] // Only a king opens a column.
    [InlineData("5S", null)]
    public void A_tapped_card_goes_to_the_first_pile_that_takes_it(string card, int? slotId)
    {
        app.ArrangeKlondike(["3S", "9H", "9S", "9C", "6C", "#JD 4D"], waste: card, foundations: ["AH"]);

        app.TapCard(card);

        Assert.Equal(slotId ?? SlotIds.Waste, app.Table[card].slot?.anchorIndex);
        Assert.Equal(slotId is null ? Sounds.Refused : Sounds.Place, app.Sounds[^1]);
        // The state is read before the table comes to rest, while the card is still moving or
        // shaking.
        Assert.Equal(slotId is null ? Card.State.shake : Card.State.move, app.Table[card].state);
        app.UntilAtRest();
    }

    [Theory]
    [InlineData(false, "AH", "", null)] // Another empty foundation would take it.
    [InlineData(true, "AH", "", null)]
    [InlineData(false, "AH 2H", "3S", 12)]
    [InlineData(true, "AH 2H", "3S", 12)]
    public void A_tapped_foundation_card_only_goes_down_to_a_column(bool wide, string foundation, string column, int? slotId)
    {
        app.Resize(wide ? TestApp.Wide : TestApp.Tall);
        app.ArrangeKlondike([column], foundations: [foundation]);
        // The last card listed is the top one, the only one of the foundation that can be tapped.
        var card = foundation.Split(' ')[^1];
        var home = app.Table[card].slot;

        app.TapCard(card);
        app.UntilAtRest();

        Assert.Equal(slotId ?? home?.anchorIndex, app.Table[card].slot?.anchorIndex);
        Assert.Equal(slotId is null ? 0 : 1, Stats.Instance.moves);
    }

    [Fact]
    public void A_run_never_goes_to_a_foundation_and_a_refused_drop_slides_back()
    {
        // 2H alone would fit on AH, but it carries AS and so counts as a run. The red 3D does not
        // take it either, so the tap and both drags must leave the table as it was.
        app.ArrangeKlondike(["#KD 2H AS", "3D"], foundations: ["AH"]);
        var before = app.Table.Layout;

        app.TapCard("2H");
        app.Drag("2H", onto: "AH");
        app.Drag("2H", onto: "3D");
        app.UntilAtRest();

        Assert.Equal(before, app.Table.Layout);
        Assert.Equal(0, Stats.Instance.moves);
    }

    /// <summary>
    /// The reach ends at about 90 across and 130 down from the top card, and the rows test one unit
    /// inside and one outside each limit.
    /// </summary>
    [Theory]
    [InlineData(89, 0, true)]
    [InlineData(91, 0, false)]
    [InlineData(0, -129, true)]
    [InlineData(0, -131, false)]
    public void A_drop_counts_within_reach_of_the_top_card_at_any_zoom(float across, float down, bool taken)
    {
        app.Resize(TestApp.Wide);
        // The long last column is there to make the board zoom out, which is checked below; at
        // full size the test would not show that the reach scales.
        app.ArrangeKlondike(["9S", "", "10D", "", "", "", "#2C #3C #4C #5C #6C #7C KS QH JC 10H 9C 8H 7S 6D 5S"]);
        app.Step();
        app.UntilAtRest();
        Assert.True(game.Board.Scale.X < 0.9f);

        // The offset is in board units, so it is multiplied by the board's scale to become a
        // distance on the stage.
        app.Drag(app.Table["9S"].Node, app.Table["10D"].Node.StagePosition + new Vector2(across, down) * game.Board.Scale);

        Assert.Equal(taken, app.Table["9S"].slot == app.Table["10D"].slot);
    }

    [Theory]
    [InlineData("9S")]
    [InlineData("9C")] // The waste passes to its twin with the card in hand.
    public void A_card_in_hand_while_the_window_turns_stays_under_the_pointer_on_the_tall_layout(string name)
    {
        app.Resize(TestApp.Wide);
        app.ArrangeKlondike(["9S", "", "10D"], waste: "9C");
        app.UntilAtRest();
        var card = app.Table[name];
        var grip = app.Runtime.Stage.ToPixel(app.ReachablePoint(card.Node) ?? Vector2.Zero);
        var pointer = grip + new Vector2(30, 40);
        app.Send(new InputEvent.PointerDown(grip), new InputEvent.PointerMove(pointer));
        app.Step();
        // The spot on the card that lies under the pointer, in the card's own coordinates. After
        // the window turns the same spot has to be there again, to within half a unit.
        var held = card.Node.FromStage(app.Runtime.Stage.FromPixel(pointer));

        app.Resize(TestApp.Tall);
        app.Step();
        Assert.Same(game.Piles.Portrait, game.Piles.InUse);
        Assert.True(card.IsHeld);
        Assert.True(Vector2.Distance(held, card.Node.FromStage(app.Runtime.Stage.FromPixel(pointer))) < 0.5f);

        var stage = app.Runtime.Stage;
        // The card hangs off the pointer by its grip, so the release point is the pointer moved by
        // the distance from the card to 10D, which brings the card itself over the target.
        var onto = stage.ToPixel(stage.FromPixel(pointer) + app.Table["10D"].Node.StagePosition - card.Node.StagePosition);
        app.Send(new InputEvent.PointerMove(onto), new InputEvent.PointerUp(onto), new InputEvent.PointerLeave());
        app.UntilAtRest();
        Assert.Equal("10D " + name, TableView.Describe(app.Table.Columns[2]));
    }

    [Fact]
    public void A_deal_goes_on_in_the_tall_layout_when_the_window_turns_in_the_middle_of_it()
    {
        app.Resize(TestApp.Wide);
        app.UntilAtRest();
        app.Tap("Game");
        app.Tap("New game");
        app.Until(() => game.IsDealing);
        // A few steps into the deal, so that some cards are already placed and others are still to
        // come.
        app.Step(8);

        app.Resize(TestApp.Tall);
        app.Step();
        Assert.Same(game.Piles.Portrait, game.Piles.InUse);
        app.UntilAtRest();
        // 52 cards less the 28 in the columns leave 24.
        Assert.Equal(24, game.cardDeck.Count());
        app.Table.CheckAllCardsPresent();
        // Each card must lie where its pile in the tall layout places it, so none has been left at
        // a position of the wide one.
        Assert.All(game.allCardSlot, pile => Assert.All(pile.cardStack.Index(), at => Assert.Equal(pile.PlaceOf(at.Index), at.Item.Node.Position)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Moves_score_by_the_table_and_undo_takes_them_back(bool wide)
    {
        app.Resize(wide ? TestApp.Wide : TestApp.Tall);
        app.ArrangeKlondike(["#2H 9S", "10D", "#KC 8H", "3S"], waste: "7C AH");
        var before = app.Table.Layout;

        foreach (var (card, points) in new[] { ("9S", 5), ("8H", 0), ("AH", 15), ("2H", 10), ("7C", 5), ("2H", 0) })
        {
            var score = Stats.Instance.score;
            app.TapCard(card);
            Assert.Equal((card, points), (card, Stats.Instance.score - score));
        }

        // The list is copied before the undos, which take moves off the history, so that all of
        // them can be redone below.
        var (after, moves) = (app.Table.Layout, MoveHistory.Instance.Get().ToList());
        // One undo more than there were moves: the last finds nothing to take back and changes
        // nothing. An undo counts as a move, which makes 6 + 6 = 12.
        for (var i = 0; i < 7; i++)
        {
            app.UntilAtRest();
            game.UndoMove();
        }

        Assert.Equal(before, app.Table.Layout);
        Assert.Equal((0, 12), (Stats.Instance.score, Stats.Instance.moves));
        moves.ForEach(game.RedoMove);
        Assert.Equal(after, app.Table.Layout);
    }

    [Fact]
    public void Drawing_three_fans_the_waste_and_a_recycle_brings_the_same_order_round()
    {
        GameSetting.Instance.cardMode = 3;
        var stock = TableView.Describe(game.cardDeck);

        // Eight draws of three use up the 24 cards of the stock.
        for (var i = 0; i < 8; i++)
            app.TapStock();
        app.UntilAtRest();
        // Only the top three are fanned, 35 apart; an older card lies under the leftmost of them,
        // hence -70 twice.
        Assert.Equal([-70, -70, -35, 0], game.cardDraw.cardStack.TakeLast(4).Select(card => card.GetPosition().X - game.cardDraw.Position.X));
        Assert.Equal([game.cardDraw.GetTopCard()], game.cardDraw.cardStack.Where(card => card.Dragable()));

        // The ninth tap turns the waste over. It counts as a move, and the stock is back in its
        // first order.
        app.TapStock();
        Assert.Equal(stock, TableView.Describe(game.cardDeck));
        Assert.Equal(9, Stats.Instance.moves);
    }

    [Theory]
    [InlineData(1, 1, Sounds.DrawOne)]
    [InlineData(3, 1, Sounds.DrawThree)]
    [InlineData(3, 2, Sounds.DrawThree)]
    public void The_draw_sound_is_that_of_the_draw_mode_however_few_cards_are_left(int cardMode, int left, string sound)
    {
        GameSetting.Instance.cardMode = cardMode;
        // Moves all but the wanted number of cards into a column, so that draw three finds fewer
        // than three.
        game.cardAnchorList[6].AddCards(game.cardDeck.cardStack.Skip(left), index: 0);

        app.TapStock();

        Assert.Equal((left, sound), (game.cardDraw.Count(), app.Sounds[^1]));
    }

    [Fact]
    public void A_waste_of_one_card_is_not_recycled()
    {
        game.cardAnchorList[6].AddCards(game.cardDeck.cardStack.Skip(1), index: 0);

        app.TapStock();
        // The first tap draws the last card; the second finds an empty stock and must neither turn
        // the single card back nor count as a move.
        app.TapStock();

        Assert.Equal((1, 1), (game.cardDraw.Count(), Stats.Instance.moves));
    }

    [Fact]
    public void Neither_a_tap_nor_an_undo_is_taken_during_a_flight_or_a_drag()
    {
        app.ArrangeKlondike(["#KD AS", "#KC AH"]);

        app.TapCard("AS");
        app.Tap(app.Table["AH"].Node);
        game.UndoMove();
        app.UntilAtRest();
        var grip = app.Runtime.Stage.ToPixel(app.Table["AH"].Node.StagePosition);
        // The pointer is not released, so the undo that follows comes in the middle of a drag.
        app.Send(new InputEvent.PointerDown(grip), new InputEvent.PointerMove(grip + new Vector2(0, 200)));
        game.UndoMove();

        Assert.True(game.Motion.IsDragging);
        Assert.Equal(1, Stats.Instance.moves);
    }

    /// <summary>
    /// AS lies in the column, then inside the waste, and in the last row in the stock, since no
    /// pile names it.
    /// </summary>
    [Theory]
    [InlineData("#KD #AS #5C 9H", "")]
    [InlineData("9H", "2D AS 5C")]
    [InlineData("9H", "")]
    public void A_rescued_card_comes_from_any_depth_and_an_undo_puts_it_back_there(string column, string waste)
    {
        app.ArrangeKlondike([column, "#QD 4S"], waste);
        var (before, ace) = (app.Table.Layout, app.Table["AS"]);

        // Asks the card's own slot for the rescue, without the button and its daily ration.
        Assert.True(((CardSlot)ace.slot!).OnVideoBangSelect(ace));
        app.UntilAtRest();
        Assert.Equal("AS", TableView.Describe(game.cardSiteList[0]));

        game.UndoMove();
        Assert.Equal(before, app.Table.Layout);
    }

    [Fact]
    public void Repeated_hints_for_one_card_cycle_through_the_columns()
    {
        app.ArrangeKlondike(["3S", "3C", "2H"], foundations: ["AH"]);
        var card = (CardBase)app.Table["2H"];

        // Each entry in curMoveAniList stands for one hint already given, and their number picks
        // the next target: one gives column 12, two give 13, and three lead on to the foundation
        // at 6.
        foreach (var slotId in new[] { 12, 13, 6 })
        {
            card.curMoveAniList.Add(0);
            Assert.Equal(slotId, MoveRule.Instance.SmartMove2([card], game.cardAnchorList[2])?.anchorIndex);
        }
    }

    [Fact]
    public void The_piles_for_show_take_any_card_without_telling_the_game()
    {
        var heard = false;
        game.dailyChangeSite += _ => heard = true;

        foreach (var pile in new CardSlot[] { new AniCardAnchor(game, 20), new AniCardSite(game, 21) })
        {
            // 7H would fit neither an empty column nor an empty foundation by the rules, so taking
            // it shows that these piles do not apply them.
            Assert.True(pile.CanDropCard(app.Table["7H"]));
            pile.Receive([app.Table["7H"]]);
            app.Until(() => !game.Motion.moving);
            Assert.Equal(pile.Position, app.Table["7H"].GetPosition());
        }

        Assert.False(heard);
    }
}
