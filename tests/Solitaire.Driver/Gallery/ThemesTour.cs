/*
 * Goes through Klondike's theme screen by its own tabs, where a face is chosen, unlocked and
 * previewed, and then through Spider's pickers. The new-theme popup is opened by a direct call.
 * The scene change at the end drops whatever Klondike still shows.
 */
using Solitaire.Shell;

namespace Solitaire.Driver;

/// <summary>Klondike's theme screen with its preview and popups, and the pickers of the other two games.</summary>
internal static class ThemesTour
{
    public static void Walk(TestApp app, Action<string> picture)
    {
        void TapAndPicture(string control, string name)
        {
            app.Tap(control);
            app.Wait(0.5);
            picture(name);
        }

        var game = app.OpenKlondike();
        app.Tap("More");
        app.Wait(0.5);
        TapAndPicture("bar.themes", "themes");
        TapAndPicture("theme.tab.tables", "backgrounds");
        TapAndPicture("theme.tab.backs", "backs");
        app.Tap("theme.tab.faces");
        // The unlock and preview taps that follow act on this tile, so it has to be chosen first.
        TapAndPicture("Tile 11", "faces");
        TapAndPicture("theme.unlock", "unlocked");
        TapAndPicture("theme.preview", "preview-face");
        app.Tap("Cancel");

        game.uiNewTheme.Show(true);
        app.Wait(0.5);
        picture("new-theme");
        TapAndPicture("theme.preview", "preview-theme");
        TapAndPicture("theme.apply", "applied");

        app.Runtime.Scenes.Load(SceneNames.Home);
        app.OpenSpider();
        app.Tap("Settings");
        foreach (var picker in new[] { "background", "back", "face" })
        {
            TapAndPicture($"settings.{picker}", $"picker-{picker}");
            // Closes the picker, so that the settings beneath can be tapped for the next one.
            app.Tap("Done");
        }
    }
}
