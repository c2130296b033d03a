using Solitaire.Records;
using Solitaire.Table;

namespace Solitaire.Bench;

/// <summary>
/// Plays through what must feel instant or smooth, in a process that has done none of it before. Each figure is timed
/// from the input that starts it until the screen is at rest again.
/// </summary>
internal static class SpeedRun
{
    private const int DragFrames = 300;

    public static void Measure(WindowedApp app)
    {
        app.Settle();
        Figures.Write("rest home", Figures.ProcessorShare(() => app.Step()));
        Open(app, "Klondike");
        Tap(app);
        Drag(app);
        Figures.Write("rest Klondike", Figures.ProcessorShare(() => app.Step()));
        Dialogs(app);
        Wins(app);

        foreach (var game in new[] { "FreeCell", "Spider" })
        {
            app.GoHome();
            Open(app, game);
            Figures.Write($"rest {game}", Figures.ProcessorShare(() => app.Step()));
        }
        Figures.Write("memory", Figures.Memory());
    }

    /// <summary>From the click on the home page, through the dissolve and the opening deal, until the table is still.</summary>
    private static void Open(WindowedApp app, string game)
    {
        var clock = Stopwatch.StartNew();
        var firstCard = 0.0;
        Figures.WriteFrames($"open {game}", app.Time(() =>
        {
            app.Tap(game);
            app.Until(() => TableController.Current is { Motion.moving: true });
            app.Step();
            firstCard = clock.Elapsed.TotalMilliseconds;
            app.UntilAtRest();
            app.Settle();
        }));
        Figures.Write($"open {game} first card", firstCard);
    }

    /// <summary>Counts the frames from the one that takes the button's release until the card has left its place.</summary>
    private static void Tap(WindowedApp app)
    {
        app.ArrangeKlondike(["#5C 9H", "#2D 10S"]);
        app.Settle();
        var card = app.Table["9H"].Node;
        var (place, pixel) = (card.StagePosition, app.Runtime.Stage.ToPixel(card.StagePosition));
        app.Send(new InputEvent.PointerDown(pixel));
        app.Runtime.Input.Post(new InputEvent.PointerUp(pixel));
        var frames = app.Time(() => app.Until(() => card.StagePosition != place));
        Figures.Write("tap frames", frames.Count);
        Figures.Write("tap", frames.Sum());
        app.UntilAtRest();
        app.Settle();
    }

    /// <summary>Carries a run of cards round the table of a new deal, and lets it go.</summary>
    private static void Drag(WindowedApp app)
    {
        app.Klondike.StartNewGame(false, GameType.normal);
        app.Until(() => app.Klondike.IsDealing);
        app.TapStock();
        app.UntilAtRest();
        app.Settle();
        var grip = app.Runtime.Stage.ToPixel(app.Table.Columns[3].cardStack[^1].Node.StagePosition);
        Figures.WriteFrames("drag", app.Time(() =>
        {
            app.Send(new InputEvent.PointerDown(grip));
            for (var frame = 1; frame <= DragFrames; frame++)
                app.Send(new InputEvent.PointerMove(grip + new Vector2(400 * MathF.Sin(frame / 20f), 150 * MathF.Sin(frame / 10f))));
            app.Send(new InputEvent.PointerMove(grip), new InputEvent.PointerUp(grip), new InputEvent.PointerLeave());
            app.UntilAtRest();
            app.Settle();
        }));
    }

    /// <summary>Each dialog's ease in and, at its closing button, out.</summary>
    private static void Dialogs(WindowedApp app)
    {
        Dialog(app, "settings", "Done", () => app.Tap("Settings"));
        Dialog(app, "menu", "Close", () => app.Tap("Game"));
        Dialog(app, "statistics", "OK", () =>
        {
            app.Tap("Game");
            app.Settle();
            app.Tap("Statistics");
        });
        Dialog(app, "themes", null, () =>
        {
            app.Tap("More");
            app.Settle();
            foreach (var control in new[] { "bar.themes", "theme.tab.tables", "theme.tab.backs", "theme.tab.faces" })
            {
                app.Tap(control);
                app.Settle();
            }
        });
        app.Klondike.uiCompleteTheme.OnClose();
        app.Settle();
    }

    private static void Dialog(WindowedApp app, string name, string? close, Action open) =>
        Figures.WriteFrames($"dialog {name}", app.Time(() =>
        {
            open();
            app.Settle();
            if (close is null)
                return;
            app.Tap(close);
            app.Settle();
        }));

    /// <summary>Each win animation, from the tap that sends the last card home, and then the result box's ease.</summary>
    private static void Wins(WindowedApp app)
    {
        var game = app.Klondike;
        var all = game.WinFlow.CardWinAniList;
        for (var index = 0; index < all.Length; index++)
        {
            game.StartNewGame(false, GameType.normal);
            app.Until(() => game.IsDealing);
            app.ArrangeLastMove();
            app.Settle();

            // A new best would show its panel in place of the animation.
            TotalStats.Instance.ResetData();
            game.WinFlow.CardWinAniList = [all[index]];
            var animation = all[index];
            Figures.WriteFrames($"win {index + 1}", app.Time(() =>
            {
                app.TapCard("KS");
                app.Until(() => animation.IsPlaying);
                app.Until(() => !animation.IsPlaying);
            }));
            game.WinFlow.CardWinAniList = all;
            Figures.WriteFrames($"result {index + 1}", app.Time(() => app.Settle()));
        }
    }
}
