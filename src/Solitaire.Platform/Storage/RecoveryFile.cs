using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Microsoft.Win32.SafeHandles;

namespace Solitaire.Platform;

/// <summary>
/// The changes that the store refused, kept beside it for the next start: one JSON object whose members are the keys,
/// each an integer, a text, or null for a key that was deleted, the member <see cref="StampName"/> with the stamp of the
/// store that refused them and the member <see cref="StoreName"/> with its id (see <see cref="StoreStamp"/>). A file of an
/// older version has no id, and one older still no stamp.
/// </summary>
internal static class RecoveryFile
{
    /// <summary>No key of the store takes these names: keys are plain words.</summary>
    public const string StampName = "(stamp)", StoreName = "(store)";

    /// <summary>
    /// Far more than the changes of any run: a file holds at most one value of each key, and all the store's values
    /// together take some hundred kilobytes. The writer never writes more, and the reader refuses a larger file.
    /// </summary>
    public const int MostBytes = 8 << 20;

    /// <summary>How much of a member's name a reason quotes.</summary>
    private const int QuotedLength = 40;

    /// <summary>How deep the reader goes: the game writes one object of plain values.</summary>
    private const int MostDepth = 64;

    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Reads the open <paramref name="file"/>, which is a regular file and no link, a pipe or a device.</summary>
    /// <exception cref="InvalidDataException">The file is damaged; the message says why in plain words.</exception>
    public static (List<(string Key, object? Value)> Changes, int? Stamp, int? Store) Read(SafeFileHandle file)
    {
        List<(string Key, object? Value)> changes = [];
        int? stamp = null, store = null;
        var bytes = ReadAtMost(file, MostBytes + 1);
        if (bytes.Length > MostBytes)
            throw new InvalidDataException($"It holds more than the {MostBytes >> 20} MB of any changes of the game.");
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = MostDepth });
        }
        catch (JsonException fault)
        {
            var at = fault.LineNumber is { } line ? $" (line {line + 1}, byte {fault.BytePositionInLine + 1})" : "";
            throw new InvalidDataException(
                OtherEncoding(bytes) ?? (IsTooDeep(bytes) ? $"It is nested more than {MostDepth} levels deep{at}." : $"It is not JSON text, or it breaks off{at}."),
                fault);
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException($"It holds {Kind(document.RootElement.ValueKind)} where the changes are one object.");
            foreach (var change in document.RootElement.EnumerateObject())
            {
                if (change.Name is StampName or StoreName)
                {
                    if (change.Value.ValueKind != JsonValueKind.Number || !change.Value.TryGetInt64(out var number))
                        throw Damaged(change.Name, "is not a whole number");
                    if (number is < int.MinValue or > int.MaxValue)
                        throw Damaged(change.Name, $"is {number}, beyond the range of a header field");
                    if (change.Name == StampName)
                        stamp = (int)number;
                    else
                        store = (int)number;
                    continue;
                }
                changes.Add((change.Name, ValueOf(change)));
            }
        }
        return (changes, stamp, store);
    }

    /// <summary>
    /// Reads the file up to <paramref name="most"/> bytes: a larger one is told by what it holds, and not by the length that
    /// the system gives, which may change while it is read.
    /// </summary>
    private static byte[] ReadAtMost(SafeFileHandle file, int most)
    {
        var bytes = new byte[64 << 10];
        var length = 0;
        while (true)
        {
            if (length == bytes.Length)
            {
                if (length == most)
                    break;
                Array.Resize(ref bytes, Math.Min(most, 2 * length));
            }
            var read = RandomAccess.Read(file, bytes.AsSpan(length), length);
            if (read == 0)
                break;
            length += read;
        }
        return bytes[..length];
    }

    /// <summary>Why the text is not read if it is in another encoding than the game's UTF-8, where JSON's first character is plain ASCII.</summary>
    private static string? OtherEncoding(ReadOnlySpan<byte> bytes) => bytes switch
    {
        [0xEF, 0xBB, 0xBF, ..] => "It begins with a byte-order mark, which the game never writes.",
        [0xFF, 0xFE, 0, 0, ..] or [0, 0, 0xFE, 0xFF, ..] => "It is in UTF-32 and begins with a byte-order mark, where the game writes UTF-8.",
        [0xFF, 0xFE, ..] or [0xFE, 0xFF, ..] => "It is in UTF-16 and begins with a byte-order mark, where the game writes UTF-8.",
        [not 0, 0, 0, 0, ..] or [0, 0, 0, not 0, ..] => "It is in UTF-32, where the game writes UTF-8.",
        [not 0, 0, not 0, 0, ..] or [0, not 0, 0, not 0, ..] => "It is in UTF-16, where the game writes UTF-8.",
        _ => null,
    };

    /// <summary>Whether the text goes deeper than <see cref="MostDepth"/> before it breaks off, if it does.</summary>
    private static bool IsTooDeep(ReadOnlySpan<byte> bytes)
    {
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { MaxDepth = int.MaxValue });
        try
        {
            while (reader.Read())
            {
                if (reader.CurrentDepth >= MostDepth)
                    return true;
            }
        }
        catch (JsonException)
        {
            // Broken off or damaged within the depth.
        }
        return false;
    }

    /// <summary>
    /// Replaces the file by one that holds <paramref name="changes"/>, within <see cref="MostBytes"/>: should they not fit,
    /// the largest values are left out, one by one, until the rest do, so that the small ones, such as the game in
    /// progress, always go in.
    /// </summary>
    /// <returns>The keys that were left out, the largest first.</returns>
    public static List<string> Write(string path, IEnumerable<(string Key, object? Value)> changes, int stamp, int store)
    {
        var kept = changes.ToList();
        List<string> leftOut = [.. kept.Where(change => Size(change) > MostBytes).OrderByDescending(Size).Select(change => change.Key)];
        kept.RemoveAll(change => Size(change) > MostBytes);
        using var buffer = new MemoryStream();
        while (true)
        {
            buffer.SetLength(0);
            WriteJson(buffer, kept, stamp, store);
            if (buffer.Length <= MostBytes)
                break;
            var largest = kept.Index().MaxBy(change => Size(change.Item));
            leftOut.Add(largest.Item.Key);
            kept.RemoveAt(largest.Index);
        }
        WholeFile.Write(path, buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
        return leftOut;
    }

    private static void WriteJson(Stream buffer, List<(string Key, object? Value)> changes, int stamp, int store)
    {
        using var json = new Utf8JsonWriter(buffer, Options);
        json.WriteStartObject();
        json.WriteNumber(StampName, stamp);
        json.WriteNumber(StoreName, store);
        foreach (var (key, value) in changes)
        {
            switch (value)
            {
                case int number:
                    json.WriteNumber(key, number);
                    break;
                case string text:
                    json.WriteString(key, text);
                    break;
                default:
                    json.WriteNull(key);
                    break;
            }
        }
        json.WriteEndObject();
    }

    /// <summary>What a change takes in the file at least: escapes only add to it.</summary>
    private static long Size((string Key, object? Value) change) =>
        Encoding.UTF8.GetByteCount(change.Key) + (change.Value is string text ? Encoding.UTF8.GetByteCount(text) : 0);

    private static object? ValueOf(JsonProperty change)
    {
        switch (change.Value.ValueKind)
        {
            case JsonValueKind.Null:
                return null;
            case JsonValueKind.Number:
                return change.Value.TryGetInt32(out var number) ? number : throw Damaged(change.Name, "is a number that is not a whole one of the store's range");
            case JsonValueKind.String:
                try
                {
                    return change.Value.GetString() ?? "";
                }
                catch (InvalidOperationException fault)
                {
                    throw Damaged(change.Name, "holds a text that is not whole Unicode", fault);
                }
            default:
                throw Damaged(change.Name, $"is {Kind(change.Value.ValueKind)}, where the store holds only whole numbers and texts");
        }
    }

    private static InvalidDataException Damaged(string member, string what, Exception? inner = null) => new($"Its {Quoted(member)} {what}.", inner);

    /// <summary>A member's name as a log line can show it: on one line, and not too long.</summary>
    private static string Quoted(string name)
    {
        if (name is StampName or StoreName)
            return name;
        var shown = new string([.. name.Take(QuotedLength).Select(c => char.IsControl(c) || char.IsSurrogate(c) ? '?' : c)]);
        return $"member \"{shown}{(name.Length > QuotedLength ? "…" : "")}\"";
    }

    private static string Kind(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        _ => "nothing",
    };
}
