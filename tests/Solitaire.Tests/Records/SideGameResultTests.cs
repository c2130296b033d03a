/*
 * Wins side games with a single last move and checks how the result is shown, which record it is
 * booked in and when the next game can start. Win sets up that move with fixed figures and returns
 * as soon as isWin is set, so the tests take over while the result is still being presented. The
 * last test opens the record dialogs from each game's menu and closes them again.
 */
using Solitaire.Driver;
using Solitaire.Platform;
using Solitaire.Records;
using Solitaire.Shell;
using Solitaire.SideGames;
using Solitaire.Table;

namespace Solitaire.Tests.Records;

public sealed class SideGameResultTests
{
    [Theory]
    [InlineData("FreeCell")]
    [InlineData("Spider")]
    public void The_days_first_win_is_booked_once_and_its_crown_is_awarded_on_escape(string name)
    {
        using var app = TestApp.Start();
        var game = app.OpenSideGame(name);
        Win(app, game);
        // Escape directly after the win must not dismiss the result; it works once the new record
        // has been shown.
        app.Press(Key.Escape);
        Assert.True(app.Shows("YOU WIN"));

        app.Until(() => app.Shows("result.newRecord"));
        app.Press(Key.Escape);
        app.Until(() => app.Shows("sevenDays.title") && !app.Shows("YOU WIN"));
        app.Tap("OK");
        app.Tap("Game");
        app.Tap("New game");
        app.Until(() => !game.isWin);

        var total = game.Profile.Records.Lifetime.GetTotalStats();
        // One game played and one won: neither the two Escapes nor the new game may book the
        // result again.
        Assert.Equal((1, 1), (total.gamePlayed, total.gameWon));
        // A range is used because the clock may run on a little while the last card moves.
        Assert.InRange(total.bestScore, 490, 520);
    }

    [Fact]
    public void A_win_counts_under_the_dealt_difficulty_and_without_a_best_does_not_hold_the_buttons()
    {
        using var app = TestApp.Start();
        // This best is out of reach for the coming win, so no new record may be announced.
        GameRecords.FreeCell.AddWin(mode: 1, score: 9000, moves: 10, seconds: 10);
        var game = app.OpenFreeCell();
        // The setting changes after the deal. The win must still join the seeded one in the first
        // record, which makes 2, and leave the third at 0.
        GameSetting_kd.Instance.diff = 3;
        Win(app, game);
        app.Tap("New game");
        app.Until(() => !game.isWin, seconds: 0.5);
        Assert.Equal([2, 0, 0], TotalStats_kd.Instance.Records.Select(record => record.gamePlayed));
        Assert.DoesNotContain(Sounds.NewRecord, app.Sounds);
    }

    [Fact]
    public void A_daily_win_is_stored_under_the_games_own_day()
    {
        using var app = TestApp.Start();
        var game = app.OpenSpider();
        (game.gameType, game.gameDateTime) = (GameType.daily, new DateTime(2026, 2, 27));
        Win(app, game);
        // The game's day is not the app's current day, so a score filed under today would be
        // missed here.
        Assert.Equal(Stats_spider.Instance.score, game.Profile.DailyScores.GetScore(2026, 2, 27));
        Assert.Equal(1, game.Profile.DailyScores.allTimeCrown);
    }

    [Theory]
    [InlineData("Klondike", "Statistics", "stats.draw3")]
    [InlineData("Klondike", "menu.scores", "scores.hold")]
    [InlineData("FreeCell", "Statistics", "stats.hard")]
    [InlineData("FreeCell", "menu.scores", "scores.hold")]
    [InlineData("Spider", "Statistics", "stats.fourSuits")]
    [InlineData("Spider", "menu.sevenDays", "sevenDays.rule")]
    public void The_menu_opens_each_record_dialog_and_OK_closes_it(string game, string button, string shown)
    {
        using var app = TestApp.Start();
        app.Tap(game);
        app.UntilAtRest();
        app.Tap("Game");
        app.Tap(button);
        app.Until(() => app.Shows(shown));
        app.Tap("OK");
        app.Until(() => !app.Shows(shown));
    }

    /// <summary>Plays the last move of a game that has taken 89 moves and 125 seconds.</summary>
    private static void Win(TestApp app, SideGameControl game)
    {
        var card = app.ArrangeLastSideGameMove();
        // Loaded after the cards are arranged and before the tap, so the tap counts as move 90.
        game.Profile.Records.Running.FromJsonString("""{"moves":89,"timeElapse":125}""");
        app.TapCard(card);
        app.Until(() => game.isWin);
    }
}
