/*
 * Posts host messages into a running Klondike game and checks which of them lead elsewhere and
 * which leave the table alone. Playing prepares the game and hands out its layout, and the tests
 * compare against that layout after the message has taken effect, often after a restart or a
 * change of scene. What the app asks of the host in return is read from the scripted host's
 * recorded calls and events.
 */
using Solitaire.Driver;
using Solitaire.Klondike;
using Solitaire.Shell;

namespace Solitaire.Tests.Klondike;

public sealed class HostMessageTests
{
    /// <summary>
    /// Without a text, way is a button in the bar that More opens; with one, it is the name of a
    /// host message.
    /// </summary>
    [Theory]
    [InlineData("bar.spider", null, SceneNames.Spider)]
    [InlineData("bar.freecell", null, SceneNames.FreeCell)]
    [InlineData("LocaNotifation", "Spider", SceneNames.Spider)]
    [InlineData("LocaNotifation", "FreeCell", SceneNames.FreeCell)]
    [InlineData("loadingScene", SceneNames.FreeCell, SceneNames.FreeCell)]
    [InlineData("OtherFullScreenAds", "home,no", SceneNames.Home)]
    public void Leaving_without_the_leave_box_saves_the_game(string way, string? text, string scene)
    {
        using var app = Playing(out var layout);
        if (text is null)
        {
            app.Tap("More");
            app.Tap(way);
        }
        else
        {
            app.Host.Post(way, text);
        }

        app.Until(() => app.Scene == scene);
        // The app is killed rather than closed, so the layout can only come back if leaving the
        // game had already saved it.
        app.Restart(kill: true);
        app.OpenKlondike();

        Assert.Equal(layout, app.Table.Layout);
    }

    [Theory]
    [InlineData("LocaNotifation", "Daily Challenge")]
    [InlineData("setNoticeDaily", "daily")]
    public void Closing_a_daily_screen_that_the_host_opened_returns_to_the_game(string message, string text)
    {
        using var app = Playing(out var layout);
        app.Host.Post(message, text);
        app.Until(() => app.Shows("Calendar"));

        app.Klondike.uiDaily30.OnEscapeKeyDown();
        app.Wait(4);

        Assert.Equal((layout, false), (app.Table.Layout, app.Klondike.uiDaily30.Node.Active));
    }

    [Fact]
    public void A_new_theme_notification_is_followed_once_and_an_unknown_scene_never()
    {
        using var app = Playing(out var layout);
        // Posted first, so that the checks at the end also show that an unknown scene name did no
        // harm.
        app.Host.Post("loadingScene", "nowhere");
        app.Host.Post("LocaNotifation", "New Theme Online");
        app.Until(() => app.Scene == SceneNames.Loader);
        app.UntilAtRest();
        // Called once the notification has been followed, whose event must still have been
        // reported a single time.
        StyleManager.Open();
        app.Wait(1);

        Assert.Equal((layout, true), (app.Table.Layout, app.Klondike.uiNewTheme.isShowing));
        Assert.Single(app.Host.Events, "本地通知_点击精美皮肤通知");
    }

    [Fact]
    public void The_banner_is_asked_for_twice_in_a_cycle()
    {
        using var app = Playing(out _);
        app.Host.Post("showNativeBanner", "oneTime");
        app.Host.Post("showNativeBanner", "oneTime");
        for (var round = 0; round < 3; round++)
        {
            app.Wait(25);
            app.Host.Post("showNativeBanner", "yes");
        }

        // Five messages lead to just two calls, whose last arguments are 5 and 10.
        Assert.Equal([5, 10], app.Host.CallsOf("showNativeBanner").Select(call => (int)call.Arguments[^1]));

        app.Klondike.ShowUIOption();
        app.Step();
        Assert.Contains("滑动native被遮挡", app.Host.Events);
    }

    /// <summary>
    /// The last column is the one call that the message may cause to the host, or null for none.
    /// </summary>
    [Theory]
    [InlineData("OtherFullScreenAds", "newgame_normal", null)]
    [InlineData("OtherFullScreenAds", "StartNewGameON,yes", null)]
    [InlineData("startGame", "home,yes", null)]
    [InlineData("showNativeAds", "showTip", null)]
    [InlineData("isShowVideoSucceed", "4", null)]
    [InlineData("isStartDailyVideoSucceed", "2,video,no", null)]
    [InlineData("LocaNotifation", "Pyramid", null)]
    [InlineData("showNativeFull", "no", null)]
    [InlineData("showNativeFull", "yes", "logEvent native_首页 首页 ")]
    [InlineData("WarmStart", "", "showHomeFull 1 True 1 False")]
    public void A_cut_foreign_or_passing_message_leaves_the_table_alone(string message, string text, string? call)
    {
        using var app = Playing(out var layout);
        // Forgets the calls made while starting, so that only those caused by the message are
        // left.
        app.Host.Calls.Clear();
        app.Host.Post(message, text);
        app.Wait(1);

        Assert.Equal((layout, false), (app.Table.Layout, app.Klondike.IsCovered));
        // Method and arguments are joined by spaces, so an empty last argument leaves a trailing
        // space. SingleOrDefault gives null when no call was made and throws when there were
        // several.
        Assert.Equal(call, app.Host.Calls.Select(made => string.Join(' ', made.Arguments.Prepend(made.Method))).SingleOrDefault());
    }

    private static TestApp Playing(out string layout)
    {
        var app = TestApp.Start(prepare: app => app.SeasonPlayer());
        app.OpenKlondike();
        // One draw makes the layout differ from a fresh deal, so a game that was dealt anew
        // instead of kept would be noticed.
        app.TapStock();
        app.UntilAtRest();
        layout = app.Table.Layout;
        return app;
    }
}
