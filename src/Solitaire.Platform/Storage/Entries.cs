using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Solitaire.Platform;

/// <summary>What stands at a path in a folder.</summary>
internal enum EntryKind
{
    Nothing,
    File,
    Folder,

    /// <summary>A symbolic link, or on Windows any reparse point, whatever it leads to and whether or not that exists.</summary>
    Link,
    Pipe,

    /// <summary>A socket, or on Linux a device that no driver serves: neither can be opened.</summary>
    Socket,
    Device,
}

/// <summary>
/// Opens what stands at a path without following a link and without waiting, and tells its kind from the open file, so
/// that nothing can take its place between the look and the open: opening a named pipe would wait for a program that writes
/// to it, and a device may never end. Windows has neither in a folder, and what it opens does not wait; there a link and a
/// folder are told from the path before the open, and the opened file's type tells the rest.
/// </summary>
internal static partial class Entries
{
    private const string Linux = "libc.so.6", Mac = "/usr/lib/libSystem.B.dylib";

    /// <summary>
    /// For reading, without waiting, without taking a terminal for the game's own, and closed in the programs that it starts.
    /// </summary>
    private const int LinuxFlags = 0x800 | 0x100 | 0x80000, MacFlags = 0x4 | 0x20000 | 0x1000000, MacNoFollow = 0x100;

    /// <summary>The system's error numbers; a socket refuses to be opened, on macOS in words of its own.</summary>
    private const int NoEntry = 2, NoDeviceOrAddress = 6, LinuxLoop = 40, MacLoop = 62, MacNotSupported = 102;
    private const int NotPermitted = 1, Denied = 13;

    /// <summary>Where the mode lies in what the system fills: in Linux's <c>statx</c> at one place on every processor.</summary>
    private const int LinuxEmptyPath = 0x1000, LinuxTypeOnly = 1, LinuxModeAt = 28, MacModeAt = 4, StatusSize = 256;

    private const int TypeBits = 0xF000, PipeType = 0x1000, FolderType = 0x4000, FileType = 0x8000, LinkType = 0xA000, SocketType = 0xC000;
    private const int WindowsDisk = 1, WindowsPipe = 3;

    /// <summary>
    /// Opens the path for reading, and answers what stands there, with the open file if it is a regular one; nothing else
    /// is left open.
    /// </summary>
    /// <exception cref="IOException">The system could not open it, or not say what it is.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be read.</exception>
    public static (EntryKind Kind, SafeFileHandle? File) Open(string path)
    {
        if (OperatingSystem.IsWindows())
            return OpenOnWindows(path);
        var opened = OperatingSystem.IsMacOS() ? MacOpen(path, MacFlags | MacNoFollow) : LinuxOpen(path, LinuxFlags | LinuxNoFollow);
        if (opened < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            return error switch
            {
                NoEntry => (EntryKind.Nothing, null),
                LinuxLoop when OperatingSystem.IsLinux() => (EntryKind.Link, null),
                MacLoop when OperatingSystem.IsMacOS() => (EntryKind.Link, null),
                NoDeviceOrAddress or MacNotSupported => (EntryKind.Socket, null),
                Denied or NotPermitted => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
                _ => throw new IOException($"{Marshal.GetPInvokeErrorMessage(error)}: '{path}'"),
            };
        }
        var file = new SafeFileHandle(opened, ownsHandle: true);
        return Keep(file, ModeOf(file) switch
        {
            FileType => EntryKind.File,
            FolderType => EntryKind.Folder,
            PipeType => EntryKind.Pipe,
            SocketType => EntryKind.Socket,
            LinkType => EntryKind.Link,
            _ => EntryKind.Device,
        });
    }

    /// <summary>Whether anything stands at the path, be it a link that leads nowhere.</summary>
    public static bool Exists(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget is not null;

    /// <summary>Where the link at the path leads, as it says it.</summary>
    public static string? LinkTarget(string path) => new FileInfo(path).LinkTarget;

    /// <summary>Whether the link at the path leads, through any further links, to something that is there.</summary>
    public static bool LeadsAnywhere(string path)
    {
        try
        {
            return new FileInfo(path).ResolveLinkTarget(returnFinalTarget: true) is { } target && Path.Exists(target.FullName);
        }
        catch (IOException)
        {
            // Links that lead round in a circle.
            return false;
        }
    }

    /// <summary>The open file if it is a regular one; anything else is closed at once.</summary>
    private static (EntryKind, SafeFileHandle?) Keep(SafeFileHandle file, EntryKind kind)
    {
        if (kind == EntryKind.File)
            return (kind, file);
        file.Dispose();
        return (kind, null);
    }

    private static (EntryKind, SafeFileHandle?) OpenOnWindows(string path)
    {
        if (LinkTarget(path) is not null)
            return (EntryKind.Link, null);
        if (Directory.Exists(path))
            return (EntryKind.Folder, null);
        SafeFileHandle file;
        try
        {
            file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }
        catch (FileNotFoundException)
        {
            return (EntryKind.Nothing, null);
        }
        return Keep(file, GetFileType(file) switch
        {
            WindowsDisk => EntryKind.File,
            WindowsPipe => EntryKind.Pipe,
            _ => EntryKind.Device,
        });
    }

    /// <summary>The type bits of the open file's mode, which are the same on Linux and macOS.</summary>
    private static unsafe int ModeOf(SafeFileHandle file)
    {
        var status = stackalloc byte[StatusSize];
        int result, modeAt;
        if (OperatingSystem.IsMacOS())
            (result, modeAt) = (RuntimeInformation.ProcessArchitecture == Architecture.X64 ? MacIntelStatus(file, status) : MacStatus(file, status), MacModeAt);
        else
            (result, modeAt) = (LinuxStatus(file, "", LinuxEmptyPath, LinuxTypeOnly, status), LinuxModeAt);
        if (result != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            file.Dispose();
            throw new IOException($"The system cannot say what it is: {Marshal.GetPInvokeErrorMessage(error)}");
        }
        return *(ushort*)(status + modeAt) & TypeBits;
    }

    /// <summary>Where Linux's flag not to follow a link lies: ARM and POWER have it elsewhere than the other processors.</summary>
    private static int LinuxNoFollow => RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 or Architecture.Ppc64le
        ? 0x8000
        : 0x20000;

    [LibraryImport(Linux, EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int LinuxOpen(string path, int flags);

    [LibraryImport(Linux, EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static unsafe partial int LinuxStatus(SafeFileHandle file, string path, int flags, uint mask, byte* status);

    [LibraryImport(Mac, EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int MacOpen(string path, int flags);

    [LibraryImport(Mac, EntryPoint = "fstat", SetLastError = true)]
    private static unsafe partial int MacStatus(SafeFileHandle file, byte* status);

    /// <summary>The call whose status has the 64-bit file numbers, as on ARM.</summary>
    [LibraryImport(Mac, EntryPoint = "fstat$INODE64", SetLastError = true)]
    private static unsafe partial int MacIntelStatus(SafeFileHandle file, byte* status);

    [LibraryImport("kernel32.dll")]
    private static partial int GetFileType(SafeFileHandle file);
}
