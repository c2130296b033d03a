/*
 * Drives the Klondike theme screen through its tabs, preview, unlocking and the popup for new
 * themes. The constructor opens the table for each test, and Choose goes from there to a tab and
 * marks a tile. What was applied is read back from the preferences as Look, four ids in a fixed
 * order, and Tiles gives the tiles now live.
 */
using SkiaSharp;
using Solitaire.Driver;
using Solitaire.Platform;
using Solitaire.Records;
using Solitaire.Screens;
using Solitaire.Shell;

namespace Solitaire.Tests.Themes;

public sealed class ThemeScreenTests : IDisposable
{
    /// <summary>
    /// The order gives each place in Look its meaning: "1 6 1 1" is theme 1 with background 6, face
    /// 1 and back 1.
    /// </summary>
    private static readonly string[] LookKeys = ["cardTheme", "background", "cardFace", "cardback"];

    private readonly TestApp app = TestApp.Start(prepare: app => app.SeasonPlayer());

    public ThemeScreenTests() => app.OpenKlondike();

    /// <summary>The stored theme, background, face and back.</summary>
    private string Look => string.Join(' ', LookKeys.Select(key => app.Preferences.GetString(key)));
    private IEnumerable<StyleTile> Tiles => app.LiveNodes().OfType<StyleTile>();

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData("settings.theme", "2", "2 2 2 2")]
    [InlineData("settings.background", "6", "1 6 1 1")]
    [InlineData("settings.face", "2", "1 1 2 1")]
    [InlineData("settings.back", "13", "1 1 1 13")]
    public void A_style_is_previewed_beside_the_other_choices_and_applied_for_good(string button, string id, string look)
    {
        var before = app.TablePixels();
        Choose(button, id);
        app.Tap("theme.preview");
        // The preview alone stores nothing.
        Assert.Equal("1 1 1 1", Look);
        var shown = app.LiveNodes().OfType<ThemePreviewView>().Single().Cards.ToList();
        // The preview is compared with the expected look: its third id gives the face of the first
        // card shown, its fourth the back of the fifth.
        Assert.Same(StyleArt.Interface(look.Split(' ')[2]).SampleCard("1"), shown[0]);
        Assert.Same(StyleArt.Back(look.Split(' ')[3]).CardBack, shown[4]);

        app.Tap("theme.apply");
        app.Tap("Done");
        Assert.NotEqual(before, app.TablePixels());
        // The app is killed and not closed, so the choice must have been stored when it was
        // applied.
        app.Restart(kill: true);
        app.OpenKlondike();
        Assert.Equal(look, Look);
    }

    [Fact]
    public void A_tab_opened_again_has_one_set_of_tiles_with_the_current_choice_marked_and_cancel_changes_nothing()
    {
        Choose("settings.back", "12");
        app.Tap("theme.tab.backs");
        app.Wait(0.2);
        Assert.Equal(["1", "2", "3", "4", "5", "12", "13", "14"], Tiles.Select(tile => tile.styleID));
        // Tile 12 was marked but never applied, so opening the tab again marks the back in use.
        Assert.Equal("1", Tiles.Single(tile => tile.IsSelected).styleID);

        app.Tap("Tile 12");
        app.Tap("theme.preview");
        app.Tap("Cancel");
        Assert.Equal("1 1 1 1", Look);
        Assert.Equal("经典接龙点击主题取消按钮", app.Host.CallsOf("showOtherFullScreen").Last().Arguments[0]);
    }

    [Fact]
    public void Each_tab_keeps_its_tiles_from_before_the_screen_opens()
    {
        // Drawn as in a window, the table is still: nothing is left to draw.
        using var window = SKSurface.CreateNull(app.Runtime.Stage.Pixels.Width, app.Runtime.Stage.Pixels.Height);
        // Two seconds of drawn frames give the screen time to make its tiles before anyone opens
        // it.
        for (var end = app.Runtime.Time + 2; app.Runtime.Time < end; app.Step())
            app.Runtime.Draw(window.Canvas);
        var screen = app.Klondike.uiCompleteTheme.Node;
        var ready = screen.SelfAndDescendants().OfType<StyleTile>().ToList();
        Assert.Contains(ready, tile => tile is UIBackdropItem);
        Assert.Contains(ready, tile => tile is UICardBackItem);

        Choose("settings.background", "6");
        app.Tap("theme.tab.backs");
        app.Tap("theme.tab.tables");
        app.Wait(0.2);
        Assert.Equal("1", Tiles.Single(tile => tile.IsSelected).styleID);
        // Moving between tabs may show only tiles that were there beforehand; one made on the way
        // would not be in the list.
        Assert.All(Tiles, tile => Assert.Contains(tile, ready));
    }

    [Theory]
    [InlineData(true, "settings.back", "4", "1 1 1 4")]
    [InlineData(false, "settings.theme", "4", "4 4 4 4")]
    [InlineData(false, "settings.background", "8", "1 8 1 1")]
    [InlineData(false, "settings.face", "11", "1 1 11 1")]
    [InlineData(false, "settings.back", "14", "1 1 1 14")]
    [InlineData(false, "settings.background", "4", "1 4 1 1")]
    [InlineData(false, "settings.face", "5", "1 1 5 1")]
    [InlineData(false, "settings.back", "4", "1 1 1 4")]
    public void A_locked_style_unlocks_with_or_without_its_video_and_is_applied_as_its_tabs_kind(bool video, string button, string id, string look)
    {
        // Decides whether the host says yes to the request for a video. The style is unlocked
        // either way.
        app.Host.AnswersYes = video;
        Choose(button, id);
        Assert.True(Tiles.Single(tile => tile.IsSelected).uiLockIconGo.Active);
        app.Tap("theme.unlock");
        app.Wait(0.5);
        Assert.Equal(["isShowVideoSucceed", id], app.Host.CallsOf("showVideoAds").Single().Arguments);
        // Without a video the notice appears and the preview has to be opened by a tap; with one,
        // the apply button can be tapped straight away.
        Assert.Equal(!video, app.Klondike.uiNoVideo.isShowing);
        if (!video)
            app.Tap("theme.preview");
        app.Tap("theme.apply");
        Assert.Equal(look, Look);

        app.Restart();
        app.OpenKlondike();
        Choose(button, id);
        // The lock is still gone after a restart, so the unlocking was stored and not just shown.
        Assert.False(Tiles.Single(tile => tile.IsSelected).uiLockIconGo.Active);
    }

    [Fact]
    public void Done_with_no_tile_marked_only_closes()
    {
        // No tile has this id, so the screen opens with none marked and the button has nothing to
        // preview.
        GameSetting.Instance.cardTheme = "gone";
        app.Tap("More");
        app.Wait(0.5);
        app.Tap("bar.themes");
        app.Wait(0.5);
        app.Tap("theme.preview");
        app.Wait(0.5);
        Assert.False(app.Shows(DialogNames.CompleteTheme) || app.Shows(DialogNames.ThemePreview));
    }

    [Theory]
    [InlineData(5, "3 3 3 3")]
    [InlineData(2, "1 1 1 1")]
    public void The_new_theme_popup_leads_to_the_third_theme_if_there_is_one(int themes, string look)
    {
        var catalogue = StyleManager.Instance.getAllStyles();
        // Keeps the first rows only: with 2, everything from index 2 on is removed, and so there
        // is no third theme.
        catalogue.styles.RemoveRange(themes, catalogue.styles.Count - themes);
        app.Runtime.Files.WriteText("useStyle.json", Json.Write(catalogue, StoredJson.Records.StyleDatas));
        app.Restart();
        Navigation.GoTo(SceneNames.Klondike, Intents.NewTheme);
        app.Tap("theme.preview");
        app.Wait(0.5);
        Assert.False(app.Klondike.uiNewTheme.isShowing);
        // The preview opens only if the third theme exists. Otherwise the popup just closes and
        // the look stays as it was.
        if (app.Shows(DialogNames.ThemePreview))
            app.Tap("theme.apply");
        Assert.Equal(look, Look);
    }

    /// <summary>
    /// Needs the table with no dialog over it. The wait lets the screen open, and the tap on the
    /// tile only marks it; applying is left to the caller.
    /// </summary>
    private void Choose(string settingsButton, string id)
    {
        app.Tap("Settings");
        app.Tap(settingsButton);
        app.Wait(0.3);
        app.Tap($"Tile {id}");
    }
}
