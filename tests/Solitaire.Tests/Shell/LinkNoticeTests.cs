/*
 * Checks what the player sees when the game hands the system a link and nothing opens it: a notice
 * that gives the mail address, the store page or the picture's path to use instead. Start drives
 * the app to the point where a link is handed over, Expected gives the link and the notice for
 * that way, and TextsOf reads the labels of the box. The scripted host decides whether links open
 * and, with HoldsLinks, keeps the answer back until AnswerLinks. The tests then follow the notice
 * through resizing, late answers, quick clicks and loss of focus until it closes.
 */
using System.Text.RegularExpressions;
using Solitaire.Driver;
using Solitaire.Kit;
using Solitaire.Platform;
using Solitaire.Shell;

namespace Solitaire.Tests;

public sealed partial class LinkNoticeTests
{
    private const string Address = "feedback@solitaire-games.example.org";
    private const string StorePage = "https://store.example.org/apps/details?id=org.example.solitaire&hl=en";

    /// <summary>
    /// Looked up again on each read, so a test that follows one box to its close keeps it in a
    /// local.
    /// </summary>
    private static MessageBox Notice => LinkNotice.Instance.Box;

    /// <summary>Each way in which the game hands the system a link: Contact us in each game's settings, five stars, and the share panels.</summary>
    public static TheoryData<string, string> Ways() => new MatrixTheoryData<string, string>(
        ["Klondike contact", "FreeCell contact", "Spider contact", "FreeCell rating", "Spider rating", "new best share", "ten wins share"],
        ["English", "ChineseSimplified", "ChineseTraditional"]);

    /// <summary>
    /// Runs 21 cases, seven ways in three languages. The words of a way are read as data: the first
    /// names the game or the panel, and the second tells which link to expect.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ways))]
    public void A_link_that_nothing_opens_is_told_with_what_to_use_instead(string way, string language)
    {
        using var app = Start(way, language, opensLinks: false);
        var (link, key, detail) = Expected(app, way);
        var box = Notice;
        app.Until(() => box.isShowing, 1, "the notice");

        Assert.Equal(link, Assert.Single(app.Host.CallsOf("OpenUrl")).Arguments[0]);
        var (text, shown) = TextsOf(box);
        Assert.Equal((key, Localization.Current.Get(key)), (text.Key, text.Text));
        // U+4E00 is where the common Chinese characters begin. Chinese notices must hold at least
        // one character from there on and English ones none, which catches a text that fell back
        // to the wrong language.
        Assert.Equal(language != "English", text.Text.Any(character => character >= '\u4E00'));
        Assert.Equal(detail, shown.Text);

        // The player has something to do, which an exclamation says, where a tick would say that all is well.
        var signs = box.Node.SelfAndDescendants().OfType<Shape>().Where(shape => shape.IsLive).Select(shape => shape.Outline).ToList();
        Assert.Contains(Icons.Exclamation, signs);
        Assert.DoesNotContain(Icons.Check, signs);

        // A long address or path takes more lines, never smaller letters, and the box stays on the screen, tall and wide.
        var inOneLine = app.Runtime.Root.Add(new Label(shown.Style) { Text = detail });
        var lineHeight = shown.Style.Size * 1.36f;
        foreach (var size in new[] { TestApp.Wide, TestApp.Tall })
        {
            app.Resize(size);
            app.Wait(0.5);
            var lines = Math.Ceiling(inOneLine.Size.X / shown.Size.X);
            // The height must cover that many lines, less one unit for rounding. More lines are
            // allowed, since breaking only at separators can leave a line short.
            Assert.True(shown.Size.Y >= lines * lineHeight - 1, $"{detail} takes {shown.Size.Y / lineHeight} lines, not {lines}.");
            Assert.True(IsOnStage(((MessageBoxView)box.Node).Content, app.Runtime.Stage), $"The box fits {size}.");

            // Chinese breaks between the text's sentences; the address or the path after a separator, or before a dot.
            if (language != "English")
                Assert.Equal(AfterFullStop().Split(text.Text).Where(sentence => sentence.Length > 0), text.Lines);
            // The lines put together must give the detail exactly, so wrapping may neither drop a
            // character nor add a hyphen or a space that the player would copy.
            Assert.Equal(detail, string.Concat(shown.Lines));
            // Pairs each line with the next. A break after "/" or "@" passes, as does one before
            // ".", "?" or "&", so "example" followed by ".org" is fine and "exam" followed by
            // "ple" is not. A detail on a single line gives no pairs and passes.
            Assert.All(shown.Lines.Zip(shown.Lines.Skip(1)), pair => Assert.True(
                pair.First[^1] is '/' or '@' || pair.Second[0] is '.' or '?' or '&', $"\"{pair.First}\" and \"{pair.Second}\" split a name."));
        }

        app.Tap("OK");
        app.Until(() => !box.isShowing, 1, "the notice to close");
        // Closing the notice must leave the player at the table. The share panels fall to the last
        // arm, because both belong to Klondike.
        Assert.Equal(way.Split(' ')[0] switch { "FreeCell" => SceneNames.FreeCell, "Spider" => SceneNames.Spider, _ => SceneNames.Klondike }, app.Scene);
    }

