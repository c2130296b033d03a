namespace Solitaire.Bench;

/// <summary>Takes figures, and writes each as a line of its name, a tab and its value.</summary>
internal static class Figures
{
    private const double RestSeconds = 20;

    public static void Write(string name, double value) => Console.WriteLine(FormattableString.Invariant($"{name}\t{value}"));

    /// <summary>The 99th percentile and the worst of some frames' milliseconds.</summary>
    public static void WriteFrames(string name, List<double> frames)
    {
        frames.Sort();
        Write($"{name} median", frames[frames.Count / 2]);
        Write($"{name} p99", frames[(int)Math.Ceiling(frames.Count * 0.99) - 1]);
        Write($"{name} worst", frames[^1]);
    }

    /// <summary>The process's resident megabytes.</summary>
    public static double Memory() => Environment.WorkingSet / (1024.0 * 1024);

    /// <summary>The percentage of one core that the whole process takes while <paramref name="frame"/> is run over and over.</summary>
    public static double ProcessorShare(Action frame)
    {
        var (before, clock) = (Environment.CpuUsage.TotalTime, Stopwatch.StartNew());
        while (clock.Elapsed.TotalSeconds < RestSeconds)
            frame();
        return 100 * (Environment.CpuUsage.TotalTime - before) / clock.Elapsed;
    }
}
