/*
 * Covers the services that the games share: stored settings, sound and music, text and date forms,
 * timers, animation clips and the on-screen log. Each test starts an app, sets or calls a service
 * directly, and reads the result from the preferences, the mixer, the host or the nodes. Changes
 * that the app picks up in its loop need a Step or a Wait before they are checked.
 */
using SkiaSharp;
using Solitaire.Driver;
using Solitaire.Platform;
using Solitaire.Shell;

namespace Solitaire.Tests;

public sealed class ServiceTests
{
    [Fact]
    public void EachGameKeepsItsOwnSettingsAndNoSaveBringsBackAStaleSharedOne()
    {
        // The stored text is no number, and the setting must then read as 1.
        using var app = TestApp.Start(prepare: app => app.Preferences.SetString("cardMode", "three"));
        // Both are fetched before the shared sound is turned off. A save that wrote back shared
        // values held since then would undo that 0, which the check after the restart would show.
        var (freeCell, spider) = (GameSetting_kd.Instance, GameSetting_spider.Instance);
        Assert.Equal(1, GameSetting.Instance.cardMode);
        GameSetting.Instance.sound = 0;
        GameSetting.Instance.Save();
        (freeCell.diff, freeCell.style, spider.hint) = (3, 2, 1);
        freeCell.Save();
        spider.Save();
        app.Restart();

        Assert.Equal((0, 3, 0), (GameSetting_kd.Instance.sound, GameSetting_kd.Instance.diff, GameSetting_spider.Instance.hint));
        Assert.Equal((0, 2, 0), (GameSetting.Instance.style, GameSetting_kd.Instance.style, GameSetting_spider.Instance.style));
        Assert.Equal((3, "Card-Back-BG-01"), (app.Preferences.GetInt("cardDiff_kd"), app.Preferences.GetString("cardback_spider")));
    }

    [Fact]
    public void SoundAndMusicFollowTheirSettings()
    {
        using var app = TestApp.Start();
        // The unknown name must neither throw nor be recorded, so the list at the end equals the
        // known sounds in their order.
        foreach (var name in Sounds.audioFileList.Append("unknown"))
            SoundManager.Instance.PlaySound(name);
        (GameSetting.Instance.sound, GameSetting.Instance.music) = (0, 0);
        SoundManager.Instance.PlaySound(Sounds.Undo);
        app.Step();

        Assert.Equal(Sounds.audioFileList, app.Sounds);
        Assert.False(app.Runtime.Mixer.IsMusicPlaying);
    }

    [Fact]
    public void TheMusicHoldsWhileTheAppIsPausedAndGoesOnFromThereAtTheResume()
    {
        using var app = TestApp.Start();
        var (mixer, reference) = (app.Runtime.Mixer, new Mixer());
        // A second mixer plays the same clip without a pause and gives the samples to compare
        // with.
        reference.PlayMusic(SoundClip.Load(app.Runtime.Files.PackagedPathOf("Sound/music.wav")) ?? throw new InvalidOperationException("No music is packaged."));
        var (expected, heard, held) = (new float[4000], new float[4000], new float[2000]);
        reference.Mix(expected);
        app.Step();
        // Fills the first half before the pause. The second half is mixed after the resume, so a
        // skipped or repeated stretch would make the two arrays differ.
        mixer.Mix(heard.AsSpan(0, 2000));

        app.Pause(true);
        app.Step(3);
        mixer.Mix(held);
        app.Pause(false);
        app.Step();
        mixer.Mix(heard.AsSpan(2000));

        Assert.All(held, sample => Assert.Equal(0, sample));
        Assert.Equal(expected, heard);
    }

    [Fact]
    public void TimesAndDaysHaveTheirStoredForms()
    {
        using var app = TestApp.Start(now: new DateTime(2027, 1, 1));
        // Minutes do not roll over into hours: 6000 seconds give "100:00".
        Assert.Equal(["2027_1_1", "00:59", "100:00"], [Utils.getDate(), Utils.FormatTime(59), Utils.FormatTime(6000)]);
    }

    /// <summary>
    /// A space goes between two parts unless both sides of the join are Chinese: "再得" and "10" are
    /// parted, "步" and "和" are not.
    /// </summary>
    [Theory]
    [InlineData("Continue with 10 moves and 120 more seconds", "Continue with", "10", "moves", "and", "120", "more seconds")]
    [InlineData("继续挑战，可再得 10 步和 120 秒", "继续挑战，可再得", "10", "步", "和", "120", "秒")]
    [InlineData("將黑桃 J 打到牌基", "將", "黑桃 J", "打到牌基")]
    public void PhrasesAreSpacedExceptBetweenChineseCharacters(string phrase, params string[] parts) =>
        Assert.Equal(phrase, Utils.Words(parts));

    [Fact]
    public void TheTimersCountAndTheFrameRateIsReportedEveryFiveMinutes()
    {
        using var app = TestApp.Start();
        app.Show(root => _ = (new TimeUtil(root), new TimeUtil_die(root), new myFps(root)));
        var gift = app.Find<TimeUtil_die>();
        gift.ReStartTimer();
        gift.UpdateTimer(2);
        gift.StopTimer();
        // Comes after the stop and must not count, so the gift time stays at 2.
        gift.UpdateTimer(2);
        // Runs up to 310 seconds of the app's time, enough for one report at five minutes.
        app.Until(() => app.Host.Events.Contains("FPS"), 310);

        Assert.Equal(2, AdSdk.Instance._giftTime);
        Assert.InRange(AdSdk.Instance._currentTime, 299, 310);
        Assert.Matches(@"^min:(59|60)[.\d]*--avg:(59|60)[.\d]*--max:6[.\d]+$", (string)app.Host.CallsOf("logEvent").Last().Arguments[1]);
    }

    [Fact]
    public void AClipDrivesASpritesColourAndHandsOverAtItsEnd()
    {
        using var app = TestApp.Start();
        var (glow, button) = (new Sprite(), new Node());
        app.Show(root => root.With(glow, button));
        var colour = new SpriteColorAnimSetup(glow);
        var events = new AnimEvents(glow, new ClipPlayer(button, new Clip("rise", 0.1f, t => button.Y = t)), "rise");
        // Green and blue fall from 1 to 0 as t rises, which leaves red. The end of this clip calls
        // aniFinish, which starts "rise" on the button. The two clips take 0.2 s together, within
        // the 0.3 s waited.
        new ClipPlayer(glow, new Clip("redden", 0.1f, t => colour.Green = colour.Blue = 1 - t, events.aniFinish)).Play("redden");
        app.Wait(0.3);

        Assert.Equal((SKColors.Red, false, 1f), (glow.Tint, glow.Active, button.Y));
    }

    [Fact]
    public void DiagnosticLinesReachTheScreenOnlyWhileBothSwitchesAreOn()
    {
        using var app = TestApp.Start();
        // The first line comes before the screen log is on and the third after the log switch is
        // off, so only the second may show.
        DebugerUtils.Log("unseen");
        ScreenLog.Instance.IsOn = true;
        DebugerUtils.LogError("score", "7");
        SolitarieApplication.log = false;
        DebugerUtils.LogError("unwritten");
        app.Step();

        Assert.EndsWith("error: score = 7", Assert.Single(ScreenLog.Instance.Node.SelfAndDescendants().OfType<Label>()).Text);
    }
}