    [Theory]
    [MemberData(nameof(Ways))]
    public void A_link_that_the_system_opens_shows_no_box(string way, string language)
    {
        using var app = Start(way, language, opensLinks: true);
        var (link, _, _) = Expected(app, way);
        // Half a second gives a wrongly shown notice time to appear before its absence is checked.
        app.Wait(0.5);

        Assert.Equal(link, Assert.Single(app.Host.CallsOf("OpenUrl")).Arguments[0]);
        Assert.False(Notice.isShowing);
        Assert.DoesNotContain(app.LiveNodes().OfType<Label>(), label => label.Key?.StartsWith("link.", StringComparison.Ordinal) == true);
    }

    /// <summary>The answer comes late, after the player has gone on from the table where Contact us was clicked.</summary>
    [Theory]
    [InlineData("the home page")]
    [InlineData("the daily calendar")]
    [InlineData("another table")]
    [InlineData("the same table")]
    public void A_late_answer_is_told_once_on_the_screen_that_shows_then_and_the_escape_key_closes_only_the_notice(string where)
    {
        // HoldsLinks leaves the request open, so the player can move on before the host says that
        // nothing opened it.
        var host = new ScriptedHost { FeedbackAddress = Address, OpensLinks = false, HoldsLinks = true };
        using var app = TestApp.Start(host: host);
        // Only the case that stays at its table uses Klondike. The others start from FreeCell and
        // go home first, so "another table" goes from FreeCell by way of home to Spider.
        Open(app, where == "the same table" ? "Klondike" : "FreeCell");
        app.Tap("Settings");
        app.Tap("settings.contact");
        app.Tap("Done");
        if (where != "the same table")
        {
            app.Tap("Home");
            app.Until(() => app.Scene == SceneNames.Home);
        }
        if (where == "the daily calendar")
            app.OpenDailyScreen();
        else if (where == "another table")
            app.OpenSpider();
        app.Wait(1);
        // Taken after the moves have settled and before the answer arrives, as the state that both
        // presses of Escape must leave untouched.
        var (scene, screens) = (app.Scene, OpenScreens(app));

        host.AnswerLinks();
        var box = Notice;
        app.Until(() => box.isShowing, 1, "the notice");
        var (text, detail) = TextsOf(box);
        Assert.Equal((LinkNotice.Mail, Address), (text.Key, detail.Text));

        // The second press comes while the notice closes, and goes nowhere either.
        app.Press(Key.Escape);
        app.Press(Key.Escape);
        app.Until(() => !box.isShowing, 1, "the notice to close");
        // Gives a stray Escape time to show its effect, such as a closed screen or a change of
        // scene, before the state is compared.
        app.Wait(2);
        Assert.Equal((scene, screens), (app.Scene, OpenScreens(app)));
        Assert.False(box.isShowing);
        Assert.Single(app.Host.CallsOf("OpenUrl"));
    }

