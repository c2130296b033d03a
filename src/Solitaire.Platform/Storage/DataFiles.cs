using System.Text;

namespace Solitaire.Platform;

/// <summary>
/// The player's data folder, and behind it the read-only files packaged with the game. A name is relative
/// to those folders and can never lead out of them.
/// </summary>
public sealed class DataFiles
{
    public DataFiles(string dataFolder, string? packagedFolder = null)
    {
        DataFolder = Path.TrimEndingDirectorySeparator(Directory.CreateDirectory(dataFolder).FullName);
        PackagedFolder = Path.GetFullPath(packagedFolder ?? Path.Combine(AppContext.BaseDirectory, "assets"));
    }

    public static DataFiles Current => Runtime.Current.Files;

    public string DataFolder { get; }
    public string PackagedFolder { get; }

    /// <summary>The full path of a name in the data folder.</summary>
    public string PathOf(string name) => Inside(DataFolder, name);

    public string PackagedPathOf(string name) => Inside(PackagedFolder, name);

    /// <summary>Whether the name is a file in the data folder or among the packaged files.</summary>
    public bool Exists(string name) => File.Exists(Locate(name));

    /// <summary>Reads from the data folder, or else from the packaged files.</summary>
    public byte[] ReadBytes(string name) => File.ReadAllBytes(Locate(name));

    public string ReadText(string name) => File.ReadAllText(Locate(name));

    /// <summary>As <see cref="ReadText"/>, but a file that is absent or cannot be read counts as empty.</summary>
    public string ReadTextOrEmpty(string name)
    {
        var text = "";
        if (Exists(name))
            Attempt(() => text = ReadText(name));
        return text;
    }

    public string ReadPackagedText(string name) => File.ReadAllText(PackagedPathOf(name));

    /// <summary>Writes beside the target, flushes and renames, so the file is always either the old one or the whole new one.</summary>
    public void WriteBytes(string name, ReadOnlySpan<byte> bytes)
    {
        var target = PathOf(name);
        Directory.CreateDirectory(Path.GetDirectoryName(target) ?? DataFolder);
        WholeFile.Write(target, bytes);
    }

    public void WriteText(string name, string text) => WriteBytes(name, Encoding.UTF8.GetBytes(text));

    public void Copy(string from, string to) => WriteBytes(to, ReadBytes(from));

    public void Delete(string name)
    {
        if (File.Exists(PathOf(name)))
            File.Delete(PathOf(name));
    }

    public bool FolderExists(string name) => Directory.Exists(PathOf(name));

    public void CreateFolder(string name) => Directory.CreateDirectory(PathOf(name));

    public void DeleteFolder(string name)
    {
        if (FolderExists(name))
            Directory.Delete(PathOf(name), recursive: true);
    }

    /// <summary>Does file work that the game can go on without: if the disk refuses, that is logged and the answer is false.</summary>
    public bool Attempt(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Warning(fault.Message);
            return false;
        }
    }

    private static string Inside(string folder, string name)
    {
        var path = Path.TrimEndingDirectorySeparator(Path.GetFullPath(name, folder));
        return path.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? path
            : throw new ArgumentException($"\"{name}\" lies outside {folder}.", nameof(name));
    }

    private string Locate(string name) => File.Exists(PathOf(name)) || Path.IsPathRooted(name) ? PathOf(name) : PackagedPathOf(name);
}
