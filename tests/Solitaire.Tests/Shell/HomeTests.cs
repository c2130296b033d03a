/*
 * Drives the start of the app through TestApp: the home page, the loader behind each choice, the
 * exit panel, the other start scenes, and the dissolve between two scenes. Each test starts its
 * own app, acts by taps, key presses and waits, and then reads the scene, the stored preferences
 * and the calls that the scripted host recorded. Values stored through the prepare callback are
 * there before the app first reads them, while those set after Start reach only what reads them
 * later.
 */
using SkiaSharp;
using Solitaire.Driver;
using Solitaire.Platform;
using Solitaire.Shell;

namespace Solitaire.Tests;

public sealed class HomeTests
{
    /// <summary>
    /// Home is entered twice here, once by Start and once by GoTo. The two opening events must be
    /// logged once in all, while settings changed between the visits must take effect at the
    /// second.
    /// </summary>
    [Fact]
    public void OnlyTheFirstHomePageOpensTheRunButEachReadsTheRemoteSettings()
    {
        using var app = TestApp.Start();
        Assert.Equal(SceneNames.Home, app.Scene);
        Assert.Equal((true, false), (SolitarieApplication.closeNative, SolitarieApplication.closeBanner));
        Assert.True(app.Shows("March") && app.Shows("18"));

        app.Host.RemoteSettings["closeBanner"] = "0";
        app.Host.RemoteSettings["new_full_ads_five"] = "5";
        Navigation.GoTo(SceneNames.Home);
        app.Wait(0.2);

        // The remote text "0" turns closeBanner on, and "5" turns fiveBureauHideAds on.
        Assert.Equal((true, true), (SolitarieApplication.closeBanner, SolitarieApplication.fiveBureauHideAds));
        Assert.Equal(["首页的选择页_打开应用", "GameOpen"], app.Host.Events);
        Assert.Single(app.Host.CallsOf("showBanner"));
        Assert.Equal([70, true, 525, true], Assert.Single(app.Host.CallsOf("showHomeFull")).Arguments);
    }

    /// <summary>
    /// An empty stored language counts as no choice, so the system's name decides: "Chinese"
    /// becomes ChineseTraditional and French falls back to English. In the last row the stored
    /// English beats a Chinese system.
    /// </summary>
    [Theory]
    [InlineData("French", "", "English")]
    [InlineData("Chinese", "", "ChineseTraditional")]
    [InlineData("ChineseSimplified", "", "ChineseSimplified")]
    [InlineData("ChineseSimplified", "English", "English")]
    public void TheStoredLanguageWinsOverTheSystems(string system, string stored, string expected)
    {
        var host = new ScriptedHost { SystemLanguage = system };
        using var app = TestApp.Start(host: host, prepare: app => app.Preferences.SetString("language", stored));
        Assert.Equal(expected, app.Runtime.Localization.Language);
    }

    [Theory]
    [InlineData("Klondike", "main", "homeNormal")]
    [InlineData("Daily Challenge", "main", "homeDaily")]
    [InlineData("Spider", "spiderGame", "spiderGame")]
    [InlineData("FreeCell", "kongdang", "kongdang")]
    public void EachChoiceLeadsThroughTheLoaderToItsTable(string choice, string scene, string intent)
    {
        using var app = TestApp.Start();
        // An empty builder takes the table's place, so the test ends on arrival at the scene and
        // needs no deal.
        app.Runtime.Scenes.Register(scene, _ => { });
        app.Tap(choice);
        app.Until(() => app.Scene == scene, 0.2);

        Assert.Equal(intent, SolitarieApplication.typeStr);
        Assert.Equal(scene == SceneNames.Klondike ? "1" : "", app.Preferences.GetString("cardFace"));
    }

    [Fact]
    public void TheLoaderGoesOnWhenTheChosenFaceIsNotInTheCatalogue()
    {
        using var app = TestApp.Start(prepare: app =>
        {
            // Both choices are stored before the app starts, so the loader meets an unknown theme
            // and an unknown face together. Reaching the table within the limit is the whole
            // check.
            app.Preferences.SetString("cardTheme", "404");
            app.Preferences.SetString("cardFace", "404");
        });
        app.Tap("Klondike");
        app.Until(() => app.Scene == SceneNames.Klondike, 0.2);
    }

