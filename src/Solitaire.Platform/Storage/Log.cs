using System.Globalization;
using System.Text;

namespace Solitaire.Platform;

/// <summary>The log of the current run. A worker thread keeps hold of the run's <see cref="LogWriter"/> instead.</summary>
public static class Log
{
    public static void Info(string text) => Runtime.Current.Log.Info(text);

    public static void Warning(string text) => Runtime.Current.Log.Warning(text);

    public static void Error(string text) => Runtime.Current.Log.Error(text);
}

/// <summary>
/// Writes log lines, from any thread, to a size-capped file and to whichever other outputs are switched on. The file
/// keeps its name: when it is full it becomes the older file beside it, whose own lines are dropped, and starts afresh.
/// </summary>
public sealed class LogWriter(string path, TimeProvider clock) : IDisposable
{
    public const int MostFileBytes = 1 << 20;

    /// <summary>A longer line, such as a stored text echoed whole, is cut to this many characters.</summary>
    public const int MostLineLength = 8192;

    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    private readonly Lock gate = new();
    private FileStream? file;
    private bool disposed;

    /// <summary>Raised with every line, on the thread that wrote it.</summary>
    public event Action<string>? Written;

    /// <summary>Where the lines of the file before go.</summary>
    public string OlderPath { get; } = Path.ChangeExtension(path, ".1" + Path.GetExtension(path));

    public bool ToConsole { get; set; }
    public bool ToFile { get; set; } = true;

    public void Info(string text) => Write("info", text);

    public void Warning(string text) => Write("warning", text);

    public void Error(string text) => Write("error", text);

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            file?.Dispose();
            file = null;
        }
    }

    private void Write(string level, string text)
    {
        if (text.Length > MostLineLength)
            text = string.Create(CultureInfo.InvariantCulture, $"{text.AsSpan(0, MostLineLength)}… ({text.Length - MostLineLength} more characters)");
        var line = string.Create(CultureInfo.InvariantCulture, $"{clock.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff} {level}: {text}");
        if (ToFile)
            WriteToFile(line);
        if (ToConsole)
            Console.Error.WriteLine(line);
        Written?.Invoke(line);
    }

    /// <summary>A disk that refuses the log costs the log and nothing else.</summary>
    private void WriteToFile(string line)
    {
        var bytes = Utf8.GetBytes(line + Environment.NewLine);
        lock (gate)
        {
            try
            {
                if (disposed)
                    return;
                var opened = file is null;
                file ??= Open();
                if (file.Length > 0 && file.Length + bytes.Length > MostFileBytes)
                {
                    file.Dispose();
                    file = null;
                    File.Move(path, OlderPath, overwrite: true);
                    file = Open();
                }

                // A line cut short, as by a full disk in this run or the one before, ends before this one begins.
                if (opened && !EndsALine(file.Length))
                    bytes = [.. Utf8.GetBytes(Environment.NewLine), .. bytes];
                file.Write(bytes);
                file.Flush();
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
            {
                // Nothing is buffered, so closing the file writes nothing and cannot fail as the write did.
                var broken = file;
                file = null;
                broken?.Dispose();
            }
        }
    }

    /// <summary>Whether the file, of that length, is empty or ends in a line break.</summary>
    private bool EndsALine(long length)
    {
        if (length == 0)
            return true;
        using var reader = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        reader.Position = length - 1;
        return reader.ReadByte() == '\n';
    }

    /// <summary>Unbuffered: each line goes to the system whole, in the one write that may fail.</summary>
    private FileStream Open() => new(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
}
