using System.Diagnostics;
using System.Net.Sockets;

namespace Solitaire.Driver;

/// <summary>Puts at a path something that is not a file, as another program or a person might.</summary>
public static class NotAFile
{
    /// <summary>The kinds that every system has; the others are Linux's.</summary>
    public static bool IsPortable(string kind) => kind is "a folder" || kind.StartsWith("a link", StringComparison.Ordinal);

    /// <param name="kind">"a named pipe", "a socket", "a device", "a folder", "a link to a folder", "a link to /dev/zero",
    /// "a link to nothing", or "a link to a file" that holds <paramref name="linked"/>.</param>
    public static void Make(string kind, string path, string linked = "")
    {
        switch (kind)
        {
            case "a named pipe":
                Run("mkfifo", path);
                break;
            case "a socket":
                // Closing the socket deletes the name that it was bound to, so the name is moved away while it closes.
                using (var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
                {
                    socket.Bind(new UnixDomainSocketEndPoint(path));
                    File.Move(path, path + ".bound");
                }
                File.Move(path + ".bound", path);
                break;
            case "a device":
                // The numbers of the device that reads as empty.
                Run("mknod", path, "c", "1", "3");
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "a link to a folder":
                File.CreateSymbolicLink(path, Directory.CreateDirectory(path + ".linked").FullName);
                break;
            case "a link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "a link to nothing":
                File.CreateSymbolicLink(path, path + ".nowhere");
                break;
            case "a link to a file":
                File.WriteAllText(path + ".linked", linked);
                File.CreateSymbolicLink(path, path + ".linked");
                break;
            default:
                throw new ArgumentException($"There is no such kind as {kind}.", nameof(kind));
        }
    }

    /// <summary>What stands at the path, in the words of <see cref="Make"/>, or "nothing".</summary>
    public static string KindOf(string path)
    {
        var entry = new FileInfo(path);
        if (entry.LinkTarget is { } target)
        {
            return target == "/dev/zero" ? "a link to /dev/zero"
                : target.EndsWith(".nowhere", StringComparison.Ordinal) ? "a link to nothing"
                : Directory.Exists(path) ? "a link to a folder"
                : "a link to a file";
        }
        if (Directory.Exists(path))
            return "a folder";
        if (!entry.Exists)
            return "nothing";
        using var stat = Process.Start(new ProcessStartInfo("stat", ["-c", "%F", path]) { RedirectStandardOutput = true })!;
        var type = stat.StandardOutput.ReadToEnd().Trim();
        stat.WaitForExit();
        return type switch
        {
            "fifo" => "a named pipe",
            "socket" => "a socket",
            "character special file" => "a device",
            _ => "a file",
        };
    }

    /// <summary>
    /// Lets go a program that still waits on a named pipe at one of the paths after <paramref name="patience"/>, to read it
    /// or to write it: the pipe is opened at both ends and closed again, and reads as empty. Disposed, it lets go nothing more.
    /// </summary>
    public static PipeWatch Watch(TimeSpan patience, params string[] paths) => new(paths, patience);

    public sealed class PipeWatch : IDisposable
    {
        private readonly Timer timer;

        internal PipeWatch(string[] paths, TimeSpan patience) => timer = new Timer(_ =>
        {
            // Opened for reading and writing at once, a pipe neither waits nor keeps anyone waiting.
            foreach (var path in paths.Where(path => KindOf(path) == "a named pipe"))
                new FileStream(path, FileMode.Open, FileAccess.ReadWrite).Dispose();
            LetGo = true;
        }, null, patience, Timeout.InfiniteTimeSpan);

        /// <summary>Whether anything waited that long.</summary>
        public bool LetGo { get; private set; }

        public void Dispose() => timer.Dispose();
    }

    private static void Run(params string[] command)
    {
        using var process = Process.Start(command[0], command[1..]);
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{string.Join(' ', command)} failed.");
    }
}
