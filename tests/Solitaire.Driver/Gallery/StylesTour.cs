/*
 * Lays out one table per game and then changes only its look, so that the pictures differ in style
 * alone. Each pass writes the settings first and then tells the table to read them again; without
 * those calls the cards on the table would keep their old look.
 */
using Solitaire.Shell;

namespace Solitaire.Driver;

/// <summary>Every packaged face, back and background on a real table, with a long column and the waste fan.</summary>
internal static class StylesTour
{
    public static void Klondike(TestApp app, Action<string> picture)
    {
        var settings = GameSetting.Instance;
        var game = app.OpenKlondike();
        app.ArrangeKlondike(
            ["KH QC JH 10C", "", "#2D #2S 7H 6S", "#3S QS", "#4C 9H", "#5C 5D", "#2C #3C #4D KS QH JC 10D 9S 8H"],
            waste: "8C 10H JD 10S",
            foundations: ["AH 2H 3H", "AC"]);

        // The five themes, and then the single backgrounds, faces and backs in threes.
        var looks = Enumerable.Range(1, 5).Select(id => (id, id, id)).Concat(Enumerable.Range(6, 3).Select(id => (id, id + 3, id + 6)));
        // Gives eight looks. Ids 1 to 5 use one number for all three parts; after them come
        // background 6 with face 9 and back 12, then 7, 10, 13 and 8, 11, 14. Background ids don't
        // repeat, so they can name the pictures.
        foreach (var (background, face, back) in looks)
        {
            (settings.background, settings.cardFace, settings.cardback) = ($"{background}", $"{face}", $"{back}");
            game.TableLook.setCardStyle();
            app.Wait(0.5);
            picture($"{background}");
        }
    }

    public static void Spider(TestApp app, Action<string> picture)
    {
        var (settings, styles) = (GameSetting_spider.Instance, BuiltInStyles.Instance);
        settings.cardDiff = 2;
        app.OpenSpider();
        app.ArrangeSideGame(
        [
            "#3C #KD 8C 7H", "#AD QS JD", "", "#2S #2H KH QC", "#4C #5S 2D 6H KS QH JC 10D 9S 8H 7C 6D 5C 4H 3S",
            "#AC 10C 9D", "#7D 5S", "#KC 3D 10H 9H 8S", "#JS AH", "#6C 4D",
        ]);
        // The face count sets the number of passes, and the same index picks a back and a
        // background, so both lists need at least as many entries as there are faces.
        for (var style = 0; style < styles.FaceCount; style++)
        {
            (settings.style, settings.cardback, settings.backdrop) = (style, styles.BackNames[style], styles.BackgroundNames[style]);
            app.SideGame.ChangeCardFront();
            app.SideGame.ChangeCardBack();
            app.SideGame.ChangeBackdrop();
            app.Wait(0.5);
            picture($"{style + 1}");
        }
    }
}
