/*
 * Fills the record stores first and then opens the dialogs that read them, so the figures in the
 * pictures are known. One walk covers Klondike's and then Spider's records and calls the result
 * sheet directly with made-up results. The other plays a last move in Klondike and, through the
 * sheet's promotion, one in FreeCell, so those sheets come from the games' own win flow. Both rely
 * on dialogs being closed before the next control is tapped.
 */
using Solitaire.Records;
using Solitaire.Screens;
using Solitaire.Shell;

namespace Solitaire.Driver;

/// <summary>The statistics, score and seven-day dialogs, the share panels and every layout of the result sheet.</summary>
internal static class RecordsTour
{
    public static void Walk(TestApp app, Action<string> picture)
    {
        void Picture(string name)
        {
            app.Wait(1.6);
            picture(name);
        }

        // Three scores take up three days: the first is booked without moving the clock and each
        // later one a day on, so 4215 is today's.
        app.AddStreak(GameRecords.Klondike, mode: 1, 3120, 5480, 4215);
        GameRecords.Klondike.AddWin(mode: 3, score: 2890, moves: 98, seconds: 187);
        GameRecords.Klondike.BookLoss(mode: 3);

        app.SeasonPlayer();
        var game = app.OpenKlondike();
        Choose("Statistics");
        Picture("statistics-klondike");
        app.Tap("stats.reset");
        Picture("reset");
        app.Tap("No");
        app.Tap("OK");

        Choose("menu.scores");
        Picture("scores-today");
        app.Tap("scores.sevenDays");
        app.PressDown("Streak");
        Picture("scores-tip");
        app.Release();
        app.Tap("OK");

        game.ScoreAndStep.setStep(98);
        game.ScoreAndStep.Show();
        Picture("new-best");
        game.ScoreAndStep.Hide();
        game.TenWin.Show();
        app.Tap("share.share");
        Picture("ten-wins-shared");
        game.TenWin.Hide();

        // The side games' layout is left out, as this view belongs to Klondike's sheet.
        foreach (var layout in Enum.GetValues<ResultLayout>().Where(layout => layout != ResultLayout.SideGameWin))
        {
            ShowResult((ResultView)game.uiGameWin.Node, layout);
            Picture($"result-{layout}");
        }

        // This streak moves the clock two more days, so Klondike's last results are no longer
        // today's from here on.
        app.AddStreak(GameRecords.Spider, mode: 0, 910, 1040, 985);
        GameRecords.Spider.AddWin(mode: 1, score: 123456, moves: 240, seconds: 4503);
        app.Runtime.Scenes.Load(SceneNames.Home);
        app.OpenSpider();
        Choose("Statistics");
        Picture("statistics-spider");
        app.Tap("OK");
        Choose("menu.sevenDays");
        Picture("seven-days");
        app.Tap("sevenDays.history");
        Picture("seven-days-history");

        // Klondike's menu has no seven-day button, so only this tour shows its dialog, with the award of its third day.
        app.ShowOnFelt(root => new UIDaily3(root.Add(new SevenDaysView()))).ShowUIDailyWinCrownAni(2);
        Picture("seven-days-klondike");

        app.ShowOnFelt(root => new FailPanel(root.Add(new FailPanelView()), () => { })).Node.Active = true;
        Picture("no-moves-panel");

        void Choose(string tile)
        {
            app.Wait(0.6);
            app.Tap("Game");
            app.Tap(tile);
        }
    }

    /// <summary>A win over the Klondike table, and from there by its promotion to a win over another table.</summary>
    public static void WalkWins(TestApp app, Action<string> picture)
    {
        GameRecords.Klondike.AddWin(mode: 1, score: 5480, moves: 131, seconds: 150);
        // The key begins with the date, so the count belongs to the current day only.
        app.Preferences.SetInt(Utils.getDate() + "TimesCountWin", 2);
        app.OpenKlondike();
        app.ArrangeLastMove();
        // Loaded after the layout and before the last tap, so that the win is booked with these
        // figures: score 560, 103 moves, 192 seconds.
        Stats.Instance.FromJsonString("""{"score":560,"moves":103,"timeElapse":192}""");
        app.TapCard("KS");
        app.Tap("share.continue");
        app.Wait(2);
        picture("klondike");

        app.Tap("result.tryFreeCell");
        app.Until(() => app.Scene == SceneNames.FreeCell);
        // Returns the card whose tap wins, which depends on the layout; in Klondike it is the king
        // of spades.
        var last = app.ArrangeLastSideGameMove();
        Stats_kd.Instance.FromJsonString("""{"score":510,"moves":89,"timeElapse":125}""");
        app.TapCard(last);
        app.Wait(2.5);
        picture("freecell");
        app.Tap("Statistics");
        app.Wait(0.5);
        picture("freecell-statistics");
    }

    /// <summary>
    /// Fills one shared view anew for each layout, so whatever an earlier layout showed has to be
    /// set again or hidden here.
    /// </summary>
    private static void ShowResult(ResultView view, ResultLayout layout)
    {
        view.SetLayout(layout);
        view.Fill(new GameResult(4215, "03:12", 104) { TodayBest = 4215, Record = 5480 });
        view.Present();
        // Only the win layout marks time and moves as new bests; the others get all three flags
        // false.
        view.ShowBests(new NewBests(Score: false, Time: layout == ResultLayout.Win, Moves: layout == ResultLayout.Win));
        // Hidden first, because the offer of the layout before may still be up. Win then offers
        // the daily challenge, Loss offers Spider, and the other layouts stay without one.
        view.Promotion.Active = false;
        if (layout is ResultLayout.Win or ResultLayout.Loss)
            view.Promotion.Offer(layout == ResultLayout.Win ? Promotion.Daily : Promotion.Spider);
    }
}
