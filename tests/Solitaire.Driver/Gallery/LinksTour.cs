using Solitaire.Shell;

namespace Solitaire.Driver;

/// <summary>The notices of links that nothing on the system opens: a long address, the store page and the shared picture.</summary>
internal static class LinksTour
{
    public static void Walk(TestApp app, Action<string> picture)
    {
        app.Host.FeedbackAddress = "feedback@solitaire-games.example.org";
        app.Host.StorePage = "https://store.example.org/apps/details?id=org.example.solitaire&hl=en";
        app.Host.OpensLinks = false;
        void Picture(string screen)
        {
            app.Wait(0.6);
            picture(screen);
        }

        var game = app.OpenKlondike();
        app.Tap("Settings");
        app.Tap("settings.contact");
        Picture("mail");
        app.Tap("OK");
        app.Tap("Done");

        game.TenWin.Show();
        app.Tap("share.share");
        Picture("picture");
        app.Tap("OK");
        game.TenWin.Hide();

        app.Runtime.Scenes.Load(SceneNames.Home);
        app.OpenSpider();
        app.SideGame.ShowRate();
        app.Tap("Star4");
        Picture("store-page");
    }
}