    [Fact]
    public void Two_quick_clicks_on_contact_start_one_opener_and_the_link_can_be_opened_again_once_it_has_been_answered()
    {
        var host = new ScriptedHost { FeedbackAddress = Address, OpensLinks = false, HoldsLinks = true };
        using var app = TestApp.Start(host: host);
        app.OpenFreeCell();
        app.Tap("Settings");
        app.Tap("settings.contact");
        // The first request is still unanswered, so this tap must not reach the host.
        app.Tap("settings.contact");
        Assert.Single(app.Host.CallsOf("OpenUrl"));

        host.AnswerLinks();
        app.Until(() => Notice.isShowing, 1, "the notice");
        app.Tap("OK");
        app.Until(() => !Notice.isShowing, 1, "the notice to close");
        // A second notice, had the second click queued one, would appear within this second.
        app.Wait(1);
        Assert.False(Notice.isShowing);

        app.Tap("settings.contact");
        // The count covers the whole run: one call from the two quick clicks and one from the
        // click after the answer.
        Assert.Equal(2, app.Host.CallsOf("OpenUrl").Count());
    }

    /// <summary>The player leaves the window to type the store page's address in a browser, and comes back.</summary>
    [Theory]
    [InlineData("FreeCell")]
    [InlineData("Spider")]
    public void The_store_pages_notice_stays_through_a_loss_of_focus_and_the_thanks_follow_its_close(string game)
    {
        using var app = TestApp.Start(host: new ScriptedHost { StorePage = StorePage, OpensLinks = false });
        app.OpenSideGame(game);
        // ShowRate returns whether the rating box was opened, so a false here would leave no star
        // to tap.
        Assert.True(app.SideGame.ShowRate());
        app.Tap("Star4");
        app.Until(() => Notice.isShowing, 1, "the notice");

        app.Pause(true);
        app.Wait(1);
        app.Pause(false);
        app.Wait(1);
        var thanks = app.SideGame.Dialogs.uiMessageBox;
        var (text, detail) = TextsOf(Notice);
        // The last value shows that the thanks are still waiting, although the app has been paused
        // and resumed in the meantime.
        Assert.Equal((LinkNotice.StorePage, StorePage, false), (text.Key, detail.Text, thanks.isShowing));

        app.Tap("OK");
        app.Until(() => thanks.isShowing, 1, "the thanks");
        Assert.False(Notice.isShowing);
        Assert.Equal(UIConstantString.RATE_5_STAR_TIP, ((MessageBoxView)thanks.Node).uiText.Key);
    }

    /// <summary>The address goes into the mail link percent-encoded, so that no letter of it changes the link; the notice gives it as it is.</summary>
    [Theory]
    [InlineData("us@example.org", "us@example.org")]
    [InlineData("o'neil+cards@example.org", "o%27neil%2Bcards@example.org")]
    [InlineData("a/b=c;d,e@example.org", "a%2Fb%3Dc%3Bd%2Ce@example.org")]
    [InlineData("help?cc=x&y#z%@example.org", "help%3Fcc%3Dx%26y%23z%25@example.org")]
    [InlineData("名字@例子.中国", "%E5%90%8D%E5%AD%97@%E4%BE%8B%E5%AD%90.%E4%B8%AD%E5%9B%BD")]
    public void The_address_of_the_feedback_mail_is_percent_encoded_in_its_link(string address, string inLink)
    {
        using var app = TestApp.Start(host: new ScriptedHost { FeedbackAddress = address, OpensLinks = false });
        app.OpenKlondike();
        app.Tap("Settings");
        app.Tap("settings.contact");

        var link = (string)Assert.Single(app.Host.CallsOf("OpenUrl")).Arguments[0];
        // Escapes are the UTF-8 bytes in hex, so "+" becomes %2B and "%" itself %25, while the "@"
        // before the domain stays as it is. The subject reads "Solitaire feedback (1.0.0, Test
        // device, Test system)" once decoded.
        Assert.Equal($"mailto:{inLink}?subject=Solitaire%20feedback%20%281.0.0%2C%20Test%20device%2C%20Test%20system%29&body=", link);
        app.Until(() => Notice.isShowing, 1, "the notice");
        Assert.Equal(address, TextsOf(Notice).Detail.Text);
    }