    /// <summary>
    /// With 2 games played and no announcement stored (-1) the notice comes after 100 ms, and with
    /// the announcement stored (1) there is none. With 3 games it comes after 1,800,000 ms, which
    /// is 30 minutes.
    /// </summary>
    [Theory]
    [InlineData(2, -1, 100)]
    [InlineData(2, 1, null)]
    [InlineData(3, -1, 1_800_000)]
    public void QuittingLeavesAtMostOneNotice(int gamesPlayed, int themeAnnounced, int? delayMs)
    {
        using var app = TestApp.Start();
        app.Preferences.SetInt("fiveBureauHideAds", gamesPlayed);
        app.Preferences.SetInt("newThemeNotifition", themeAnnounced);
        app.Press(Key.Escape);
        app.Tap("Stay");
        // The panel has to be gone before the next Escape, which would otherwise meet it while it
        // still fades.
        app.Until(() => !app.Shows("Quit"), 1);

        app.Press(Key.Escape);
        app.Tap("Quit");
        app.Until(() => app.Runtime.QuitRequested, 0.2);
        // SingleOrDefault throws on two notices and gives null on none, so this one line checks
        // both the count and the delay.
        Assert.Equal(delayMs, (int?)app.Host.Notifications.Scheduled.SingleOrDefault()?.Delay.TotalMilliseconds);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EscapeBringsTheExitPanelBackWhileItFades(bool chooser)
    {
        using var app = TestApp.Start();
        if (chooser)
            app.Show(ShellScenes.BuildChooser);
        app.Press(Key.Escape);
        app.Until(() => app.Shows("Quit"), 0.5);
        // Stay starts the fade, and Escape follows 0.05 s later, in the middle of it. The last
        // half second is long enough for a fade that was not turned back to finish and hide Quit.
        app.Tap("Stay");
        app.Wait(0.05);
        app.Press(Key.Escape);
        app.Wait(0.5);

        Assert.True(app.Shows("Quit"));
    }

    [Fact]
    public void TheOtherStartScenesReachTheHomePageAndTheMusicPlaysOnce()
    {
        using var app = TestApp.Start();
        Func<Node, Component>[] starts = [node => new LoginScene(node), node => new XuanZhuan(node), node => new Loading(node)];
        foreach (var start in starts)
        {
            app.Show(root => start(root.Add(new LoaderView()).Spinner));
            app.Until(() => app.Scene == SceneNames.Home, 2);
            Assert.True(app.Runtime.Mixer.IsMusicPlaying);
        }
        // Home has been entered four times by now, once by Start and once from each start scene,
        // yet only one live Music node may exist.
        Assert.Single(app.LiveNodes(), node => node.Name == "Music");
    }

    [Fact]
    public void TheChooserTogglesItsExitPanelAndLeavesNoIntent()
    {
        using var app = TestApp.Start();
        app.Show(ShellScenes.BuildChooser);
        app.Press(Key.Escape);
        Assert.True(app.Shows("Quit"));
        // The second Escape closes the panel, so that the tap reaches the FreeCell choice. Unlike
        // the home page, which sets typeStr to "kongdang" for this game, the chooser leaves it
        // empty.
        app.Press(Key.Escape);
        app.Tap("FreeCell");
        Assert.Equal((SceneNames.FreeCell, ""), (AdSdk.Instance.ScenceType, SolitarieApplication.typeStr));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWindowDissolvesFromOneSceneToTheNextWhichFirstShowsTheOldOneToThePixel(bool copiesWhatItShows)
    {
        using var app = TestApp.Start();
        Node? scene = null;
        app.Show(root =>
        {
            scene = root;
            // The stripes narrow from 700 to 20 units and lie 31 apart, from -620 to 620, with red
            // between them. A copy that is shifted or scaled would therefore differ in some
            // pixels.
            root.Add(new Box { Size = Stage.Current.Size, Style = new BoxStyle(SKColors.Red) });
            for (var stripe = 0; stripe < 41; stripe++)
                root.Add(new Box { Size = new Vector2(700 - 17 * stripe, 13), Y = 31 * stripe - 620, Style = new BoxStyle(new SKColor((byte)(6 * stripe), 200, 90)) });
        });
        using var before = Window();
        // Stripe 20 lies across the centre, so the sample is taken 15 pixels below it, in the red
        // gap before the next stripe.
        Assert.Equal(SKColors.Red, before.GetPixel(before.Width / 2, before.Height / 2 + 15));
        if (copiesWhatItShows)
        {
            // What the window showed is what dissolves, not a change that it has not shown yet.
            app.Runtime.CopyShown = () => SKImage.FromBitmap(before);
            scene!.Add(new Box { Size = Stage.Current.Size, Style = new BoxStyle(SKColors.Green) });
        }
        app.Show(root => root.Add(new Box { Size = Stage.Current.Size, Style = new BoxStyle(SKColors.Blue) }));
        Assert.Equal(before.Pixels, Window().Pixels);
        app.Wait(0.14);
        // A finished dissolve would read 255 here, so at 0.14 s it must still be under way. By
        // 0.34 s the new scene alone must show.
        Assert.InRange(Centre().Blue, 64, 192);
        app.Wait(0.2);
        Assert.Equal(SKColors.Blue, Centre());

        SKBitmap Window()
        {
            var window = new SKBitmap(TestApp.Tall.Width, TestApp.Tall.Height);
            using var canvas = new SKCanvas(window);
            app.Runtime.Draw(canvas);
            return window;
        }

        SKColor Centre()
        {
            using var window = Window();
            return window.GetPixel(window.Width / 2, window.Height / 2);
        }
    }
}
