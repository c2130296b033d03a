using Solitaire.Driver;
using Solitaire.Platform;
using Solitaire.Records;
using Solitaire.Shell;
using Solitaire.Table;
using static Solitaire.Daily.DailyChallenge;

namespace Solitaire.Tests.Klondike;

/// <summary>
/// A Klondike game saved and left waits while other Klondike games are played: a daily challenge or a goal game started
/// from the home page. It is given up only when the player saves another game over it.
/// </summary>
public sealed class SetAsideGameTests
{
    public static TheoryData<string, string, int, bool> Endings()
    {
        var cases = new TheoryData<string, string, int, bool>();
        foreach (var mode in new[] { 1, 3 })
        {
            foreach (var kill in new[] { false, true })
            {
                foreach (var end in new[] { "save and leave", "won", "daily limit", "leave without saving", "close", "kill" })
                    cases.Add("challenge", end, mode, kill);
                foreach (var end in new[] { "save and leave", "leave without saving", "kill" })
                    cases.Add("goal", end, mode, kill);
            }
        }

        return cases;
    }

    /// <param name="other">The game played while the saved one waits.</param>
    /// <param name="end">How that game ends. A close or a kill in its midst brings it back first, and it is then left without saving.</param>
    /// <param name="mode">The saved game's draw mode; a challenge is played in the other one.</param>
    /// <param name="kill">The window is killed rather than closed before the next visit to Klondike.</param>
    [Theory]
    [MemberData(nameof(Endings))]
    public void A_saved_game_waits_through_another_game_until_one_is_saved_over_it(string other, string end, int mode, bool kill)
    {
        using var app = TestApp.Start(prepare: app =>
        {
            app.SeasonPlayer();
            app.Preferences.SetInt("cardMode", mode);
        });
        app.OpenKlondike();
        app.TapStock();
        app.UntilAtRest();
        app.Wait(3);
        var saved = (app.Table.Layout, Figures());
        app.Tap("Home");
        app.Tap("Save and leave");
        app.Until(() => app.Scene == SceneNames.Home);

        var otherMode = other == "goal" ? mode : 4 - mode;
        if (other == "goal")
        {
            app.Host.Post("setNoticeTarget", "youWin89");
            app.Tap("Play");
            app.UntilAtRest();
        }
        else
        {
            app.OpenDailyScreen();
            // Challenges with a move limit, in the other draw mode.
            if (mode == 1)
                app.StartChallenge(3, DrawThree);
            else
                app.StartChallenge(2, DrawOne);
        }

        Assert.Equal(otherMode, app.Klondike.cardMode);
        app.TapStock();
        app.UntilAtRest();
        var otherGame = app.Table.Layout;
        EndOtherGame(app, end);

        app.Restart(kill);
        var game = app.OpenKlondike();
        if (end == "save and leave")
        {
            // The saved game has given way, booked once as lost in its own mode; the game saved over it comes back.
            Assert.Equal(otherGame, app.Table.Layout);
            Assert.Equal((1, 0), (Played(mode), Played(4 - mode)));
            app.Restart(kill);
            Assert.Equal(1, Played(mode));
            return;
        }

        Assert.Equal(saved, (app.Table.Layout, Figures()));
        Assert.Equal((GameType.normal, mode, true), (game.gameType, game.cardMode, game.restartGameBtnShowOrHide));
        Assert.Equal((mode == otherMode ? 1 : 0, 1), (Played(mode), Played(otherMode)));

        // Once it is back, it is the game in progress, and nothing waits any more.
        app.Tap("Home");
        app.Tap("Leave without saving");
        app.Until(() => app.Scene == SceneNames.Home);
        app.OpenKlondike();
        Assert.NotEqual(saved.Layout, app.Table.Layout);
        Assert.Equal(("0", "0"), (Figures().Score, Figures().Moves));

        (string Score, string Clock, string Moves) Figures()
        {
            var bar = app.Klondike.uiTop.View;
            return (bar.uiScore.Value.Text, bar.uiTime.Value.Text, bar.uiMoves.Value.Text);
        }
    }

    [Fact]
    public void A_game_closed_in_the_midst_waits_in_place_of_an_older_one_which_is_booked_as_lost()
    {
        using var app = TestApp.Start(prepare: app => app.SeasonPlayer());
        app.OpenKlondike();
        app.TapStock();
        app.Tap("Home");
        app.Tap("Save and leave");
        app.OpenDailyScreen();
        app.StartChallenge(2, DrawOne);
        app.TapStock();
        app.UntilAtRest();
        var closed = app.Table.Layout;
        app.Restart();

        // The challenge, left waiting by the close, is set aside in its turn when another one is played.
        app.OpenDailyScreen();
        app.StartChallenge(3, DrawThree);
        app.TapStock();
        app.UntilAtRest();
        Assert.Equal((1, 0), (Played(1), Played(3)));
        app.Tap("Home");
        app.Tap("Leave without saving");
        app.Until(() => app.Scene == SceneNames.Home);

        app.Restart(kill: true);
        var game = app.OpenKlondike();
        Assert.Equal((closed, GameType.daily, new DateTime(2026, 3, 2)), (app.Table.Layout, game.gameType, game.gameDateTime));
        Assert.Equal((1, 1), (Played(1), Played(3)));
    }

    private static int Played(int mode) =>
        (mode == 3 ? TotalStats.Instance.GetDraw3Stats() : TotalStats.Instance.GetDraw1Stats()).gamePlayed;

    private static void EndOtherGame(TestApp app, string end)
    {
        switch (end)
        {
            case "save and leave":
                app.Tap("Home");
                app.Tap("Save and leave");
                break;
            case "won":
                app.ArrangeLastMove();
                app.TapCard("KS");
                app.ConfirmResult();
                app.Press(Key.Escape);
                break;
            case "daily limit":
                app.UseUpMoves(left: 1);
                app.TapStock();
                app.Tap("daily.limit.decline");
                app.Wait(0.5);
                app.Press(Key.Escape);
                break;
            case "leave without saving":
                app.Tap("Home");
                app.Tap("Leave without saving");
                break;
            default:
                // A close or a kill in the midst of the other game decides nothing: that game is the one to come back.
                var left = app.Table.Layout;
                app.Restart(kill: end == "kill");
                app.OpenKlondike();
                Assert.Equal(left, app.Table.Layout);
                Assert.Equal(0, TotalStats.Instance.GetDraw1Stats().gamePlayed + TotalStats.Instance.GetDraw3Stats().gamePlayed);
                app.Tap("Home");
                app.Tap("Leave without saving");
                break;
        }

        app.Until(() => app.Scene == SceneNames.Home);
    }
}
