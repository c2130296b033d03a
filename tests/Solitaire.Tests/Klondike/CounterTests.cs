using Solitaire.Driver;

namespace Solitaire.Tests.Klondike;

public sealed class CounterTests
{
    [Fact]
    public void A_game_given_up_after_a_verdict_is_reported_once_and_the_days_third_as_a_losing_run()
    {
        using var app = TestApp.Start(prepare: app => app.SeasonPlayer());
        var game = app.OpenKlondike();

        for (var failures = 1; failures <= 3; failures++)
        {
            Assert.DoesNotContain(app.Host.Events, name => name.Contains("连输"));
            app.TapStock();
            game.Verdict.Announce();
            app.DealKlondike();
            app.DealKlondike();
        }

        Assert.Equal(
            Enumerable.Repeat<object>("score<00:00,move<1", 3),
            app.Host.CallsOf("logEvent").Where(call => call.Arguments[0] is "牌局完成情况_失败牌局平均用时").Select(call => call.Arguments[1]));
        Assert.Single(app.Host.Events, "胜率统计_连输3次");
        Assert.Single(app.Host.Events, "胜率统计_每日开局数7次");
    }
}
