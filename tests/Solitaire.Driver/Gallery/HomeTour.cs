using Solitaire.Shell;

namespace Solitaire.Driver;

/// <summary>The home page, its exit confirmation, the loader and the plain chooser.</summary>
internal static class HomeTour
{
    public static void Walk(TestApp app, Action<string> picture)
    {
        app.Wait(1);
        picture("page");
        app.Press(Key.Escape);
        app.Wait(0.5);
        picture("exit");

        app.Show(root => root.Add(new LoaderView()));
        app.Wait(1);
        picture("loader");
        app.Show(ShellScenes.BuildChooser);
        picture("chooser");
    }
}
