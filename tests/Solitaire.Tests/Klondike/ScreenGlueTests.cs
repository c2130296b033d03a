/*
 * Opens a Klondike game, changes it through its own methods, and checks which dialogs an announced
 * goal closes and when checkBannerAdsHide lets the banner show.
 */
using Solitaire.Driver;
using Solitaire.Klondike;
using Solitaire.Platform;

namespace Solitaire.Tests.Klondike;

public class ScreenGlueTests
{
    [Theory]
    [InlineData("Special", false)]
    [InlineData("daily", true)]
    [InlineData("", true)]
    public void An_announced_goal_takes_the_dialogs_away(string type, bool dailyScreenStays)
    {
        using var app = TestApp.Start(prepare: app => app.SeasonPlayer());
        var game = app.OpenKlondike();
        game.ShowUIDaily();
        game.ShowUIOption();
        app.Press(Key.Escape);

        // Only "Special" closes the daily screen too; while that screen stays, checkBannerAdsHide
        // returns false.
        game.hideAllUI(type);

        Assert.Equal((dailyScreenStays, false, false), (game.uiDaily30.Node.Active, game.uiOption.Node.Active, game.uiMessageBox.isShowing));
        Assert.Equal(!dailyScreenStays, game.checkBannerAdsHide());
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void Only_the_last_column_may_grow_long_while_the_banner_shows(int column, bool mayShow)
    {
        using var app = TestApp.Start(prepare: app => app.SeasonPlayer());
        var game = app.OpenKlondike();

        // Ten extra cards on index 5 turn the answer to false; on index 6, the last of seven
        // columns, it stays true.
        game.cardAnchorList[column].AddCards(game.cardDeck.cardStack.Take(10), index: 0);

        Assert.Equal(mayShow, game.checkBannerAdsHide());
    }
}
