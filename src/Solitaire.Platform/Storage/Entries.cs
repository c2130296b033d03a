using System.Runtime.InteropServices;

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
    Socket,
    Device,
}

/// <summary>
/// Tells what stands at a path without opening it and without following a link: opening a named pipe waits for a
/// program that writes to it, and a device may never end. Windows has neither in a folder, and elsewhere than on Linux
/// only links and folders are told apart from files.
/// </summary>
internal static partial class Entries
{
    private const string Library = "libc.so.6";
    private const int CurrentFolder = -100, KeepLinks = 0x100;
    private const uint TypeOnly = 1;

    /// <summary>Where the mode lies in the C library's <c>struct statx</c>, which has one layout on every processor.</summary>
    private const int ModeAt = 28, StatxSize = 256;

    private const int TypeBits = 0xF000, PipeType = 0x1000, CharacterDevice = 0x2000, BlockDevice = 0x6000, SocketType = 0xC000;

    private static bool statxWorks = OperatingSystem.IsLinux();

    public static EntryKind KindOf(string path)
    {
        var entry = new FileInfo(path);
        if (entry.LinkTarget is not null)
            return EntryKind.Link;
        if (Directory.Exists(path))
            return EntryKind.Folder;
        return !entry.Exists ? EntryKind.Nothing : LinuxKind(path) ?? EntryKind.File;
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

    /// <summary>What the system says stands at the path, if it can say: a regular file or one of the other kinds.</summary>
    private static unsafe EntryKind? LinuxKind(string path)
    {
        if (!statxWorks)
            return null;
        var status = stackalloc byte[StatxSize];
        try
        {
            if (statx(CurrentFolder, path, KeepLinks, TypeOnly, status) != 0)
                return null;
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
        {
            statxWorks = false;
            return null;
        }
        return (*(ushort*)(status + ModeAt) & TypeBits) switch
        {
            PipeType => EntryKind.Pipe,
            SocketType => EntryKind.Socket,
            CharacterDevice or BlockDevice => EntryKind.Device,
            _ => EntryKind.File,
        };
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int statx(int folder, string path, int flags, uint mask, byte* status);
}
