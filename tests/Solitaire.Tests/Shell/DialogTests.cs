/*
 * Checks how dialogs open, close and answer: closing takes time, and what is tapped or called
 * meanwhile must not act twice. The tests build a dialog over a simple view, drive it by direct
 * calls or taps, and then look at callbacks, sounds, host calls and stored preferences. The rating
 * tests pass in a RatedTable, which writes down what the dialog asks of its game.
 */
using Solitaire.Driver;
using Solitaire.Kit;
using Solitaire.Platform;
using Solitaire.Shell;

namespace Solitaire.Tests;

public sealed class DialogTests
{
    [Fact]
    public void ASecondCloseWhileClosingIsIgnored()
    {
        using var app = TestApp.Start();
        app.Show(root => _ = new UIDialog(root.Add(new DialogView("Any"))));
        var dialog = app.Find<UIDialog>();
        var closes = 0;
        dialog.Show(true, () => closes++);
        dialog.OnClose();
        // Escape arrives while the dialog is closing already. It must neither call the callback
        // again nor restart the closing, which is over between 0.45 and 0.55 seconds.
        dialog.OnEscapeKeyDown();
        app.Wait(0.45);
        Assert.True(dialog.IsShowing());
        app.Wait(0.1);
        // Closing a dialog that is already closed must be ignored as well.
        dialog.OnClose();

        Assert.Equal((false, 1), (dialog.IsShowing(), closes));
        Assert.Equal([Sounds.SlideIn, Sounds.SlideOut], app.Sounds);
    }

    [Fact]
    public void ADialogReopenedWhileClosingStaysOpen()
    {
        using var app = TestApp.Start();
        app.Show(root => _ = new UIDialog(root.Add(new DialogView("Any"))));
        var dialog = app.Find<UIDialog>();
        List<string> closed = [];
        dialog.Show(true, () => closed.Add("first"));
        dialog.OnClose();
        app.Wait(0.3);
        // The dialog is reopened 0.3 seconds into its closing. The wait that follows is long
        // enough for the old closing to have hidden it, had it carried on.
        dialog.Show(true, () => closed.Add("second"));
        app.Wait(1);

        // Both alphas are multiplied, so a fade left unfinished on either the node or its content
        // would show.
        Assert.Equal((true, 1f), (dialog.IsShowing(), dialog.Node.Alpha * ((DialogView)dialog.Node).Content.Alpha));
        // The first callback is still called, once, while the second waits for a close that never
        // comes here.
        Assert.Equal(["first"], closed);
    }

    /// <summary>
    /// Closing UI_Language touches no adverts and the other names hide the native one. The banner
    /// returns only in the main scene, and not when ThemePreview closes over open settings.
    /// </summary>
    [Theory]
    [InlineData("UI_Language", "main", false, false, false)]
    [InlineData("Any", "main", false, true, true)]
    [InlineData("Any", "kongdang", false, true, false)]
    [InlineData("ThemePreview", "main", false, true, true)]
    [InlineData("ThemePreview", "main", true, true, false)]
    public void ClosingTidiesTheAdvertsByNameAndScene(string name, string scene, bool settingsOpen, bool hidesNative, bool showsBanner)
    {
        using var app = TestApp.Start();
        app.Show(root => _ = new UIDialog(root.With(new Node(DialogNames.Options) { Active = settingsOpen }).Add(new Node(name))), scene);
        app.Find<UIDialog>().OnClose();

        Assert.Equal((hidesNative, showsBanner), (app.Host.CallsOf("hideNative").Any(), app.Host.CallsOf("visibilityBanner").Any()));
    }

