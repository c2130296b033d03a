/*
 * Runs the win animations of a Klondike table in a driven app and checks how long they last, where
 * the cards go and what a run leaves behind. Each test starts its own app and opens Klondike. All
 * but the one with the self-starting house then call WinWithAnimation, which deals, wins with one
 * tap and returns once the chosen animation is playing. From there the tests let time pass with
 * Wait or Until and read the state of the cards.
 */
using Solitaire.Animation;
using Solitaire.Driver;
using Solitaire.Platform;
using Solitaire.Table;

namespace Solitaire.Tests.Animation;

public sealed class WinAnimationTests
{
    [Theory]
    [InlineData(0, 11.5, 11.6)]
    [InlineData(1, 10.1, 10.2)]
    [InlineData(2, 5.6, 5.7)]
    [InlineData(3, 7.0, 7.9)]
    [InlineData(4, 7.8, 8.2)]
    public void A_run_ends_on_time_with_whole_cards_that_stay_still(int index, double soonest, double latest)
    {
        using var app = TestApp.Start(prepare: app => app.SeasonPlayer());
        var game = app.OpenKlondike();
        var animation = app.WinWithAnimation(index);
        var began = app.Runtime.Time;

        // The start time was read after WinWithAnimation had seen IsPlaying, so the span measured
        // here leaves out the deal and the winning tap.
        app.Until(() => !animation.IsPlaying);

        Assert.InRange(app.Runtime.Time - began, soonest, latest);
        Assert.True(game.isWin);
        Assert.All(game.deck.Select(card => card.Node), node =>
        {
            Assert.Equal((game.Board.Cards, true, 1, Vector2.One, 0), (node.Parent, node.Active, node.Alpha, node.Scale, node.Rotation));
            // A card on its way can match the values above for an instant, so the absence of a
            // tween is what proves that it stays there.
            Assert.False(node.IsTweening());
        });
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_new_deal_breaks_a_run_off_for_good(int index)
    {
        using var app = TestApp.Start(prepare: app => app.SeasonPlayer());
        var game = app.OpenKlondike();
        app.WinWithAnimation(index);
        // The shortest run lasts at least 5.6 seconds, so after 4.5 each of the five is still
        // playing when the new deal comes.
        app.Wait(4.5);

        game.StartNewGame(false, GameType.normal);
        // Twelve seconds outlast even the longest run of 11.6, so any step left over from it would
        // have disturbed the new deal by now.
        app.Wait(12);

        Assert.True(app.Table.AtRest);
        Assert.False(game.isWin);
        Assert.Equal(Vector2.Zero, game.Board.Cards.Position);
        // Alpha is held by both the node and its view. Their product is 1 only if neither was left
        // faded, for instance 1 * 0.5 would fail.
        Assert.All(game.deck, card => Assert.Equal((game.Board.Cards, 1), (card.Node.Parent, card.Node.Alpha * card.View.Alpha)));
    }

    [Theory]
    [InlineData(3, 2.5)]
    [InlineData(4, 3.1)]
    public void Four_figures_spread_across_a_wide_window(int index, double formed)
    {
        using var app = TestApp.Start(size: TestApp.Wide, prepare: app => app.SeasonPlayer());
        var game = app.OpenKlondike();
        app.WinWithAnimation(index);
        app.Wait(formed);

        var stage = Stage.Current;
        // Positions are measured from the middle of the stage. The lower bound keeps visible cards
        // out of the central quarter of the width, the upper one keeps their centres inside the
        // window.
        Assert.All(game.deck.Where(card => card.View.Alpha > 0), card =>
            Assert.InRange(Math.Abs(card.Node.StagePosition.X), stage.Width / 8, stage.Width / 2));
    }

    [Fact]
    public void The_self_starting_house_leaves_its_halves_apart_and_the_game_alone()
    {
        using var app = TestApp.Start(prepare: app => app.SeasonPlayer());
        var game = app.OpenKlondike();
        var house = new AniController(game.Node, game.Board, game.deck);

        app.Wait(17);

        // Cards go to the two sides by turns: even indices must end left of the middle, odd ones
        // must not.
        Assert.All(house.deckList.Index(), card => Assert.Equal(card.Index % 2 == 0, card.Item.Node.StagePosition.X < 0));
        Assert.Contains(game.deck, card => !card.flip);
        Assert.False(game.isWin);
    }

    [Fact]
    public void Thrown_effects_bounce_inside_the_window_and_give_way_to_the_result()
    {
        using var app = TestApp.Start(prepare: app => app.SeasonPlayer());
        var game = app.OpenKlondike();
        app.WinWithAnimation(0);

        winAniCtrl.Instance.StartTask(winAniCtrl.Instance.PlayWinAni());
        app.Wait(5);
        Assert.InRange(app.LiveNodes().First(node => node.Name == "winAni_Obj1").StagePosition.Y, Stage.Current.Bottom, Stage.Current.Top);

        app.Until(game.uiGameWin.IsShowing, 2);
        Assert.False(app.Shows("winAni_Obj1"));
    }
}
