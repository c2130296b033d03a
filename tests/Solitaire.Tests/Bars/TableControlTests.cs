/*
 * Checks that the top bar, the menu and the buttons behave alike on Klondike, FreeCell and Spider.
 * Open goes from the home page to the named table and waits for the deal to finish, after which
 * the tests tap buttons by name. They then read the texts shown, the layout, the calls recorded by
 * the host or the scene reached. Taps given as one string are separated by spaces and made in that
 * order.
 */
using Solitaire.Driver;
using Solitaire.Platform;
using Solitaire.Screens;
using Solitaire.Shell;

namespace Solitaire.Tests;

/// <summary>The bars and menus of all three games.</summary>
public sealed class TableControlTests : IDisposable
{
    private readonly TestApp app = TestApp.Start(prepare: app => app.SeasonPlayer());

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData("Klondike")]
    [InlineData("FreeCell")]
    [InlineData("Spider")]
    public void The_top_bar_follows_a_move_and_its_undo_and_the_menu_deals_afresh(string game)
    {
        Open(game);
        var top = app.Find<TopBar>().View;
        var dealt = app.Table.Layout;
        // FreeCell has no stock, so its first move takes the last card of the first column to a
        // free cell.
        if (game == "FreeCell")
            app.Drag(app.Table.Columns[0].cardStack[^1], app.Table.Cells[0]);
        else
            app.TapStock();
        app.UntilAtRest();
        app.Tap("Undo");
        app.Clock.Advance(TimeSpan.FromMinutes(2));
        app.Wait(2);
        Assert.Equal(dealt, app.Table.Layout);
        // An undo counts as a move of its own: one move and its undo leave the cards as dealt and
        // the counter at 2.
        Assert.Equal("2", top.uiMoves.Value.Text);
        // Two minutes on the clock and two seconds of waiting give a little over 02:00, so the
        // last digit is left open.
        Assert.StartsWith("02:0", top.uiTime.Value.Text);

        app.Tap("Game");
        app.Tap("New game");
        app.Wait(1);
        app.UntilAtRest();
        Assert.NotEqual(dealt, app.Table.Layout);
        Assert.Equal(("0", "00:00"), (top.uiMoves.Value.Text, top.uiTime.Value.Text));
        Assert.False(app.Shows("UI_GameMenu"));
    }

    [Theory]
    [InlineData("Klondike", "Settings", "全屏广告经典接龙设置", "setting", 0)]
    [InlineData("Klondike", "Daily", "全屏广告经典接龙顶部每日挑战", "daily", 3)]
    [InlineData("Klondike", "Cup", "正常牌局页_点击顶部奖杯", "daily", 3)]
    [InlineData("Klondike", "More bar.challenge", "正常牌局页_点击底部更多每日挑战", "daily", 3)]
    [InlineData("Klondike", "Game Statistics", "全屏广告经典接龙统计", "statistics", 1)]
    [InlineData("FreeCell", "Settings", "全屏广告空档设置", "setting", 0)]
    [InlineData("FreeCell", "Calendar", "全屏广告空档每日挑战", "daily", 3)]
    [InlineData("Spider", "Game Statistics", "全屏广告蜘蛛统计", "statistics", 1)]
    public void A_button_asks_the_host_for_the_advert_before_its_screen(string game, string taps, string label, string where, int kind)
    {
        Open(game);
        app.Host.HoldsAnswers = true;
        // Answers are released before each tap, not after it. In "More bar.challenge" the first
        // tap can thus take effect, while the answer to the last one is still held when the calls
        // are read.
        foreach (var button in taps.Split(' '))
        {
            app.Host.ReleaseAnswers();
            app.Tap(button);
        }

        // The advert must have been requested already, though the host has not answered the last
        // tap. Further arguments after the fourth are not compared.
        Assert.Equal([label, "OtherFullScreenAds", where, kind], app.Host.CallsOf("showOtherFullScreen").Last().Arguments.Take(4));
    }

    [Theory]
    [InlineData("Klondike", "More bar.spider", SceneNames.Spider, SceneNames.Spider)]
    [InlineData("Klondike", "More bar.freecell", SceneNames.FreeCell, SceneNames.FreeCell)]
    [InlineData("Spider", "Daily", SceneNames.Klondike, Intents.Daily)]
    public void A_button_leads_to_another_table(string game, string taps, string scene, string intent)
    {
        Open(game);
        Array.ForEach(taps.Split(' '), app.Tap);

        // The intent is set at the tap and the scene follows later, hence a plain check here and
        // an Until for the scene. Daily in Spider leads to the Klondike scene, and the intent
        // alone tells it from an ordinary visit.
        Assert.Equal(intent, SolitarieApplication.typeStr);
        app.Until(() => app.Scene == scene);
    }

    [Theory]
    [InlineData("FreeCell")]
    [InlineData("Spider")]
    public void The_menu_offers_a_replay_from_its_first_opening_and_escape_and_the_shade_close_it(string game)
    {
        // Opens the menu and returns whether its replay button is enabled. The short wait matters
        // to the caller, which needs to come back while an earlier closing is still running.
        bool OpenMenuAndAskReplay()
        {
            app.Tap("Game");
            app.Wait(0.3);
            return app.LiveNodes().OfType<Button>().Single(button => button.Name == "menu.replay").Enabled;
        }

        Open(game);
        var scene = app.Scene;
        Assert.True(OpenMenuAndAskReplay());
        app.Press(Key.Escape);
        app.Wait(0.3);
        // Escape may close just the menu. An unchanged scene shows that it did not also leave the
        // table.
        Assert.Equal(scene, app.Scene);

        // The menu has faded but its wait is not over: the game button must open it all the same.
        Assert.True(OpenMenuAndAskReplay());
        // A point at the middle of the stage's width would hit the menu if it reached that far
        // down; this one must land on the shade, which closes it.
        app.TapAt(new Vector2(0, 500));
        app.Wait(0.6);
        Assert.False(app.Shows("UI_GameMenu"));
    }

    private void Open(string game)
    {
        app.Tap(game);
        app.UntilAtRest();
    }
}
