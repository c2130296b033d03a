using SkiaSharp;
using Solitaire.Klondike;
using Solitaire.Records;
using Solitaire.Table;

namespace Solitaire.Driver;

/// <summary>What happens to the game from outside: the window, the clock, restarts, and a host that answers late or out of turn.</summary>
internal sealed class Surroundings(TestApp app, Random dice)
{
    private static readonly SKSizeI[] Sizes = [TestApp.Tall, TestApp.Wide, new(360, 640), new(640, 360), new(700, 700), new(1900, 400), new(360, 1200)];

    /// <summary>Words that some message takes, beside the where-tags that the game itself has sent.</summary>
    private static readonly string[] Words =
    [
        "yes", "no", "true", "0", "1", "2", "4", "100", "daily", "oneTime", "text", "Daily Challenge", "Spider", "FreeCell",
        "New Theme Online", "menu", "main", "kongdang", "spiderGame", .. Goal.All.Select(goal => goal.Name),
    ];

    private static readonly string[] Garbage = ["", ",", ",,,", " ", "-1", "99999999999", "2147483647", "../x", "{0}", "\0", "纸牌", "Loading"];

    private readonly List<string> tags = ["home"];

    /// <summary>Some things take many games on one day.</summary>
    private readonly bool keepsTheDay = dice.Next(3) == 0;

    /// <summary>A host with one of the settings that a player may meet.</summary>
    public static ScriptedHost RandomHost(Random dice) => new()
    {
        SystemLanguage = dice.Pick(["English", "ChineseSimplified", "ChineseTraditional", "French"]),
        HelpRates = dice.Pick(["", ScriptedHost.NoHelp, "100,100,100,100,100,100,100"]),
        FeedbackAddress = dice.Pick(["", "help@example.org"]),
        RemoteSettings =
        {
            ["closeNative"] = dice.Pick(["0", "1"]),
            ["hutuiDailyChallenge"] = dice.Pick(["0", "50"]),
            ["new_full_ads_five"] = dice.Pick(["0", "5"]),
        },
    };

    public SoakAction Anything()
    {
        var (size, yes) = (dice.Pick(Sizes), dice.Next(2) == 0);
        var jump = TimeSpan.FromMinutes(keepsTheDay ? 1 : dice.Pick([5, 600, 1440, 1440, 1440, 45_000, 500_000, -90, -1440, -45_000]));
        return dice.Next(100) switch
        {
            < 12 => new($"resize to {size.Width}x{size.Height}", () => app.Resize(size)),
            < 22 => new(app.Runtime.IsPaused ? "resume" : "pause", () => app.Pause(!app.Runtime.IsPaused)),
            < 27 => new($"move the clock by {jump}", () => app.Clock.AdjustTime(app.Clock.GetUtcNow() + jump)),
            < 33 => new("stall", () => app.Runtime.Frame(1)),
            < 34 => new("draw", Draw),
            < 36 => new(yes ? "kill" : "close", () => Restart(kill: yes)),
            < 42 => new($"the host says {(yes ? "yes" : "no")}", () => app.Host.AnswersYes = app.Host.VideoReady = yes),
            < 48 => new("the host holds its answers", () => app.Host.HoldsAnswers = true),
            < 65 => new("the host answers", AnswerAll),
            _ => AnyMessage(),
        };
    }

    /// <summary>Ends whatever keeps the game waiting.</summary>
    public SoakAction Calm() => new("calm", () =>
    {
        app.Pause(false);
        app.Release();
        AnswerAll();
        app.Wait(0.5);
    });

    /// <summary>Draws, on no surface. Now and then it does so as the window does, whose scenes dissolve into each other.</summary>
    public void Draw()
    {
        using var nowhere = SKSurface.CreateNull(app.Runtime.Stage.Pixels.Width, app.Runtime.Stage.Pixels.Height);
        app.Runtime.Draw(nowhere.Canvas, still: dice.Next(10) > 0);
    }

    private void AnswerAll()
    {
        app.Host.HoldsAnswers = false;
        app.Host.ReleaseAnswers();
        app.Step();
    }

    /// <summary>
    /// A Klondike game outlasts the closing of its window; but for a daily game of a day that the clock, put back since,
    /// has not reached yet, which is taken for damaged, and a game that the close won, as it landed the last cards in flight.
    /// </summary>
    private void Restart(bool kill)
    {
        var isUnderWay = GameControl.gameControl is { IsInProgress: true, IsAtRest: true } game && Stats.Instance.moves > 0
            && !StoredGame.IsOfALaterDay(game.gameType, game.gameDateTime);
        var layout = isUnderWay && !kill ? app.Table.Layout : null;
        var won = TotalStats.Instance.GetTotalStats().gameWon;
        app.Restart(kill);
        if (layout is null || TotalStats.Instance.GetTotalStats().gameWon > won)
            return;

        app.Host.HoldsAnswers = false;
        app.OpenKlondike();
        if (app.Table.Layout != layout)
            throw new InvalidOperationException($"The game that was left as {layout} came back as {app.Table.Layout}");
    }

    private SoakAction AnyMessage()
    {
        var sent = app.Host.Calls.Select(call => (call.Method, call.Arguments) switch
        {
            ("showOtherFullScreen", [_, _, string tag, ..]) => tag,
            ("showNativeTip", [.., string tag, _]) => tag,
            ("showVideoAds", [_, string tag]) => tag,
            _ => "",
        });
        tags.AddRange([.. sent.Except(tags)]);
        app.Host.Calls.Clear();

        var name = dice.Pick([.. app.Runtime.Messages.Names.Order()]);
        var text = dice.Next(10) switch
        {
            < 3 => $"{dice.Pick(tags)},{dice.Pick(["yes", "no"])}",
            < 8 => dice.Pick(Words),
            _ => string.Join(',', dice.GetItems<string>([.. Garbage, .. tags, "yes"], dice.Next(1, 4))),
        };
        return new($"message {name}(\"{text}\")", () =>
        {
            app.Host.Post(name, text);
            app.Step();
        });
    }
}
