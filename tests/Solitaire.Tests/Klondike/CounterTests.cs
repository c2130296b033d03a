/*
 * Plays Klondike in a test app and checks what is counted over successive games: the game at which
 * a panel appears, and the events the host records when games are given up.
 */
using Solitaire.Driver;
using Solitaire.Table;

namespace Solitaire.Tests.Klondike;

public sealed class CounterTests
{
    [Fact]
    public void The_themes_are_shown_once_at_a_new_players_third_game()
    {
        using var app = TestApp.Start();
        var game = app.OpenKlondike();

        // Opening Klondike dealt game one, so the first restart makes game two; the panel must
        // stay away at 2, 4 and 5.
        for (var started = 2; started <= 5; started++)
        {
            game.RestartGame();
            app.UntilAtRest();
            Assert.Equal(started == 3, game.uiNewTheme.isShowing);
            game.uiNewTheme.Node.Active = false;
        }
    }

    [Fact]
    public void A_game_given_up_after_a_verdict_is_reported_once_and_the_days_third_as_a_losing_run()
    {
        using var app = TestApp.Start(prepare: app => app.SeasonPlayer());
        var game = app.OpenKlondike();

        for (var failures = 1; failures <= 3; failures++)
        {
            // Runs before each give-up, so on the third pass two games are already lost and still
            // no losing run may have been reported.
            Assert.DoesNotContain(app.Host.Events, name => name.Contains("连输"));
            app.TapStock();
            game.Verdict.Announce();
            game.StartNewGame(false, GameType.normal);
            app.Until(() => game.IsDealing);
            app.UntilAtRest();
            app.DealKlondike();
        }

        Assert.Equal(
            Enumerable.Repeat<object>("score<00:00,move<1", 3),
            app.Host.CallsOf("logEvent").Where(call => call.Arguments[0] is "牌局完成情况_失败牌局平均用时").Select(call => call.Arguments[1]));
        Assert.Single(app.Host.Events, "胜率统计_连输3次");
        Assert.Single(app.Host.Events, "胜率统计_每日开局数7次");
    }
}
