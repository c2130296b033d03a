using Solitaire.Driver;
using Solitaire.Klondike;
using Solitaire.Platform;
using Solitaire.Records;
using Solitaire.Shell;

namespace Solitaire.Tests.Klondike;

public sealed class SavedGameTests : IDisposable
{
    private readonly TestApp app = TestApp.Start(prepare: app => app.SeasonPlayer());

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_the_window_saves_the_game_with_a_card_in_flight_or_in_the_hand(bool inTheHand)
    {
        app.OpenKlondike();
        app.ArrangeKlondike(["#KD AS", "#KC AH"]);
        app.TapCard("AS");
        if (inTheHand)
        {
            app.UntilAtRest();
            var grip = app.Runtime.Stage.ToPixel(app.Table["AH"].Node.StagePosition);
            app.Send(new InputEvent.PointerDown(grip), new InputEvent.PointerMove(grip + new Vector2(0, 200)));
        }

        var left = app.Table.Layout;
        app.Restart();
        app.OpenKlondike();

        Assert.Equal(left, app.Table.Layout);
        Assert.Equal((10, 1), (Stats.Instance.score, Stats.Instance.moves));
    }

    [Theory]
    [InlineData("move")]
    [InlineData("draw")]
    [InlineData("undo")]
    public void A_kill_loses_no_move_draw_or_undo_that_a_frame_has_ended(string action)
    {
        app.OpenKlondike();
        app.ArrangeKlondike(["#KD AS", "#KC AH"]);
        app.UntilAtRest();
        if (action == "draw")
        {
            app.TapStock();
        }
        else
        {
            app.TapCard("AS");
            if (action == "undo")
            {
                app.UntilAtRest();
                app.Wait(0.6);
                app.Tap("Undo");
            }
        }

        var (left, figures) = (app.Table.Layout, (Stats.Instance.score, Stats.Instance.moves));
        app.Restart(kill: true);
        var game = app.OpenKlondike();

        Assert.Equal(left, app.Table.Layout);
        Assert.Equal(figures, (Stats.Instance.score, Stats.Instance.moves));
        Assert.True(game.restartGameBtnShowOrHide);
    }

    [Fact]
    public void A_restored_game_keeps_its_keys_through_a_kill_until_a_deal_takes_its_place()
    {
        app.OpenKlondike();
        app.TapStock();
        var left = app.Table.Layout;
        app.Restart();
        app.OpenKlondike();
        app.Restart(kill: true);

        Assert.True(app.OpenKlondike().restartGameBtnShowOrHide);
        Assert.Equal(left, app.Table.Layout);

        app.DealKlondike();
        var dealt = app.Table.Layout;
        app.Restart(kill: true);
        app.OpenKlondike();
        Assert.Equal(dealt, app.Table.Layout);
        Assert.NotEqual(left, dealt);
    }

    [Fact]
    public void Nothing_is_saved_during_a_deal()
    {
        app.Tap("Klondike");
        app.Until(() => GameControl.gameControl?.cardAnchorList[6].Count() == 3);

        app.Restart();

        Assert.Equal("", app.Preferences.GetString("SaveHistory_CardAnchor_18"));
    }

    [Fact]
    public void The_leave_box_can_be_closed_and_its_second_button_leaves_without_saving()
    {
        var game = app.OpenKlondike();

        app.Press(Key.Escape);
        app.Tap("Close");
        app.Until(() => !game.uiMessageBox.isShowing);
        app.TapStock();
        app.Tap("Home");
        app.Tap("Leave without saving");

        Assert.Equal(SceneNames.Home, app.Scene);
        Assert.False(app.OpenKlondike().restartGameBtnShowOrHide);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(null)]
    public void Leaving_without_saving_books_a_loss_and_the_next_visit_starts_from_nothing(Key? way)
    {
        app.OpenKlondike();
        app.TapStock();
        app.Wait(22);

        // The home page reads the remote settings as it opens: the next visit shows the promotion before its deal.
        app.Host.RemoteSettings["hutuiDailyChallenge"] = "100";
        if (way is { } key)
            app.Press(key);
        else
            app.Tap("Home");
        app.Tap("Leave without saving");
        app.Until(() => app.Scene == SceneNames.Home);
        Assert.Equal((1, 0), (TotalStats.Instance.GetDraw1Stats().gamePlayed, TotalStats.Instance.GetDraw1Stats().gameWon));

        app.Wait(46);
        app.Tap("Klondike");
        app.Until(() => app.Scene == SceneNames.Klondike && app.Klondike.uIDailyHuTui.IsShowing());
        var bar = app.Klondike.uiTop.View;
        Assert.Equal(("0", "00:00", "0"), (bar.uiScore.Value.Text, bar.uiTime.Value.Text, bar.uiMoves.Value.Text));
    }

    [Theory]
    [InlineData("SaveHistory_CardAnchor_15", "")]
    [InlineData("SaveHistory_CardDeck11", "{\"anchorIndex\":11,\"cards\":[")]
    [InlineData("SaveHistory_CardDeck11", """{"anchorIndex":11,"cards":[]}""")]
    [InlineData("SaveHistory_CardDraw10", """{"anchorIndex":10,"cards":[null]}""")]
    [InlineData("SaveHistory_CardDraw10", """{"anchorIndex":10,"cards":[{"suit":1,"rank":7,"flip":true}]}""")]
    [InlineData("SaveHistory_CardDraw10", """{"anchorIndex":10,"cards":[{"suit":9,"rank":7,"flip":true}]}""")]
    [InlineData("SaveHistory_GameType", "12")]
    [InlineData("SaveHistory_DateTime", "31/31/2026")]
    [InlineData("Stats", "[")]
    public void A_damaged_saved_game_gives_way_to_a_new_one(string key, string text)
    {
        app.OpenKlondike();
        app.Restart();
        app.Preferences.SetString(key, text);

        var game = app.OpenKlondike();

        Assert.False(game.restartGameBtnShowOrHide);
        app.Table.CheckAllCardsPresent();
        Assert.Equal(0, TotalStats.Instance.GetDraw1Stats().gamePlayed);
    }

    [Fact]
    public void Only_the_first_pause_of_a_day_leaves_a_reminder_and_a_resume_cancels_it()
    {
        app.OpenKlondike();

        app.Pause(true);
        Assert.Single(app.Host.Notifications.Pending);
        app.Pause(false);
        app.Pause(true);

        Assert.Empty(app.Host.Notifications.Pending);
    }
}
