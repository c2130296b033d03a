/*
 * Funnels its methods into one writer, which logs at error level whichever of them was called;
 * callers build their text even while the switch is off.
 */
namespace Solitaire.Shell;

/// <summary>Short diagnostic lines, written while <see cref="SolitarieApplication.log"/> is on.</summary>
public static class DebugerUtils
{
    public static void LogError(string parameter, string content) => Write($"{parameter} = {content}");

    public static void LogError(string content) => Write($"android___ {content}");

    public static void Log(string content) => Write($"android___   {content}");

    private static void Write(string line)
    {
        if (SolitarieApplication.log)
            Platform.Log.Error(line);
    }
}
