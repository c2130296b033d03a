/*
 * Counts frames in windows of just over half a second and turns each window into a rate. Once 30
 * seconds have passed since the last sample, the window that has just closed supplies the next
 * one, so a report follows about every five minutes. Minimum and maximum take in every window
 * since the start, while the average covers only the ten samples of its report.
 */
using System.Globalization;

namespace Solitaire.Shell;

/// <summary>Measures the frame rate, samples it every 30 seconds and reports every ten samples to analytics.</summary>
public sealed class myFps(Node node) : Component(node)
{
    private const float updateInterval = 0.5f;
    private const float SampleSeconds = 30;
    private const int SamplesPerReport = 10;

    private long lastInterval;
    private double lastTime;
    private int frames;
    private int fpsCount;
    private float minFps;
    private float maxFps;

    /// <summary>The sum of the samples, until it is reported.</summary>
    private float avgFps;

    protected override void OnStart()
    {
        lastInterval = Runtime.Current.Clock.GetTimestamp();
        lastTime = Runtime.Current.Time;
    }

    protected override void OnFrame()
    {
        frames++;
        var clock = Runtime.Current.Clock;
        var elapsed = clock.GetElapsedTime(lastInterval).TotalSeconds;
        if (elapsed <= updateInterval)
            return;

        // Divides by the measured time, not the nominal interval: 30 frames in 0.6 s give 50.
        var fps = (float)(frames / elapsed);
        frames = 0;
        lastInterval = clock.GetTimestamp();
        // Zero means that nothing has been measured yet; without this test the minimum would stay
        // at 0.
        minFps = minFps == 0 ? fps : Math.Min(minFps, fps);
        maxFps = Math.Max(maxFps, fps);
        if (Runtime.Current.Time - lastTime >= SampleSeconds)
            Sample(fps);
    }

    private void Sample(float fps)
    {
        lastTime = Runtime.Current.Time;
        avgFps += fps;
        if (++fpsCount < SamplesPerReport)
            return;
        Analytics.Send("FPS", string.Create(CultureInfo.InvariantCulture, $"min:{minFps}--avg:{avgFps / fpsCount}--max:{maxFps}"));
        (avgFps, fpsCount) = (0, 0);
    }
}
