/*
 * Works the settings dialogs of the three games, and the language and rating boxes, as a player
 * would, and checks when each change is stored, applied or taken back. Most tests open a table,
 * tap the controls by name and compare the preferences with what the table shows. Some then
 * restart the app, so that what they read can only come from storage. Klondike has its own table
 * object, while FreeCell and Spider are both reached through SideGame.
 */
using Solitaire.Driver;
using Solitaire.Platform;
using Solitaire.Screens;
using Solitaire.Shell;

namespace Solitaire.Tests;

public sealed class SettingsTests
{
    [Fact]
    public void KlondikesSwitchesAreStoredAtOnceAndReportedFromTheSecondOpening()
    {
        using var app = TestApp.Start();
        app.OpenKlondike();
        app.Tap("Settings");
        app.Tap("settings.drawThree");
        app.Tap("settings.music switch");
        // The fallback of 1 for the music means that a 0 can only have been stored. Both values
        // are read before Done is tapped.
        Assert.Equal((3, 0), (app.Preferences.GetInt("cardMode"), app.Preferences.GetInt("music", 1)));
        Assert.False(app.Runtime.Mixer.IsMusicPlaying);
        // This host has no feedback address, so there is nobody to contact.
        Assert.False(app.Shows("settings.contact"));
        app.Tap("Done");
        Assert.Equal(["经典接龙点击设置页完成按钮", "", "", 4, true], app.Host.CallsOf("showOtherFullScreen").Last().Arguments);

        // Each opening shows the draw count as it is stored now.
        GameSetting.Instance.cardMode = 1;
        app.Tap("Settings");
        // Had the panel kept its earlier state of 3, this tap would turn the draw back to 1.
        app.Tap("settings.drawThree");
        Assert.Equal(3, GameSetting.Instance.cardMode);
        // The same switch was tapped in both openings, and only the second tap may be reported.
        Assert.Equal(["设置页_打开三张牌"], app.Host.Events.Where(name => name.StartsWith("设置页", StringComparison.Ordinal)));
    }

    [Fact]
    public void KlondikesHintButtonFollowsItsSwitchFromTheFirstOpening()
    {
        using var app = TestApp.Start();
        // Set before the table opens, so the button must be off without any tap on the switch.
        GameSetting.Instance.hint = 0;
        app.OpenKlondike();
        app.Tap("Settings");
        app.Wait(0.5);
        Assert.False(app.Klondike.uiBottom.uiHintBtn.Enabled);
        app.Tap("settings.hintButton");
        Assert.True(app.Klondike.uiBottom.uiHintBtn.Enabled);
    }

    [Fact]
    public void KlondikesHintButtonStaysOffThroughNewGamesReplaysRestartsAndRestores()
    {
        using var app = TestApp.Start(prepare: app => app.SeasonPlayer());
        app.OpenKlondike();
        app.Tap("Settings");
        app.Tap("settings.hintButton");
        app.Tap("Done");

        // The steps run in order on one app, each starting from the state that the last one left.
        // The name of a step is the message if its check fails.
        foreach (var (step, act) in new (string, Action)[]
        {
            ("new game", app.DealKlondike),
            ("replay", () =>
            {
                app.Tap("Game");
                app.Tap("menu.replay");
                // Waits for the deal to begin first. The table is still at rest just after the
                // tap, so waiting only for rest could end before the replay has dealt.
                app.Until(() => app.Klondike.IsDealing);
                app.UntilAtRest();
            }),
            ("restart and restore", () =>
            {
                // Makes a move, so that there is a game in progress to bring back after the
                // restart.
                app.TapStock();
                app.Restart();
                app.OpenKlondike();
                Assert.True(app.Klondike.restartGameBtnShowOrHide);
            }),
        })
        {
            act();
            Assert.False(app.Klondike.uiBottom.uiHintBtn.Enabled, step);
        }
    }

    [Fact]
    public void ALanguageRelabelsTheOpenScreensAndOutlivesOtherGamesSavesAndARestart()
    {
        using var app = TestApp.Start();
        app.OpenFreeCell();
        app.Tap("Settings");
        app.Tap("settings.language");
        app.Tap("繁體中文");
        app.Tap("Done");
        // Changes a FreeCell setting after the language, so that a save of that game's settings
        // could overwrite the language if it held an old one.
        app.Tap("settings.hint");
        Assert.True(app.Shows("設定") && app.Shows("Flag_ChineseTraditional"));

        app.Restart(kill: true);
        Assert.True(app.Shows("蜘蛛接龍"));
    }

