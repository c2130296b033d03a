/*
 * Sets up the runtime for one run: scene builders are registered under their names and the shared
 * objects are requested before the start scene is loaded, and the caller gets the runtime back.
 */
using Solitaire.Klondike;
using Solitaire.Shell;
using Solitaire.SideGames;

namespace Solitaire;

/// <summary>Where a run of the game begins.</summary>
public static class SolitaireApp
{
    public const string Version = "1.0.0";

    /// <summary>Starts a run; its first frame loads the first scene.</summary>
    public static Runtime Start(RuntimeOptions options)
    {
        var runtime = new Runtime(options);
        // Scenes are loaded by these names alone, as AdvertManager.GoHome does with Home, so a new
        // scene needs its own entry before anything loads it.
        runtime.Scenes.Register(SceneNames.Start, ShellScenes.BuildStart);
        runtime.Scenes.Register(SceneNames.Home, ShellScenes.BuildHome);
        runtime.Scenes.Register(SceneNames.Loader, ShellScenes.BuildLoader);
        runtime.Scenes.Register(SceneNames.Klondike, KlondikeScene.Build);
        runtime.Scenes.Register(SceneNames.FreeCell, SideGameScene.BuildFreeCell);
        runtime.Scenes.Register(SceneNames.Spider, SideGameScene.BuildSpider);
        _ = runtime.Shared<ExcitationManager>();
        _ = runtime.Shared<StoreNotice>();
        _ = runtime.Shared<LinkNotice>();
        FinishedGame.BookLeftOver();
        runtime.Scenes.Load(SceneNames.Start);
        return runtime;
    }
}
