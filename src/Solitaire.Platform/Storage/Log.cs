using System.Globalization;
using Serilog;

namespace Solitaire.Platform;

/// <summary>The log of the current run. A worker thread keeps hold of the run's <see cref="LogWriter"/> instead.</summary>
public static class Log
{
    public static void Info(string text) => Runtime.Current.Log.Info(text);

    public static void Warning(string text) => Runtime.Current.Log.Warning(text);

    public static void Error(string text) => Runtime.Current.Log.Error(text);
}

/// <summary>Writes log lines, from any thread, to a size-capped file and to whichever other outputs are switched on.</summary>
public sealed class LogWriter(string path, TimeProvider clock) : IDisposable
{
    private const int MostFileBytes = 1 << 20;

    private readonly Serilog.Core.Logger file = new LoggerConfiguration().WriteTo.File(
        path, outputTemplate: "{Message:l}{NewLine}", formatProvider: CultureInfo.InvariantCulture,
        fileSizeLimitBytes: MostFileBytes, rollOnFileSizeLimit: true, retainedFileCountLimit: 2).CreateLogger();

    /// <summary>Raised with every line, on the thread that wrote it.</summary>
    public event Action<string>? Written;

    public bool ToConsole { get; set; }
    public bool ToFile { get; set; } = true;

    public void Info(string text) => Write("info", text);

    public void Warning(string text) => Write("warning", text);

    public void Error(string text) => Write("error", text);

    public void Dispose() => file.Dispose();

    private void Write(string level, string text)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"{clock.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff} {level}: {text}");
        if (ToFile)
            file.Information("{Line:l}", line);
        if (ToConsole)
            Console.Error.WriteLine(line);
        Written?.Invoke(line);
    }
}
