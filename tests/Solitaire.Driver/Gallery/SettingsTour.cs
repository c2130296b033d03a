/*
 * Opens the settings in three games one after another, going home between them by loading the
 * scene, without closing dialogs first. Only Spider's are closed by hand, since the rating boxes
 * follow on the same table. The rate-later box is built directly over the running side game.
 */
using Solitaire.Shell;

namespace Solitaire.Driver;

/// <summary>The settings of the three games, the dialogs that open from them, and the rating boxes.</summary>
internal static class SettingsTour
{
    public static void Walk(TestApp app, Action<string> picture)
    {
        app.Host.FeedbackAddress = "feedback@example.org";
        app.SeasonPlayer();
        app.OpenKlondike();
        Open("Settings", "klondike");
        Open("settings.language", "language");

        GoHome();
        app.OpenFreeCell();
        Open("Settings", "freecell");

        GoHome();
        app.OpenSpider();
        Open("Settings", "spider");
        Open("settings.difficulty", "difficulty");
        // The first Done closes the difficulty dialog, and the second, after a pause, the settings
        // beneath it.
        app.Tap("Done");
        app.Wait(0.5);
        app.Tap("Done");

        app.SideGame.ShowRate();
        Picture("rating");
        Open("Star1", "thanks");
        app.Tap("OK");
        new UIRateTipBox_spider(app.Runtime.Root.Add(MessageBoxView.RateLater()), app.SideGame).Show(true);
        Picture("rate-later");

        void Open(string control, string screen)
        {
            app.Tap(control);
            Picture(screen);
        }

        void Picture(string screen)
        {
            app.Wait(0.5);
            picture(screen);
        }

        void GoHome() => app.Runtime.Scenes.Load(SceneNames.Home);
    }
}
