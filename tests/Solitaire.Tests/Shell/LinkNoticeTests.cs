using System.Text.RegularExpressions;
using Solitaire.Driver;
using Solitaire.Platform;
using Solitaire.Shell;

namespace Solitaire.Tests;

public sealed partial class LinkNoticeTests
{
    private const string Address = "feedback@solitaire-games.example.org";
    private const string StorePage = "https://store.example.org/apps/details?id=org.example.solitaire&hl=en";

    /// <summary>Each way in which the game hands the system a link: Contact us in each game's settings, five stars, and the share panels.</summary>
    public static TheoryData<string, string> Ways() => new MatrixTheoryData<string, string>(
        ["Klondike contact", "FreeCell contact", "Spider contact", "FreeCell rating", "Spider rating", "new best share", "ten wins share"],
        ["English", "ChineseSimplified", "ChineseTraditional"]);

    [Theory]
    [MemberData(nameof(Ways))]
    public void A_link_that_nothing_opens_is_told_with_what_to_use_instead(string way, string language)
    {
        using var app = Start(way, language, opensLinks: false);
        var (link, key, detail) = Expected(app, way);
        var box = app.Table.Game.Notices;
        app.Until(() => box.isShowing, 1, "the notice");

        Assert.Equal(link, Assert.Single(app.Host.CallsOf("OpenUrl")).Arguments[0]);
        var (text, shown) = TextsOf(box);
        Assert.Equal((key, Localization.Current.Get(key)), (text.Key, text.Text));
        Assert.Equal(language != "English", text.Text.Any(character => character >= '\u4E00'));
        Assert.Equal(detail, shown.Text);

        // A long address or path takes more lines, never smaller letters, and the box stays on the screen, tall and wide.
        var inOneLine = app.Runtime.Root.Add(new Label(shown.Style) { Text = detail });
        var lineHeight = shown.Style.Size * 1.36f;
        foreach (var size in new[] { TestApp.Wide, TestApp.Tall })
        {
            app.Resize(size);
            app.Wait(0.5);
            var lines = Math.Ceiling(inOneLine.Size.X / shown.Size.X);
            Assert.True(shown.Size.Y >= lines * lineHeight - 1, $"{detail} takes {shown.Size.Y / lineHeight} lines, not {lines}.");
            Assert.True(IsOnStage(((MessageBoxView)box.Node).Content, app.Runtime.Stage), $"The box fits {size}.");

            // Chinese breaks between the text's sentences; the address or the path after a separator, or before a dot.
            if (language != "English")
                Assert.Equal(AfterFullStop().Split(text.Text).Where(sentence => sentence.Length > 0), text.Lines);
            Assert.Equal(detail, string.Concat(shown.Lines));
            Assert.All(shown.Lines.Zip(shown.Lines.Skip(1)), pair => Assert.True(
                pair.First[^1] is '/' or '@' || pair.Second[0] is '.' or '?' or '&', $"\"{pair.First}\" and \"{pair.Second}\" split a name."));
        }

        app.Tap("OK");
        app.Until(() => !box.isShowing, 1, "the notice to close");
        Assert.Equal(way.Split(' ')[0] switch { "FreeCell" => SceneNames.FreeCell, "Spider" => SceneNames.Spider, _ => SceneNames.Klondike }, app.Scene);
    }

    [Theory]
    [MemberData(nameof(Ways))]
    public void A_link_that_the_system_opens_shows_no_box(string way, string language)
    {
        using var app = Start(way, language, opensLinks: true);
        var (link, _, _) = Expected(app, way);
        app.Wait(0.5);

        Assert.Equal(link, Assert.Single(app.Host.CallsOf("OpenUrl")).Arguments[0]);
        Assert.False(app.Table.Game.Notices.isShowing);
        Assert.DoesNotContain(app.LiveNodes().OfType<Label>(), label => label.Key?.StartsWith("link.", StringComparison.Ordinal) == true);
    }

    private static TestApp Start(string way, string language, bool opensLinks)
    {
        var host = new ScriptedHost { SystemLanguage = language, FeedbackAddress = Address, StorePage = StorePage, OpensLinks = opensLinks };
        var app = TestApp.Start(host: host);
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

    private static void Open(TestApp app, string game)
    {
        if (game == "Klondike")
            app.OpenKlondike();
        else
            app.OpenSideGame(game);
    }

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

    private static bool IsOnStage(Node node, Stage stage)
    {
        var half = node.Size / 2;
        return ((ReadOnlySpan<Vector2>)[-half, half, new(-half.X, half.Y), new(half.X, -half.Y)]).ToArray()
            .Select(corner => Vector2.Transform(corner, node.ToStage))
            .All(corner => Math.Abs(corner.X) <= stage.Width / 2 && Math.Abs(corner.Y) <= stage.Height / 2);
    }

    private static (Label Text, Label Detail) TextsOf(UIMessageBox box)
    {
        var labels = box.Node.SelfAndDescendants().OfType<Label>().Where(label => label.IsLive).ToList();
        return (labels.Single(label => label.Key?.StartsWith("link.", StringComparison.Ordinal) == true), labels.Single(label => label.Name == "Detail"));
    }

    [GeneratedRegex("(?<=。)")]
    private static partial Regex AfterFullStop();
}
