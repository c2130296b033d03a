using SkiaSharp;
using Solitaire.Kit;
using Solitaire.Klondike;
using Solitaire.Records;
using Solitaire.Screens;
using Solitaire.Table;

namespace Solitaire.Driver;

/// <summary>How far the figures that a restore brought back trail those that the real program showed when it was killed.</summary>
/// <param name="ClockLost">The seconds by which the restored clock is behind the one that was shown; below 0 if it is ahead.</param>
/// <param name="PenaltiesGivenBack">The time penalties that the shown score had and the restored one has not; below 0 if it has more.</param>
public sealed record ShownFigures(int ClockLost, int PenaltiesGivenBack)
{
    private const int Penalty = 2;

    /// <summary>
    /// Reads the top bar of a screen of the real program by drawing candidates in the top bar of a headless twin, which
    /// restores the game stored in <paramref name="data"/>: the moves as stored, the clock up to <paramref name="mostSeconds"/>
    /// ahead, and the score up to a penalty a ten seconds below, also as a dialog dims them. None when the screen shows no
    /// such figures: another screen than the table, a dialog or notice over its bar, or a move that the store took before
    /// the screen did.
    /// </summary>
    public static ShownFigures? Read(ScreenCopy screen, string data, string table, int seed, int mostSeconds)
    {
        using var twin = KillRun.TwinOn(data, seed);
        twin.Tap(table);

        // A game that its restore wins, such as a challenge whose wanted card is in sight, shows its win and no figures.
        twin.Until(() => twin.Table.AtRest || IsBeingWon(twin));
        if (IsBeingWon(twin))
            return null;
        twin.Wait(1);

        RunningStats stats = table switch
        {
            "Klondike" => Stats.Instance,
            "FreeCell" => Stats_kd.Instance,
            _ => Stats_spider.Instance,
        };
        var (score, moves, seconds) = (stats.score, stats.moves, stats.timeElapse);
        var bar = twin.LiveNodes().OfType<TopBarView>().Single();
        var light = 1.0;
        if (!Shows(bar.uiMoves, score, seconds))
        {
            // A dialog over the table dims the bar but hides none of it.
            light = 1 - (Palette.Scrim.Fill.Alpha / 255.0);
            if (!Shows(bar.uiMoves, score, seconds))
                return null;
        }

        // The store may also be a little ahead: a frame's commit runs while the frame is drawn.
        var lost = FirstOf(-2, mostSeconds, ahead => seconds + ahead >= 0 && Shows(bar.uiTime, score, seconds + ahead));
        var givenBack = FirstOf(-1, (mostSeconds / 10) + 1, penalties => Shows(bar.uiScore, Math.Max(0, score - (Penalty * penalties)), seconds));
        return lost is { } clock && givenBack is { } penalties ? new ShownFigures(clock, penalties) : null;

        bool Shows(TopBarView.Readout readout, int shownScore, int shownSeconds)
        {
            stats.FromJsonString($$"""{"score":{{shownScore}},"moves":{{moves}},"timeElapse":{{shownSeconds}}}""");
            twin.Wait(0.05);
            using var image = twin.Runtime.Capture();
            using var picture = SKBitmap.FromImage(image);
            return screen.ShowsExactly(picture, AreaOf(twin, readout), step: 1, light);
        }
    }

    private static bool IsBeingWon(TestApp twin) =>
        twin.Runtime.Published<TableController>() is { } game && (game.isWin || game is GameControl { WinFlow.HasStarted: true });

    /// <summary>The first value from <paramref name="first"/> to <paramref name="last"/> for which it holds.</summary>
    private static int? FirstOf(int first, int last, Func<int, bool> holds)
    {
        for (var value = first; value <= last; value++)
        {
            if (holds(value))
                return value;
        }
        return null;
    }

    /// <summary>The pixels of a readout's value.</summary>
    private static SKRectI AreaOf(TestApp twin, TopBarView.Readout readout)
    {
        var stage = twin.Runtime.Stage;
        var (centre, half) = (stage.ToPixel(readout.Value.StagePosition), new Vector2(readout.Width, 40) * stage.PixelsPerUnit / 2);
        var area = SKRectI.Round(new SKRect(centre.X - half.X, centre.Y - half.Y, centre.X + half.X, centre.Y + half.Y));
        area.Intersect(new SKRectI(0, 0, stage.Pixels.Width, stage.Pixels.Height));
        return area;
    }
}
