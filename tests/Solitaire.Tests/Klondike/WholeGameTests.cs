/*
 * Plays whole Klondike games through the simulated application, by pointer gestures, solver moves
 * and direct calls. Each test starts its own TestApp, opens the game from it and then reads piles,
 * counters and stored preferences. Two of them rest on a round trip: the layout noted after the
 * deal must come back once the moves are undone. The last also leaves the game and opens it again,
 * which must give the table as it was left.
 */
using Solitaire.Driver;
using Solitaire.Klondike;
using Solitaire.Platform;
using Solitaire.Records;
using Solitaire.Shell;
using Solitaire.Solvers;
using Solitaire.Table;

namespace Solitaire.Tests.Klondike;

public class WholeGameTests
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void A_game_is_won_through_the_pointer(bool wide, int draw)
    {
        using var app = TestApp.Start(size: wide ? TestApp.Wide : TestApp.Tall, prepare: app =>
        {
            app.SeasonPlayer();
            app.Preferences.SetInt("cardMode", draw);
        });
        var game = app.OpenKlondike();

        // After a lost game the next deal is one that can be won.
        game.lostCount = 1;
        game.StartNewGame(false, GameType.normal);
        app.Until(() => game.IsDealing);

        app.WinKlondike();

        // Thirteen cards on each foundation account for the full pack of 52, so none is left in a
        // column, the stock or the waste.
        Assert.All(game.cardSiteList, foundation => Assert.Equal(13, foundation.Count()));
        app.Until(() => game.isWin, 60);
        Assert.Single(app.Host.Events, "胜率统计_每日获胜牌局数");
        Assert.Equal(1, Counters.getCurrDayWin());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Hasty_play_that_never_waits_for_the_cards_loses_none_and_can_all_be_undone(int seed)
    {
        using var app = TestApp.Start(seed, prepare: app =>
        {
            app.SeasonPlayer();
            app.Preferences.SetInt("cardMode", seed % 2 == 0 ? 3 : 1);
        });
        var game = app.OpenKlondike();
        var (dealt, random) = (app.Table.Layout, new Random(seed));
        // Picks the top card of a random active pile, or the pile's own node when it is empty, so
        // empty piles are tapped and dropped on too. ElementAt throws if fewer than 13 piles are
        // active.
        Vector2 AnyPile() => app.Table.Game.allCardSlot.Where(pile => pile.Node.Active).Select(pile => pile.GetTopCard()?.Node ?? pile.Node)
            .ElementAt(random.Next(13)).StagePosition;
        Action[] gestures =
        [
            () => app.TapAt(AnyPile()),
            () => app.TapAt(game.deck[random.Next(52)].Node.StagePosition),
            () => app.TapAt(game.cardDeck.Node.StagePosition),
            () => app.Drag(AnyPile(), AnyPile()),
            () => app.Step(random.Next(30)),
        ];

        for (var i = 1; i <= 1500; i++)
        {
            // Nothing here waits for cards to land. Time passes only as far as the gestures let
            // it, so undos and resizes also fall into running moves.
            gestures[random.Next(gestures.Length)]();
            if (i % 17 == 0)
                game.UndoMove();
            if (i % 101 == 0)
                app.Resize(app.Runtime.Stage.IsPortrait ? TestApp.Wide : TestApp.Tall);
            // Checking after each round shows a lost card at the gesture that lost it, not 1500
            // rounds later.
            app.Table.CheckAllCardsPresent();
        }

        app.UndoKlondike();
        Assert.Equal(dealt, app.Table.Layout);
    }

    [Fact]
    public void A_game_is_turned_in_play_undone_to_its_start_saved_and_restored()
    {
        using var app = TestApp.Start(prepare: app => app.Host.HelpRates = ScriptedHost.NoHelp);
        var game = app.OpenKlondike();
        GameSetting.Instance.firstPlay = 4;
        var dealt = app.Table.Layout;

        // Of the 60 moves, those at index 5, 18, 31, 44 and 57 are followed by a turn of the
        // window. Five turns are an odd number, so a game begun in portrait ends in landscape.
        foreach (var (index, move) in new KlondikeRules(1).Solve(app.Table.Position)!.Take(60).Index())
        {
            app.Play(move);
            if (index % 13 == 5)
                app.Resize(app.Runtime.Stage.IsPortrait ? TestApp.Wide : TestApp.Tall);
        }

        app.UntilAtRest();
        Assert.Same(game.Piles.Landscape, game.Piles.InUse);
        app.UndoKlondike();

        Assert.Equal(dealt, app.Table.Layout);
        // An undo counts as a move as well: 60 played and 60 taken back make 120, while the score
        // returns to 0.
        Assert.Equal((0, 120), (Stats.Instance.score, Stats.Instance.moves));

        app.TapStock();
        var left = app.Table.Layout;
        app.Press(Key.Escape);
        app.Tap("Save and leave");
        var waste = app.Preferences.GetString("SaveHistory_CardDraw10");
        Assert.StartsWith("""{"anchorIndex":10,"cards":[{"suit":""", waste);
        // The game is left in landscape and reopened in portrait, so the restored layout cannot
        // depend on the window's shape.
        app.Resize(TestApp.Tall);
        game = app.OpenKlondike();

        Assert.Equal(left, app.Table.Layout);
        app.Table.CheckAllCardsPresent();
        // The tap on the stock is move 121. The count survives the restore but the undo history
        // does not.
        Assert.Equal((121, 0), (Stats.Instance.moves, MoveHistory.Instance.Count()));
        Assert.True(game.restartGameBtnShowOrHide);
        Assert.Equal(waste, app.Preferences.GetString("SaveHistory_CardDraw10"));
    }
}
