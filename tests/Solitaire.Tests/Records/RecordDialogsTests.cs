/*
 * Drives the record dialogs, the share panel and the no-moves panel in a started TestApp, and
 * checks both what they show and what they call. Tests that need records add them before the
 * dialog is shown, then press, tap or wait and read the result. The expected texts come from
 * TextOf, which joins the live labels under a node, so they depend on label order and visibility.
 * Both picture tests begin with ShowNewBest.
 */
using SkiaSharp;
using Solitaire.Driver;
using Solitaire.Platform;
using Solitaire.Records;
using Solitaire.Screens;
using Solitaire.Shell;

namespace Solitaire.Tests.Records;

public sealed class RecordDialogsTests
{
    [Fact]
    public void The_score_dialog_lists_today_highest_first_and_shows_its_bests_while_the_bar_is_held()
    {
        using var app = TestApp.Start();
        // The lower score is booked first, so the list can only come out highest first if it is
        // sorted.
        GameRecords.FreeCell.AddWin(1, score: 900, moves: 80, seconds: 75);
        GameRecords.FreeCell.AddWin(1, score: 1500, moves: 99, seconds: 200);
        var view = new ScoresView();
        var newGames = 0;
        app.ShowOnFelt(root => new UIDaily2_kd(root.Add(view)) { NewGame = () => newGames++ }).Show(true);
        app.Wait(0.5);
        Assert.StartsWith("1 2026-3-18 1500 2 2026-3-18 900 3 -- --", TextOf(view.todayGo));

        app.PressDown("Streak");
        // The tip draws on both wins: 1500 points and 99 moves belong to the second, while 01:15
        // is the 75 seconds of the first.
        Assert.Equal("2026-3-18 Best score 1500 Best time 01:15 Moves 99", TextOf(view.uiTodayTipGo));
        app.Release();
        Assert.False(view.uiTodayTipGo.Active);

        app.Tap("New game");
        // The callback waits for the dialog to close: the count is still 0 right after the tap and
        // becomes 1 once the view is inactive.
        Assert.Equal(0, newGames);
        app.Until(() => !view.Active);
        Assert.Equal(1, newGames);
    }

    [Fact]
    public void The_star_is_on_the_earliest_best_day_and_moves_when_that_is_beaten()
    {
        using var app = TestApp.Start();
        app.AddStreak(GameRecords.Spider, 0, 950, 800, 950);
        var dialog = app.ShowOnFelt(root => new UIDaily2_spider(root.Add(new ScoresView())));
        dialog.Show(true);
        // Days 1 and 3 tie at 950, so the earlier one holds the star.
        Assert.Equal((true, false), (app.Shows("Best day 1"), app.Shows("Best day 3")));

        // One point more than the tie is enough. The win falls on the third day, and the star is
        // checked after the dialog is shown again.
        GameRecords.Spider.AddWin(0, score: 951, moves: 80, seconds: 75);
        dialog.Show(true);
        Assert.Equal((false, true), (app.Shows("Best day 1"), app.Shows("Best day 3")));
    }

    [Fact]
    public void The_award_crowns_the_new_day_first_and_then_the_earlier_ones()
    {
        using var app = TestApp.Start();
        app.AddStreak(GameRecords.FreeCell, 1, 1200, 900, 1500);
        var view = new SevenDaysView();
        view.SelectTab(1);
        // The argument counts days from 0, so 2 is the third day, the one with 1500.
        app.ShowOnFelt(root => new UIDaily3_kd(root.Add(view))).ShowUIDailyWinCrownAni(2);
        string Marks() => string.Concat(view.dailyItemList.Select(mark => mark is { IsLive: true, IsDone: true } ? 'x' : '.'));

        app.Wait(0.7);
        // After 0.7 seconds only the new day is marked; the two earlier days follow within the
        // next second.
        Assert.Equal("..x....", Marks());
        app.Wait(1);
        Assert.Equal("xxx....", Marks());
        app.Tap("History");
        Assert.StartsWith("1 2026-3-18 1200 2 2026-3-19 900 3 2026-3-20 1500 4 -- --", TextOf(view.uiTab2ContentGo));
    }

    [Fact]
    public void The_shared_picture_has_the_size_that_the_window_has_at_that_moment()
    {
        using var app = TestApp.Start();
        var panel = ShowNewBest(app);
        // The window changes size after the panel is up, so a size remembered from Show would fail
        // the check on the picture.
        app.Resize(TestApp.Wide);
        app.Tap("share.share");
        app.Wait(0.2);

        var path = (string)Assert.Single(app.Host.CallsOf("shared")).Arguments[0];
        Assert.Equal(Path.Combine(app.DataFolder, "shar.jpg"), path);
        Assert.Equal(TestApp.Wide, SKBitmap.DecodeBounds(path).Size);
        // Sharing swaps the button for the signature, and a new score brings the button back.
        Assert.Equal((false, true), (app.Shows("share.share"), app.Shows("Signature")));
        panel.setScore(5000);
        Assert.True(app.Shows("share.share"));
    }

    [Fact]
    public void A_picture_that_cannot_be_written_is_not_handed_over()
    {
        using var app = TestApp.Start();
        // A folder that already has the picture's name makes writing the file fail.
        Directory.CreateDirectory(Path.Combine(app.DataFolder, "shar.jpg"));
        var panel = ShowNewBest(app);
        app.Tap("share.share");
        app.Wait(0.2);
        Assert.Empty(app.Host.CallsOf("shared"));
        Assert.True(panel.IsShowing);
    }

    /// <summary>
    /// New game starts one game and sets RateNum from 3 to 0, OK changes neither value, and Close
    /// only turns isCheckFail to false.
    /// </summary>
    [Theory]
    [InlineData("New game", 1, 0, true)]
    [InlineData("OK", 0, 3, true)]
    [InlineData("Close", 0, 3, false)]
    public void Each_button_of_the_no_moves_panel_hides_it(string button, int newGames, int rateNum, bool isCheckFail)
    {
        using var app = TestApp.Start();
        (AdSdk.Instance.RateNum, AdSdk.Instance.isCheckFail) = (3, true);
        var started = 0;
        var panel = app.ShowOnFelt(root => new FailPanel(root.Add(new FailPanelView()), () => started++));
        panel.Node.Active = true;
        app.Wait(0.5);
        app.Tap(button);
        app.Until(() => !panel.Node.Active);
        Assert.Equal((newGames, rateNum, isCheckFail), (started, AdSdk.Instance.RateNum, AdSdk.Instance.isCheckFail));
    }

    private static UIScoreAndStepControl ShowNewBest(TestApp app)
    {
        var panel = app.ShowOnFelt(root => new UIScoreAndStepControl(root.Add(new SharePanelView("ScoreAndStep"))));
        panel.setStep(98);
        panel.Show();
        app.Wait(0.5);
        return panel;
    }

    /// <summary>
    /// Labels that are not live are left out, which is how hidden texts stay out of the expected
    /// strings.
    /// </summary>
    private static string TextOf(Node node) =>
        string.Join(' ', node.SelfAndDescendants().OfType<Label>().Where(label => label.IsLive).Select(label => label.Text));
}
