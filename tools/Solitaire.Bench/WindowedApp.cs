using Solitaire.Shell;

namespace Solitaire.Bench;

/// <summary>The game in its real window, stepped by a script that times its frames.</summary>
internal sealed class WindowedApp(DesktopApp desktop) : DrivenApp
{
    /// <summary>The screen is at rest once it has drawn nothing for this long.</summary>
    private const double SettledSeconds = 0.5;

    private List<double>? timings;
    private double unshown;
    private double lastDraw;

    public override Runtime Runtime => desktop.Runtime;

    /// <summary>
    /// The milliseconds of each picture shown during <paramref name="play"/>, from the end of the wait for the display to
    /// the picture on the screen. The work of frames that showed nothing is added to the next picture, which it delayed.
    /// </summary>
    public List<double> Time(Action play)
    {
        var frames = timings = [];
        unshown = 0;
        play();
        timings = null;
        return frames;
    }

    /// <summary>Runs frames until the screen has been still for a while.</summary>
    public void Settle(double seconds = 30)
    {
        lastDraw = Runtime.Time;
        Until(() => Runtime.Time - lastDraw >= SettledSeconds, seconds);
    }

    /// <summary>Leaves the table and its game.</summary>
    public void GoHome()
    {
        Runtime.Scenes.Load(SceneNames.Home);
        Settle();
    }

    /// <summary>Opens a game from the home page, and puts off the day's reminder if it comes.</summary>
    public void Open(string game)
    {
        this.Tap(game);
        Until(() => this.Table.AtRest || this.Shows("Later"));
        if (this.Shows("Later"))
            this.Tap("Later");
        this.UntilAtRest();
    }

    protected override void RunFrame()
    {
        desktop.AwaitFrame();
        var began = Stopwatch.GetTimestamp();
        var drew = desktop.RunFrame();
        var spent = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        if (!drew)
        {
            unshown += spent;
            return;
        }

        lastDraw = Runtime.Time;
        timings?.Add(unshown + spent);
        unshown = 0;
    }
}
