/*
 * Drives the daily screens from seeded results, since the calendars need past days to show. One
 * walk gives out crowns, opens the daily screen, starts a challenge and runs it out of moves; the
 * other seeds scores and enters through FreeCell's reminder. Seeding comes before the screen that
 * shows it is opened.
 */
using Solitaire.Daily;

namespace Solitaire.Driver;

/// <summary>The daily challenge: Klondike's screen with its offers and award, and the calendar of the other two games.</summary>
internal static class DailyTour
{
    public static void Klondike(TestApp app, Action<string> picture)
    {
        // Pairs of a day in March 2026 and its crowns: (4, 3) gives three crowns to 4 March.
        foreach (var (day, crowns) in new[] { (3, 1), (4, 3), (9, 2), (15, 3), (16, 1), (18, 1) })
            app.GiveCrowns(new DateOnly(2026, 3, day), crowns);
        app.Host.VideoReady = true;
        app.SeasonPlayer();
        app.OpenDailyScreen();
        picture("calendar");
        app.Tap("Help");
        for (var page = 1; page <= 3; page++)
        {
            Rest($"help-{page}");
            app.Tap("Next page");
        }
        app.Tap("OK");

        app.StartChallenge(18, DailyChallenge.DrawThree);
        Rest("table");
        app.Preferences.SetInt(DataDailyChallengePlayManager.ReshuffleKey, 0);
        app.Tap("Reshuffle");
        Rest("reshuffle");
        app.Tap("Cancel");
        // Leaves no move over, which brings up the limit notice pictured next; declining it leads
        // back to Play and the goals.
        app.UseUpMoves(left: 0);
        Rest("limit");
        app.Tap("daily.limit.decline");
        app.Tap("Play");
        Rest("goals");
        app.Tap("daily.drawThree.retry");
        Rest("retry");
        app.Tap("Cancel");
        app.Tap("Close");

        // Called directly for 9 March, so no challenge has to be won. Find also returns a
        // component whose node is hidden.
        app.Find<UIDaily>().ShowUIDailyWinCrownAni(new DateTime(2026, 3, 9), true, null);
        Rest("crown-won");
        app.Wait(1);
        Rest("crown-flight");
        app.Tap("Close");
        app.UntilAtRest();
        app.Klondike.uIDailyHuTui.Show(true);
        Rest("promotion");

        void Rest(string name)
        {
            app.Wait(0.6);
            picture(name);
        }
    }

    public static void SideGame(TestApp app, Action<string> picture)
    {
        foreach (var (day, score) in new[] { (2, 610), (5, 940), (6, 720), (11, 680), (17, 800) })
            DataDaily_kd.Instance.SetTodayScore(2026, 3, day, score);
        app.Preferences.SetString("lastDailyNotice_kd", "03/17/2026");
        app.Tap("FreeCell");
        app.Until(() => app.Shows("daily.notice"));
        app.Wait(1);
        picture("reminder");
        app.Tap("daily.notice.accept");
        app.Wait(0.5);
        picture("calendar");
        // Day 5 was seeded with 940 above, so it opens as a solved day.
        app.Tap("day 5");
        app.Wait(0.5);
        picture("solved");
        app.Tap("Help");
        app.Tap("Previous page");
        app.Wait(0.5);
        picture("help");
    }
}
