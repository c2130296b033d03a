using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json;

namespace Solitaire.Tools.Assets;

/// <summary>Writes packaged files. Nothing written depends on the time, so an unchanged design gives unchanged bytes.</summary>
internal sealed class AssetFolder(string root)
{
    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true, NewLine = "\n" };
    private static readonly DateTimeOffset EntryTime = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>Returns the MD5 of the file, as the catalogue records it.</summary>
    public string Write(string path, byte[] bytes)
    {
        var file = new FileInfo(Path.Combine(root, path));
        file.Directory?.Create();
        File.WriteAllBytes(file.FullName, bytes);
#pragma warning disable CA5351 // The catalogue's format fixes the digest; it only detects damaged files.
        return Convert.ToHexStringLower(MD5.HashData(bytes));
#pragma warning restore CA5351
    }

    public void WriteJson(string path, object value) => Write(path, ToJson(value));

    /// <summary>Writes an atlas bundle, a zip of a manifest and the sprites' pictures (equal ones once), and returns its MD5.</summary>
    public string WriteBundle(string name, IReadOnlyList<Sprite> sprites)
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
        {
            var files = new Dictionary<string, string>();
            var entries = new Dictionary<string, object>();
            foreach (var sprite in sprites)
            {
                byte[] picture = sprite.ToWebp();
                string content = Convert.ToBase64String(picture);
                if (files.TryAdd(content, sprite.Name + ".webp"))
                    Add(zip, files[content], picture);
                entries.Add(sprite.Name, new { file = files[content], width = sprite.Width, height = sprite.Height });
            }
            Add(zip, "manifest.json", ToJson(new { name, sprites = entries }));
        }
        return Write($"1/{name}.ab", bytes.ToArray());
    }

    private static byte[] ToJson(object value) => [.. JsonSerializer.SerializeToUtf8Bytes(value, Json), (byte)'\n'];

    private static void Add(ZipArchive zip, string name, byte[] bytes)
    {
        var entry = zip.CreateEntry(name);
        entry.LastWriteTime = EntryTime;
        using var stream = entry.Open();
        stream.Write(bytes);
    }
}
