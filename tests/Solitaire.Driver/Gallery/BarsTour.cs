/*
 * Walks one app from a crowded Klondike table through the bar into FreeCell and calls picture at
 * five stops. The order matters, because a tap reaches only an uncovered control: the bar toggled
 * away must be toggled back before Game is tapped, and the menu closed before More. FreeCell is
 * pictured only after its deal has come to rest.
 */
using Solitaire.Shell;

namespace Solitaire.Driver;

/// <summary>The bars, the in-game menus and the notices, over tables whose columns are long.</summary>
internal static class BarsTour
{
    public static void Walk(TestApp app, Action<string> picture)
    {
        void Settled(string name)
        {
            app.Wait(0.9);
            picture(name);
        }

        var game = app.OpenKlondike();
        app.ArrangeKlondike(["KH QC JH 10C", "", "#2D 7H 6S", "#3S QS", "#4C 9H", "5D", "#2C #3C #4D KS QH JC 10D 9S 8H 7C 6D 5S 4H 3D"]);
        game.fancyHintIsShow(true, "Daily Challenge Special Game", "2026-3-18");
        game.uiTop.setMovesFontStyle();
        game.uiAutoComplete.Show(true, null);
        game.ShowFlashing(true);
        app.Tap("More");
        Settled("notices");

        app.Tap("More");
        app.Tap("BarToggle");
        game.hintControl.setHint("fanpai");
        game.hintControl.show();
        Settled("away");

        app.Tap("BarToggle");
        app.Wait(0.5);
        app.Tap("Game");
        Settled("menu");

        app.Tap("Close");
        app.Tap("More");
        app.Tap("bar.freecell");
        app.Until(() => app.Scene == SceneNames.FreeCell);
        app.UntilAtRest();
        app.Tap("Hint");
        // A quarter second instead of the usual 0.9, so the picture falls soon after the tap on
        // Hint.
        app.Wait(0.25);
        picture("freecell-hint");

        app.UntilAtRest();
        app.Tap("Game");
        Settled("freecell-menu");
    }
}
