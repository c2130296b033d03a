/*
 * Takes both side games through the same stages: a shared opening for the deal and the hint, then
 * play by a solver up to a stated point, then a fixed layout with a long column. The layout comes
 * last because it replaces the game in play.
 */
using Solitaire.Shell;
using Solitaire.Solvers;
using Solitaire.Spider;

namespace Solitaire.Driver;

/// <summary>The FreeCell and the Spider table: a deal, a hint, a game in play and a very long column.</summary>
internal static class SideGameTours
{
    public static void FreeCell(TestApp app, Action<string> picture)
    {
        DealAndHint(app, "FreeCell", picture);
        // The solver stops once nine cards in all lie on the foundations, well short of a win.
        app.PlayOut(new FreeCellRules(), until: () => app.Table.Foundations.Sum(site => site.Count()) >= 9);
        app.Wait(1);
        picture("in-play");

        app.ArrangeSideGame(
            [SideGameSteps.LongestFreeCellColumn, "KH QS JD 10C 9H", "", "AH 4C 8D 7S", "KD QC JH 10S", "AD 6S 5H 4S 3D", "2C 8C 6H 9C"],
            "AC");
        app.Wait(1);
        picture("long-column");
    }

    public static void Spider(TestApp app, Action<string> picture)
    {
        // Set before the scene opens, so that the deal is made with it.
        GameSetting_spider.Instance.cardDiff = 1;
        DealAndHint(app, "Spider", picture);
        app.PlayOut(new SpiderRules(), until: () => app.Table.Foundations[1].Count() > 0);
        app.Wait(1);
        picture("in-play");

        // The layout below names cards of all four suits, so the setting is changed, and the game
        // told of it, before the cards are laid.
        GameSetting_spider.Instance.cardDiff = 2;
        GameControl_spider.gameControl?.ChangeCardDiff();
        app.ArrangeSideGame(
            ["#3C #KD 8C 7H", "#AD QS JD", "", "#2S #2H KH QC", SideGameSteps.LongSpiderColumn, "#AC 10C", "5S", "#KC 3D", "AH", "4D"]);
        app.Wait(1);
        picture("long-column");
    }

    private static void DealAndHint(TestApp app, string game, Action<string> picture)
    {
        app.Tap(game);
        // The card count applies to both scenes. More than 3 cards in the first column is reached
        // before either deal is complete.
        app.Until(() => app.Scene is SceneNames.FreeCell or SceneNames.Spider && app.Table.Columns[0].Count() > 3);
        picture("dealing");

        app.UntilAtRest();
        app.Tap("Hint");
        app.Wait(0.8);
        picture("hint");
    }
}
