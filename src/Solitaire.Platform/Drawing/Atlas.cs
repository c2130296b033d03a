using System.IO.Compression;
using System.Text.Json;

namespace Solitaire.Platform;

/// <summary>
/// The named sprites of an ".ab" bundle: a zip of "manifest.json" and pictures. It is data only, and no
/// name in it ever reaches the file system.
/// </summary>
public sealed class Atlas : IDisposable
{
    private const long MostUnpackedBytes = 64 << 20;
    private const float LargestSprite = 4096;

    private readonly Dictionary<string, Lazy<Picture?>> sprites;

    private Atlas(string name, Dictionary<string, Lazy<Picture?>> sprites)
    {
        Name = name;
        this.sprites = sprites;
    }

    /// <summary>An atlas without sprites.</summary>
    public static Atlas Empty { get; } = new("", []);

    public string Name { get; }

    /// <summary>The sprite of that name, if the atlas has a readable one.</summary>
    public Picture? this[string name] => sprites.GetValueOrDefault(name)?.Value;

    /// <summary>Reads a bundle; none if it is missing or damaged.</summary>
    public static Atlas? Open(string path)
    {
        try
        {
            using var zip = ZipFile.OpenRead(path);
            if (zip.Entries.Sum(entry => entry.Length) > MostUnpackedBytes)
                return null;

            var files = zip.Entries.ToDictionary(entry => entry.FullName, Unpack);
            using var manifest = JsonDocument.Parse(files["manifest.json"]);
            var sprites = manifest.RootElement.GetProperty("sprites").EnumerateObject()
                .ToDictionary(sprite => sprite.Name, sprite => Describe(sprite.Value, files));
            return new Atlas(manifest.RootElement.GetProperty("name").GetString() ?? "", sprites);
        }
        catch (Exception fault) when (fault is IOException or InvalidDataException or UnauthorizedAccessException or JsonException
            or KeyNotFoundException or InvalidOperationException or ArgumentException or FormatException)
        {
            return null;
        }
    }

    public bool Has(string name) => sprites.ContainsKey(name);

    /// <summary>
    /// Decodes every sprite now, side by side, for a painting at about <paramref name="pixelsPerUnit"/>, so that the
    /// pictures first painted from them need not wait on it.
    /// </summary>
    public void DecodeAll(float pixelsPerUnit) => Parallel.ForEach(sprites.Values, sprite => sprite.Value?.DecodeAhead(pixelsPerUnit));

    public void Dispose()
    {
        foreach (var sprite in sprites.Values.Where(sprite => sprite.IsValueCreated))
            sprite.Value?.Dispose();
    }

    private static Lazy<Picture?> Describe(JsonElement sprite, Dictionary<string, byte[]> files)
    {
        var bytes = files[sprite.GetProperty("file").GetString() ?? ""];
        var size = new Vector2(sprite.GetProperty("width").GetSingle(), sprite.GetProperty("height").GetSingle());
        if (size is not { X: >= 1 and <= LargestSprite, Y: >= 1 and <= LargestSprite })
            throw new InvalidDataException("A sprite has no usable size.");
        return new Lazy<Picture?>(() => Picture.FromEncoded(bytes, size));
    }

    private static byte[] Unpack(ZipArchiveEntry entry)
    {
        var bytes = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(bytes);
        return bytes;
    }
}
