using Solitaire.Kit;
using Solitaire.Klondike;

namespace Solitaire.Shell;

/// <summary>Builds the scenes that lie before and between the tables.</summary>
public static class ShellScenes
{
    /// <summary>The music starts here and is kept, so that it plays on from scene to scene.</summary>
    public static void BuildStart(Node root)
    {
        _ = new startUp(root.Add(Ui.Felt()));
        if (Runtime.Current.Root.Children.Any(node => node.GetComponent<bgMusicContrl>() is not null))
            return;
        var music = root.Add(new Node("Music"));
        _ = new bgMusicContrl(music);
        _ = new dontDes(music);
    }

    public static void BuildHome(Node root)
    {
        var page = root.Add(new HomeView());
        var exit = root.Add(MessageBoxView.Quit());
        _ = new CurAds(exit);
        _ = new StartGame(page, exit);
        _ = new DesignColorStyle(root);
    }

    public static void BuildLoader(Node root) => _ = new LoadingScene(root.Add(new LoaderView()).Spinner);

    /// <summary>A plainer stand-in for the home page, with two games and no remote settings.</summary>
    public static void BuildChooser(Node root) => _ = new cardTyoe(root.Add(new ChooserView()), root.Add(MessageBoxView.Quit()));
}
