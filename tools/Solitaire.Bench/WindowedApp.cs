using Solitaire.Shell;

namespace Solitaire.Bench;

/// <summary>The game in its real window, stepped by a script that times its frames.</summary>
internal sealed class WindowedApp(DesktopApp desktop) : DrivenApp
{
    private const double HurriedFrameSeconds = 0.1;
    private const int HurriedFramesToADraw = 8;

    private List<double>? timings;

    public override Runtime Runtime => desktop.Runtime;

    /// <summary>Game time runs as fast as it can, and only some of the frames are shown.</summary>
    public bool Hurries { get; set; }

    /// <summary>The milliseconds of each frame shown during <paramref name="play"/>, from its input to the picture on the screen.</summary>
    public List<double> Time(Action play)
    {
        var frames = timings = [];
        play();
        timings = null;
        return frames;
    }

    /// <summary>Leaves the table and its game.</summary>
    public void GoHome()
    {
        Runtime.Scenes.Load(SceneNames.Home);
        Wait(1);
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
        if (Hurries && Runtime.FrameNumber % HurriedFramesToADraw != 0)
        {
            Runtime.Frame(HurriedFrameSeconds);
            return;
        }

        if (!Hurries)
            desktop.AwaitFrame();
        var began = Stopwatch.GetTimestamp();
        if (desktop.RunFrame())
            timings?.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
    }
}
