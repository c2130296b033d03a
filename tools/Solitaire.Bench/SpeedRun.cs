using Solitaire.Table;

namespace Solitaire.Bench;

/// <summary>Plays through what must feel instant or smooth, in a process that has done none of it before.</summary>
internal static class SpeedRun
{
    private const int DragFrames = 300;
    private const int SpiderDeals = 3;

    public static void Measure(WindowedApp app)
    {
        app.Wait(1);
        Choose(app, "Klondike");
        app.UntilAtRest();
        Tap(app);
        Drag(app);
        app.Wait(3);
        Figures.Write("rest", Figures.ProcessorShare(() => app.Step()));
        ThemeTabs(app);
        for (var index = 0; index < app.Klondike.WinFlow.CardWinAniList.Length; index++)
        {
            var animation = app.WinWithAnimation(index);
            Figures.WriteFrames($"win {index + 1}", app.Time(() => app.Until(() => !animation.IsPlaying)));
        }

        app.GoHome();
        Choose(app, "FreeCell");
        app.UntilAtRest();
        app.GoHome();
        Choose(app, "Spider");
        Figures.WriteFrames("deal", app.Time(() => DealSpider(app)));
        Figures.Write("memory", Figures.Memory());
    }

    /// <summary>From the click to the first frame on the screen in which a card flies.</summary>
    private static void Choose(WindowedApp app, string game)
    {
        var clock = Stopwatch.StartNew();
        app.Tap(game);
        app.Until(() => TableController.Current is { Motion.moving: true });
        app.Step();
        Figures.Write($"open {game}", clock.Elapsed.TotalMilliseconds);
    }

    /// <summary>Counts the frames from the one that takes the button's release until the card has left its place.</summary>
    private static void Tap(WindowedApp app)
    {
        app.ArrangeKlondike(["#5C 9H", "#2D 10S"]);
        app.Wait(0.5);
        var card = app.Table["9H"].Node;
        var (place, pixel) = (card.StagePosition, app.Runtime.Stage.ToPixel(card.StagePosition));
        app.Send(new InputEvent.PointerDown(pixel));
        app.Runtime.Input.Post(new InputEvent.PointerUp(pixel));
        var frames = app.Time(() => app.Until(() => card.StagePosition != place));
        Figures.Write("tap frames", frames.Count);
        Figures.Write("tap", frames.Sum());
        app.UntilAtRest();
    }

    /// <summary>Carries a run of cards round the table of a new deal.</summary>
    private static void Drag(WindowedApp app)
    {
        app.Klondike.StartNewGame(false, GameType.normal);
        app.Until(() => app.Klondike.IsDealing);
        app.TapStock();
        app.UntilAtRest();
        var grip = app.Runtime.Stage.ToPixel(app.Table.Columns[3].cardStack[^1].Node.StagePosition);
        app.Send(new InputEvent.PointerDown(grip));
        Figures.WriteFrames("drag", app.Time(() =>
        {
            for (var frame = 1; frame <= DragFrames; frame++)
                app.Send(new InputEvent.PointerMove(grip + new Vector2(400 * MathF.Sin(frame / 20f), 150 * MathF.Sin(frame / 10f))));
        }));
        app.Send(new InputEvent.PointerMove(grip), new InputEvent.PointerUp(grip), new InputEvent.PointerLeave());
        app.UntilAtRest();
    }

    private static void ThemeTabs(WindowedApp app)
    {
        app.Tap("More");
        app.Wait(0.5);
        Figures.WriteFrames("themes", app.Time(() =>
        {
            foreach (var control in new[] { "bar.themes", "theme.tab.tables", "theme.tab.backs", "theme.tab.faces" })
            {
                app.Tap(control);
                app.Wait(0.6);
            }
        }));
        app.Klondike.uiCompleteTheme.OnClose();
        app.Wait(0.5);
    }

    /// <summary>The rest of the deal on arrival, and some more.</summary>
    private static void DealSpider(WindowedApp app)
    {
        app.UntilAtRest();
        for (var deal = 1; deal < SpiderDeals; deal++)
        {
            app.SideGame.StartNewGame();
            app.Until(() => !app.Table.AtRest);
            app.UntilAtRest();
        }
    }
}
