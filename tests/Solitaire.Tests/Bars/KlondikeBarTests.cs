/*
 * Tests the bars, menu, banner and clock of a Klondike table through taps, resizes and the calls
 * that reach the host. xUnit creates a new instance for each test, so each gets an app of its own
 * with Klondike already open, and Dispose closes it. Several tests hold back the host's answers or
 * restart the app to check what happens between two steps. The last test compares drawn pixels,
 * with Picture as its helper, while Overlap serves the layout test.
 */
using System.Runtime.InteropServices;
using Solitaire.Driver;
using Solitaire.Klondike;
using Solitaire.Platform;
using Solitaire.Records;
using Solitaire.Shell;
using SkiaSharp;

namespace Solitaire.Tests;

public sealed class KlondikeBarTests : IDisposable
{
    private readonly TestApp app = TestApp.Start(prepare: app => app.SeasonPlayer());
    private readonly GameControl game;

    /// <summary>
    /// Field initializers run before the constructor's body, so the app has started by the time it
    /// is asked to open the table.
    /// </summary>
    public KlondikeBarTests() => game = app.OpenKlondike();

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_toggle_takes_the_bar_away_and_in_a_tall_window_the_sub_bar_with_it(bool wide)
    {
        app.Resize(wide ? TestApp.Wide : TestApp.Tall);
        app.Tap("More");
        app.Tap("BarToggle");
        app.Wait(0.5);
        Assert.Null(app.ReachablePoint(game.uiBottom.uiHintBtn));
        // The wide window keeps its sub-bar when the bar goes, the tall one loses both, so the
        // expected value is the flag itself.
        Assert.Equal(wide, app.Shows("SubBar"));

        app.Tap("BarToggle");
        app.Wait(0.5);
        Assert.NotNull(app.ReachablePoint(game.uiBottom.uiHintBtn));
        Assert.Equal(["正常牌局页_点击底部更多", "正常牌局页_隐藏底部设置", "正常牌局页_显示底部设置"], app.Host.Events.TakeLast(3));
    }

    [Fact]
    public void The_bar_makes_way_for_a_win_and_is_back_for_the_next_deal()
    {
        app.Tap("More");
        app.ArrangeLastMove();
        app.TapCard("KS");
        app.Until(() => game.WinFlow.HasStarted);
        // Both menu flags must be off as soon as the win flow starts, not merely once the win is
        // complete.
        Assert.False(game.uiBottom.menuShowing || game.uiBottom.menuShowing_2);

        app.Until(() => game.isWin, 60);
        game.StartNewGame(false, default);
        app.Until(() => game.IsDealing);
        app.UntilAtRest();
        Assert.NotNull(app.ReachablePoint(game.uiBottom.uiHintBtn));
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(900, 1000)]
    [InlineData(1280, 800)]
    public void Neither_the_sub_bar_nor_a_notice_covers_the_longest_column(int width, int height)
    {
        app.Resize(new(width, height));
        // Six face-down cards, marked #, under a full run from king to ace make 19 cards, the
        // longest column that Klondike allows.
        app.ArrangeKlondike(["", "", "", "#2C #3C #4D #5C #6C #7D KS QH JC 10D 9S 8H 7C 6D 5S 4H 3D 2S AH"]);
        game.fancyHintIsShow(true, "Daily Challenge Special Game", "2026-3-18");
        game.uiAutoComplete.Show(true, null);
        app.Tap("More");
        app.Wait(1);

        var covers = app.LiveNodes().Where(node => node.Name is "SubBar" or "GoalText" or "Auto-complete" or "BarToggle").ToList();
        // A cover that was not found would pass the overlap check unseen, so all four must be
        // present first.
        Assert.Equal(4, covers.Count);
        Assert.All(covers, cover => Assert.DoesNotContain(game.deck, card => Overlap(cover, card.Node)));
    }

    [Fact]
    public void Menu_and_replay_wait_for_the_host_and_a_replay_deals_the_same_cards()
    {
        var dealt = app.Table.Layout;
        app.TapStock();
        app.UntilAtRest();
        // From here the host's answers are kept back until ReleaseAnswers, which lets the test
        // look at the table between a tap and its effect.
        app.Host.HoldsAnswers = true;
        SolitarieApplication.closeNative = false;

        app.Tap("Game");
        app.Wait(0.5);
        Assert.False(game.uiGameTipBox.IsShowing());
        app.Host.ReleaseAnswers();
        app.Tap("menu.replay");
        app.Wait(0.5);
        // The tap on replay has changed nothing yet: the menu is still open and the one move from
        // the stock still counts.
        Assert.True(game.uiGameTipBox.IsShowing());
        Assert.Equal(1, Stats.Instance.moves);

        app.Host.ReleaseAnswers();
        app.Until(() => game.IsDealing);
        app.UntilAtRest();
        Assert.False(app.Shows("UI_GameMenu"));
        // The layout was noted before the stock was tapped, so equality means the same cards and
        // also that the move is gone.
        Assert.Equal(dealt, app.Table.Layout);
    }

