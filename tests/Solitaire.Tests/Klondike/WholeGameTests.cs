using Solitaire.Driver;
using Solitaire.Klondike;
using Solitaire.Platform;
using Solitaire.Records;
using Solitaire.Solvers;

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
            app.Preferences.SetInt("firstPlay", 3);
            app.Preferences.SetInt("cardMode", draw);
        });
        var game = app.OpenKlondike();
        game.lostCount = 1;
        game.StartNewGame(false, default);
        app.Until(() => game.IsDealing);

        app.WinKlondike();

        Assert.All(game.cardSiteList, foundation => Assert.Equal(13, foundation.Count()));
        app.Until(() => game.isWin, 60);
        Assert.Single(app.Host.Events, "胜率统计_每日获胜牌局数");
        Assert.Equal(1, Counters.getCurrDayWin());
    }

    [Fact]
    public void A_game_is_turned_in_play_undone_to_its_start_saved_and_restored()
    {
        using var app = TestApp.Start(prepare: app => app.Host.HelpRates = ScriptedHost.NoHelp);
        var game = app.OpenKlondike();
        Solitaire.Shell.GameSetting.Instance.firstPlay = 4;
        var dealt = app.Table.Layout;

        foreach (var (index, move) in new KlondikeRules(1).Solve(app.Table.Position)!.Take(60).Index())
        {
            app.Play(move);
            if (index % 13 == 5)
                app.Resize(app.Runtime.Stage.IsPortrait ? TestApp.Wide : TestApp.Tall);
        }

        app.UntilAtRest();
        Assert.Same(game.Piles.Landscape, game.Piles.InUse);
        while (MoveHistory.Instance.Count() > 0)
        {
            app.Until(() => !game.Motion.moving);
            game.UndoMove();
        }

        Assert.Equal(dealt, app.Table.Layout);
        Assert.Equal((0, 120), (Stats.Instance.score, Stats.Instance.moves));

        app.TapStock();
        var left = app.Table.Layout;
        app.Press(Key.Escape);
        app.Tap("Save and leave");
        Assert.StartsWith("""{"anchorIndex":10,"cards":[{"suit":""", app.Preferences.GetString("SaveHistory_CardDraw10"));
        app.Resize(TestApp.Tall);
        game = app.OpenKlondike();

        Assert.Equal(left, app.Table.Layout);
        app.Table.CheckAllCardsPresent();
        Assert.Equal((121, 0), (Stats.Instance.moves, MoveHistory.Instance.Count()));
        Assert.True(game.restartGameBtnShowOrHide);
        Assert.Equal("", app.Preferences.GetString("SaveHistory_CardDraw10"));
    }
}
