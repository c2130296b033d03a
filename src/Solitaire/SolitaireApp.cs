using Solitaire.Kit;

namespace Solitaire;

/// <summary>Where a run of the game begins.</summary>
public static class SolitaireApp
{
    /// <summary>Starts a run; its first frame loads the first scene.</summary>
    public static Runtime Start(RuntimeOptions options)
    {
        var runtime = new Runtime(options);
        runtime.Scenes.Register("menu", root => root.Add(Ui.Felt()));
        runtime.Scenes.Load("menu");
        return runtime;
    }
}