    /// <summary>The names of the screens that are open in the scene on show.</summary>
    private static string OpenScreens(TestApp app) =>
        string.Join(", ", app.Runtime.Scenes.Current!.Children.OfType<DialogView>().Where(view => view.IsLive).Select(view => view.Name).Order());

    /// <summary>
    /// Starts the app and plays it up to the tap that hands over the link. The app is returned
    /// running, and the caller disposes of it.
    /// </summary>
    private static TestApp Start(string way, string language, bool opensLinks)
    {
        var host = new ScriptedHost { SystemLanguage = language, FeedbackAddress = Address, StorePage = StorePage, OpensLinks = opensLinks };
        var app = TestApp.Start(host: host);
        // The first two patterns match exactly two words with a fixed second one. "new best share"
        // and "ten wins share" have three words and so reach the last case, where the first word
        // picks the panel.
        switch (way.Split(' '))
        {
            case [var game, "contact"]:
                Open(app, game);
                app.Tap("Settings");
                app.Tap("settings.contact");
                break;
            case [var game, "rating"]:
                Open(app, game);
                Assert.True(app.SideGame.ShowRate());
                app.Tap("Star4");
                break;
            case [var panel, ..]:
                var klondike = app.OpenKlondike();
                if (panel == "new")
                {
                    klondike.ScoreAndStep.setStep(98);
                    klondike.ScoreAndStep.Show();
                }
                else
                {
                    klondike.TenWin.Show();
                }
                app.Tap("share.share");
                break;
        }
        return app;
    }

    /// <summary>
    /// Klondike has an opener of its own, and any other name goes to OpenSideGame as it stands.
    /// </summary>
    private static void Open(TestApp app, string game)
    {
        if (game == "Klondike")
            app.OpenKlondike();
        else
            app.OpenSideGame(game);
    }

    /// <summary>
    /// Chooses by the second word, so "best" and "wins" both reach the last arm and expect the
    /// picture. Its link is a file URI, while the notice shows the plain path, which is what a
    /// player can look up.
    /// </summary>
    private static (string Link, string Key, string Detail) Expected(TestApp app, string way)
    {
        var picture = Path.Combine(app.DataFolder, "shar.jpg");
        return way.Split(' ')[1] switch
        {
            "contact" => (
                $"mailto:{Address}?subject=Solitaire%20feedback%20%281.0.0%2C%20Test%20device%2C%20Test%20system%29&body=", LinkNotice.Mail, Address),
            "rating" => (StorePage, LinkNotice.StorePage, StorePage),
            _ => (new Uri(picture).AbsoluteUri, LinkNotice.Picture, picture),
        };
    }

    /// <summary>
    /// Carries the four corners of the node to the stage, so its scale and rotation count as well
    /// as its place. The stage has its origin in the middle: an unscaled node of 400 by 200 at the
    /// centre reaches 200 and 100, and fits if half the stage is at least that.
    /// </summary>
    private static bool IsOnStage(Node node, Stage stage)
    {
        var half = node.Size / 2;
        // LINQ cannot enumerate a span, hence the array.
        return ((ReadOnlySpan<Vector2>)[-half, half, new(-half.X, half.Y), new(half.X, -half.Y)]).ToArray()
            .Select(corner => Vector2.Transform(corner, node.ToStage))
            .All(corner => Math.Abs(corner.X) <= stage.Width / 2 && Math.Abs(corner.Y) <= stage.Height / 2);
    }

    /// <summary>
    /// Call it once the box shows. Single throws unless exactly one live label has a "link." key
    /// and exactly one is named Detail, so a doubled or missing text fails here.
    /// </summary>
    private static (Label Text, Label Detail) TextsOf(MessageBox box)
    {
        var labels = box.Node.SelfAndDescendants().OfType<Label>().Where(label => label.IsLive).ToList();
        return (labels.Single(label => label.Key?.StartsWith("link.", StringComparison.Ordinal) == true), labels.Single(label => label.Name == "Detail"));
    }

    /// <summary>
    /// Matches the empty place after a full stop, so Split keeps each stop with its sentence. A
    /// text that ends in a stop also yields an empty last piece, which the caller filters out.
    /// </summary>
    [GeneratedRegex("(?<=。)")]
    private static partial Regex AfterFullStop();
}