    [Fact]
    public void A_restored_game_cannot_be_replayed_but_the_next_one_can()
    {
        bool OpenMenuAndAskReplay()
        {
            app.Tap("Game");
            app.Until(() => app.Shows("menu.replay"));
            // Single also fails if two menus are alive at once, so opening the menu again must not
            // leave a second button behind.
            return app.LiveNodes().OfType<Button>().Single(button => button.Name == "menu.replay").Enabled;
        }

        app.TapStock();
        app.Restart();
        var restored = app.OpenKlondike();
        Assert.False(OpenMenuAndAskReplay());

        restored.uiTop.setTimeFontStyle();
        app.Tap("New game");
        app.Until(() => restored.IsDealing);
        // The new deal has to clear the bold type of the clock, even though setTimeFontStyle ran
        // just before it.
        Assert.False(restored.uiTop.View.uiTime.IsBold);
        Assert.True(OpenMenuAndAskReplay());
    }

    [Fact]
    public void The_banner_is_placed_at_the_bar_in_window_pixels_once_its_countdown_is_over()
    {
        app.Resize(new(1080, 1920));
        app.Host.Calls.Clear();
        game.isShowBottomAD = false;
        game.uiBottom.showBottomAD(30);
        game.isShowBottomAD = true;
        game.uiBottom.showBottomAD(30);

        // Single proves that the call made while isShowBottomAD was false sent nothing to the
        // host. The first number is 1920 - 156 = 1764 in a window 1920 pixels high; the first
        // argument is left unchecked.
        Assert.Equal([1920 - 156, 50, 30], Assert.Single(app.Host.CallsOf("showNativeBanner")).Arguments.Skip(1));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tick_of_the_clock_redraws_only_a_small_part_of_the_window_which_holds_every_pixel_that_changed(bool wide)
    {
        app.Resize(wide ? TestApp.Wide : TestApp.Tall);
        app.TapStock();
        app.UntilAtRest();
        using var before = Picture();
        var shown = game.uiTop.View.uiTime.Value.Text;
        // The table is at rest, so the next need to draw comes from the clock, as the changed text
        // confirms below.
        app.Until(() => app.Runtime.NeedsDraw, 2);
        var redrawn = app.Runtime.ChangedPixels;
        using var after = Picture();

        Assert.NotEqual(shown, game.uiTop.View.uiTime.Value.Text);
        var (width, height) = (before.Width, before.Height);
        // The lower bound rejects an empty area, the upper one allows at most a fiftieth of the
        // window. The cast to long keeps the product from overflowing.
        Assert.InRange((long)redrawn.Width * redrawn.Height, 1, width * height / 50);
        // Four bytes make one pixel, so reading them as one uint compares whole pixels instead of
        // colour channels.
        var (was, now) = (MemoryMarshal.Cast<byte, uint>(before.GetPixelSpan()).ToArray(), MemoryMarshal.Cast<byte, uint>(after.GetPixelSpan()).ToArray());
        var changed = Enumerable.Range(0, width * height).Where(index => was[index] != now[index]).ToList();
        Assert.NotEmpty(changed);
        // An index counts pixels row by row. In a picture 1080 wide, index 2165 is x = 2165 % 1080
        // = 5 and y = 2165 / 1080 = 2.
        Assert.All(changed, index => Assert.True(redrawn.Contains(index % width, index / width), $"{index % width},{index / width} is outside {redrawn}"));

        SKBitmap Picture()
        {
            var bitmap = new SKBitmap(app.Runtime.Stage.Pixels.Width, app.Runtime.Stage.Pixels.Height);
            using var canvas = new SKCanvas(bitmap);
            app.Runtime.Draw(canvas, still: true);
            return bitmap;
        }
    }

    /// <summary>
    /// Compares half the summed extents with the distance between the centres on both axes. Widths
    /// of 100 and 60 give 80: centres 70 apart overlap by 10, while at 80 the result is 0 and the
    /// nodes merely touch, which does not count.
    /// </summary>
    private static bool Overlap(Node one, Node other)
    {
        // TransformNormal applies scale and rotation but no translation, and Abs drops the signs
        // that a turn or mirroring brings in.
        static Vector2 Extent(Node node) => Vector2.Abs(Vector2.TransformNormal(node.Size, node.ToStage));
        return (Extent(one) + Extent(other)) / 2 - Vector2.Abs(one.StagePosition - other.StagePosition) is { X: > 0, Y: > 0 };
    }
}
