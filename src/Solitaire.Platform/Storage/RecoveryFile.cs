using System.Text.Encodings.Web;
using System.Text.Json;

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
    /// together take some hundred kilobytes.
    /// </summary>
    public const int MostBytes = 8 << 20;

    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public static (List<(string Key, object? Value)> Changes, int? Stamp, int? Store) Read(string path)
    {
        List<(string Key, object? Value)> changes = [];
        int? stamp = null, store = null;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            foreach (var change in document.RootElement.EnumerateObject())
            {
                if (change.Name is StampName or StoreName)
                {
                    var number = change.Value.GetInt64();
                    if (number is < int.MinValue or > int.MaxValue)
                        throw new FormatException($"The member {change.Name} holds {number}, beyond the range of a header field.");
                    if (change.Name == StampName)
                        stamp = (int)number;
                    else
                        store = (int)number;
                    continue;
                }
                changes.Add((change.Name, change.Value.ValueKind switch
                {
                    JsonValueKind.Null => null,
                    JsonValueKind.Number => change.Value.GetInt32(),
                    _ => change.Value.GetString() ?? throw new FormatException($"The value of {change.Name} is not a text."),
                }));
            }
        }
        catch (Exception fault) when (fault is JsonException or FormatException or InvalidOperationException)
        {
            throw new InvalidDataException(fault.Message, fault);
        }
        return (changes, stamp, store);
    }

    public static void Write(string path, IEnumerable<(string Key, object? Value)> changes, int stamp, int store)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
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
        WholeFile.Write(path, buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
    }
}
