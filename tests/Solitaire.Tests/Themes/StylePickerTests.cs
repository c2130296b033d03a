/*
 * Taps through the style pickers of the FreeCell and Spider tables. A choice is stored at once but
 * reaches the table only when the picker is closed with Done, which is seen by comparing the
 * table's pixels before and after. A locked card back asks for a rating first.
 */
using Solitaire.Driver;
using Solitaire.Platform;
using Solitaire.Screens;

namespace Solitaire.Tests.Themes;

public sealed class StylePickerTests
{
    [Theory]
    [InlineData(false, "settings.background", "BG03", "backdrop_kd")]
    [InlineData(false, "settings.face", "Card-Style-03", "style_kd")]
    [InlineData(true, "settings.background", "BG03", "backdrop_spider")]
    [InlineData(true, "settings.face", "Card-Style-03", "style_spider")]
    [InlineData(true, "settings.back", "Card-Back-BG-03", "cardback_spider")]
    public void A_tap_stores_the_choice_and_only_done_brings_it_onto_the_table(bool spider, string picker, string tile, string key)
    {
        using var app = TestApp.Start();
        _ = spider ? app.OpenSpider().Node : app.OpenFreeCell().Node;
        var before = app.TablePixels();

        app.Tap("Settings");
        app.Tap(picker);
        app.Tap($"Tile {tile}");
        // Some pickers store the tile's name and others its index from zero, so the third tile is
        // stored as 2.
        Assert.True(app.Preferences.GetString(key) == tile || app.Preferences.GetInt(key) == 2);
        // Escape leaves the picker without Done, so the pixels must stay the same although the
        // choice is stored.
        app.Press(Key.Escape);
        app.Tap("Done");
        Assert.Equal(before, app.TablePixels());

        app.Tap("Settings");
        app.Tap(picker);
        Assert.Equal(tile, app.LiveNodes().OfType<StyleTile>().Single(other => other.IsSelected).textureName);
        app.Tap("Done");
        app.Tap("Done");
        Assert.NotEqual(before, app.TablePixels());
    }

    [Fact]
    public void A_back_on_the_lock_list_asks_for_a_rating_and_is_new_once_that_is_given()
    {
        const string Back = "Card-Back-BG-02";
        using var app = TestApp.Start();
        app.OpenSpider();
        var picker = app.Find<UICardBack_spider>();
        // The back is locked by hand, before the picker is opened.
        picker.lockCardBack.Add(Back);
        app.Tap("Settings");
        app.Tap("settings.back");
        app.Tap($"Tile {Back}");
        Assert.NotEqual(Back, picker.currentSelected?.textureName);

        app.Tap("Star1");
        app.Until(() => picker.itemList[1].ShowsNew, 5);
        Assert.False(picker.itemList[1].uiLockIconGo.Active);
    }
}
