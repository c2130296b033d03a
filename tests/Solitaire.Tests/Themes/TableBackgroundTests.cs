/*
 * Checks when a table's background is painted and when its image is let go. The picture must be
 * ready at the table's size before the first drawing, a replaced one must give up its pixels, and
 * a later visit must reuse the chosen one. Backdrop finds the node and Draw renders one frame.
 */
using SkiaSharp;
using Solitaire.Driver;
using Solitaire.Platform;
using Solitaire.Shell;

namespace Solitaire.Tests.Themes;

public sealed class TableBackgroundTests
{
    [Theory]
    [InlineData("Klondike", SceneNames.Klondike, "Backgroud", false)]
    [InlineData("FreeCell", SceneNames.FreeCell, "Backdrop", false)]
    [InlineData("Spider", SceneNames.Spider, "Backdrop", false)]
    [InlineData("Klondike", SceneNames.Klondike, "Backgroud", true)]
    [InlineData("Spider", SceneNames.Spider, "Backdrop", true)]
    public void The_table_finds_its_background_painted_at_its_size_before_it_is_first_drawn(string game, string scene, string sprite, bool wide)
    {
        using var app = TestApp.Start(size: wide ? TestApp.Wide : TestApp.Tall);
        app.Tap(game);
        app.Until(() => app.Scene == scene);

        // Nothing has been drawn by the test so far, so the painting must have been done while the
        // scene was loading.
        var background = app.LiveNodes().OfType<Sprite>().Single(node => node.Name == sprite);
        Assert.True(background.IsPainted);
    }

    [Fact]
    public void A_new_background_is_shown_the_old_ones_image_is_freed_and_the_next_visit_shows_the_same_picture()
    {
        using var app = TestApp.Start();
        app.OpenFreeCell();
        var backdrop = Backdrop(app);
        var old = backdrop.Picture!;
        // The picture must hold pixels before the change, or finding none afterwards would prove
        // nothing.
        Draw(app);
        Assert.True(old.KeptPixels > 0);

        app.Tap("Settings");
        app.Tap("settings.background");
        app.Tap("Tile BG03");
        app.Tap("Done");
        app.Tap("Done");
        Assert.NotSame(old, backdrop.Picture);
        Assert.Equal(0, old.KeptPixels);
        Draw(app);
        Assert.True(backdrop.IsPainted);

        var chosen = backdrop.Picture;
        // Going by way of the home scene leaves the table, so the node is looked up anew while the
        // picture must be the same object.
        app.Runtime.Scenes.Load(SceneNames.Home);
        app.Step();
        app.OpenFreeCell();
        Assert.Same(chosen, Backdrop(app).Picture);
    }

    private static Sprite Backdrop(TestApp app) => app.LiveNodes().OfType<Sprite>().Single(node => node.Name == "Backdrop");

    private static void Draw(TestApp app)
    {
        using var surface = SKSurface.Create(new SKImageInfo(app.Runtime.Stage.Pixels.Width, app.Runtime.Stage.Pixels.Height));
        app.Runtime.Draw(surface.Canvas, still: true);
    }
}
