/*
 * Catches the table at moments that depend on timing, then replaces the deal with a fixed layout
 * for the longest column and the leave box.
 */
using Solitaire.Shell;

namespace Solitaire.Driver;

/// <summary>The Klondike table: a deal, a game in play, the longest column, and the leave box.</summary>
internal static class KlondikeTour
{
    public static void Walk(TestApp app, Action<string> picture)
    {
        app.Tap("Klondike");
        // A dealt seventh column holds 7 cards, so more than 4 stops the wait while the deal is
        // still running.
        app.Until(() => app.Scene == SceneNames.Klondike && app.Table.Columns[6].Count() > 4);
        picture("dealing");

        GameSetting.Instance.cardMode = 3;
        app.TapStock();
        app.TapCard("AS");
        app.Wait(0.35);
        picture("landing");

        app.ArrangeKlondike(
            ["KH QC JH 10C", "", "#2D #2S 7H 6S", "#3S QS", "#4C 9H", "5D", "#2C #3C #4D #5C #6C #7D KS QH JC 10D 9S 8H 7C 6D 5S 4H 3D"],
            waste: "8C 10H JD 8D",
            foundations: ["AH 2H 3H", "AC"]);
        app.Wait(1);
        picture("long-column");

        app.Press(Key.Escape);
        app.Wait(0.5);
        picture("leave");
    }
}