    /// <summary>
    /// The order differs by button: saving and leaving come before the answer True, whereas the
    /// answer False is given before leaving.
    /// </summary>
    [Theory]
    [InlineData("Save and leave", "save leave True")]
    [InlineData("Leave without saving", "False leave")]
    public void TheLeaveBoxActsOnceAndInOrder(string button, string expected)
    {
        using var app = TestApp.Start();
        List<string> steps = [];
        var view = MessageBoxView.LeaveGame();
        app.Show(root => _ = new UIMessageBox(root.Add(view)) { Leave = () => steps.Add("leave"), SaveGame = () => steps.Add("save") });
        app.Find<UIMessageBox>().Show(true, "Going?", answer => steps.Add($"{answer}"));
        app.Tap(button);
        // A second tap, made while the box is closing, must add no further step.
        app.TapAt(view.uiConfirm.StagePosition);
        app.Until(() => !view.Active, 0.3);

        Assert.Equal(expected, string.Join(' ', steps));
    }

    /// <summary>
    /// Two stars bring a thank-you message, three only the finish message, and four also open the
    /// store page.
    /// </summary>
    [Theory]
    [InlineData("Star2", "rated thanked", 0)]
    [InlineData("Star3", "rated", 0)]
    [InlineData("Star4", "rated", 1)]
    public void AnyRatingCountsForItsOwnGame(string star, string heard, int storePages)
    {
        using var app = TestApp.Start();
        var table = new RatedTable();
        app.Show(root => new UIRateBox_kd(root.Add(new RateBoxView()), table).Show(true));
        app.Tap(star);

        Assert.Equal((heard, storePages), (string.Join(' ', table.Heard), app.Host.CallsOf("startGooglePlay").Count()));
        // The default of -1 tells a stored 0 from a missing key. Spider's own value stays at 1, so
        // the games do not share their rating state.
        Assert.Equal((0, 1), (app.Preferences.GetInt("rateNotice_kd", -1), GameSetting_spider.Instance.rateNotice));
    }

    /// <summary>
    /// Closing after a win raises 1 to 3 and 3 to 6 but leaves 6 alone, and Later leaves 1 but
    /// raises 7 to 10. Closing after an unlock changes nothing, and choosing to rate sets the step
    /// to 0.
    /// </summary>
    [Theory]
    [InlineData("Close", RatingDialog.RateType.game_win, 1, 3)]
    [InlineData("Close", RatingDialog.RateType.game_win, 3, 6)]
    [InlineData("Close", RatingDialog.RateType.game_win, 6, 6)]
    [InlineData("Close", RatingDialog.RateType.unlock, 1, 1)]
    [InlineData("Later", RatingDialog.RateType.game_win, 1, 1)]
    [InlineData("Later", RatingDialog.RateType.game_win, 7, 10)]
    [InlineData("Rate it", RatingDialog.RateType.unlock, 2, 0)]
    public void TheRatingStepOnlyMovesForward(string button, RatingDialog.RateType type, int before, int after)
    {
        // The step is stored before the app starts, so the dialog finds it as an earlier session
        // would have left it.
        using var app = TestApp.Start(prepare: app => app.Preferences.SetInt("rateNotice", before));
        app.Show(root =>
        {
            // Close belongs to the box with the stars; the other two buttons are on the
            // later-or-rate box.
            RatingDialog box = button == "Close"
                ? new UIRateBox(root.Add(new RateBoxView()), new RatedTable())
                : new UIRateTipBox(root.Add(MessageBoxView.RateLater()), new RatedTable());
            box.Ask(type);
        });
        app.Tap(button);

        Assert.Equal(after, app.Preferences.GetInt("rateNotice"));
    }

    private sealed class RatedTable : IRatedTable
    {
        public List<string> Heard { get; } = [];

        public void ShowFinishRateMessage() => Heard.Add("rated");

        /// <summary>
        /// The known tip is shortened to one word, and any other text is kept as it is, so an
        /// unexpected message appears in the failed comparison.
        /// </summary>
        public void ShowMessageBox(string text) => Heard.Add(text == UIConstantString.RATE_3_STAR_TIP ? "thanked" : text);
    }
}