    [Fact]
    public void EveryFifthTapOnTheLanguageTitleSwitchesTheAdvertTestMode()
    {
        using var app = TestApp.Start();
        var view = new LanguageView();
        app.Show(root => new UISelectLanguage(root.Add(view)).Show(true));
        // The fifth tap turns the mode on and the tenth turns it off. Fourteen taps stop just
        // short of a third switch.
        for (var tap = 0; tap < 14; tap++)
            app.Tap(view.testSprite);

        Assert.Equal([true, false], app.Host.CallsOf("testDevelper").Select(call => call.Arguments[0]));
    }

    [Fact]
    public void FreeCellsDifficultyStaysInRangeAndIsSavedAndItsMasksFollowTheSwitch()
    {
        using var app = TestApp.Start(host: new ScriptedHost { FeedbackAddress = "us@example.org" });
        app.OpenFreeCell();
        Assert.Contains(app.SideGame.deck, card => card.View.IsDimmed);
        app.Tap("Settings");
        app.Tap("settings.masking");
        Assert.DoesNotContain(app.SideGame.deck, card => card.View.IsDimmed);

        app.Tap("settings.contact");
        Assert.Equal(
            ["mailto:us@example.org?subject=Solitaire%20feedback%20%281.0.0%2C%20Test%20device%2C%20Test%20system%29&body="],
            Assert.Single(app.Host.CallsOf("OpenUrl")).Arguments);

        // The taps must end at 3, and the restart shows that this value was stored.
        foreach (var step in new[] { "Lower", "Raise", "Raise", "Raise" })
            app.Tap(step);
        app.Restart(kill: true);
        Assert.Equal(3, GameSetting_kd.Instance.diff);
    }

    [Fact]
    public void SpidersDifficultyIsStoredOnATapAppliedOnDoneAndTakenBackByEscapeWhichClosesTheInnermostDialog()
    {
        using var app = TestApp.Start();
        app.OpenSpider();
        app.Tap("Settings");
        app.Tap("settings.difficulty");
        app.Tap("settings.fourSuits");
        // The value 2 stands for four suits and 0 for one. It is stored at the tap, before Done,
        // so Escape has to put the old value back.
        Assert.Equal(2, app.Preferences.GetInt("cardDiff_spider"));
        app.Press(Key.Escape);
        app.Wait(0.5);
        Assert.Equal((0, 1), (app.Preferences.GetInt("cardDiff_spider"), SuitsInPlay()));
        // Escape closes only the difficulty dialog, and the settings beneath it stay open.
        Assert.True(app.SideGame.Dialogs.uiOption.IsShowing());

        app.Tap("settings.difficulty");
        app.Tap("settings.fourSuits");
        app.Tap("Done");
        Assert.Equal(4, SuitsInPlay());

        // Counts the suits among the cards themselves, so it shows what was dealt and not what is
        // stored.
        int SuitsInPlay() => app.SideGame.deck.DistinctBy(card => card.suit).Count();
    }

    [Fact]
    public void EscapeClosesTheRatingBoxWithoutPuttingTheRatingOff()
    {
        using var app = TestApp.Start();
        app.OpenFreeCell();
        Assert.True(app.SideGame.ShowRate());
        app.Press(Key.Escape);
        app.Wait(0.6);

        Assert.False(app.SideGame.Dialogs.uiRateBox.IsShowing());
        // The fallback of -1 tells a missing value from a stored one. The 1 must still be there,
        // as closing the box is not an answer.
        Assert.Equal((SceneNames.FreeCell, 1), (app.Scene, app.Preferences.GetInt("rateNotice_kd", -1)));
    }

    [Fact]
    public void ARatingIsThankedAtOnceAndAgainOnComingBackWithoutLeavingTheTable()
    {
        using var app = TestApp.Start();
        app.OpenSpider();
        Assert.True(app.SideGame.ShowRate());
        app.Tap("Star0");
        app.Tap("OK");
        app.Wait(0.5);
        // Leaves the window and comes back after the first thanks were closed. The thanks must
        // show again, and ShowRate must refuse to ask a player who has already rated.
        app.Pause(true);
        app.Pause(false);

        Assert.True(app.Shows(UIConstantString.RATE_5_STAR_TIP));
        Assert.Equal((SceneNames.Spider, false), (app.Scene, app.SideGame.ShowRate()));
    }
}
