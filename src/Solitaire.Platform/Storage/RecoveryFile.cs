using System.Text.Encodings.Web;
using System.Text.Json;

namespace Solitaire.Platform;

/// <summary>
/// The changes that the store refused, kept beside it for the next start: one JSON object whose members are the keys,
/// each an integer, a text, or null for a key that was deleted, and the member <see cref="StampName"/> with the stamp of
/// the store that refused them. A file of an older version has no stamp.
/// </summary>
internal static class RecoveryFile
{
    /// <summary>No key of the store takes this name: keys are plain words.</summary>
    public const string StampName = "(stamp)";

    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public static (List<(string Key, object? Value)> Changes, int? Stamp) Read(string path)
    {
        List<(string Key, object? Value)> changes = [];
        int? stamp = null;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            foreach (var change in document.RootElement.EnumerateObject())
            {
                if (change.Name == StampName)
                {
                    stamp = change.Value.GetInt32();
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
        return (changes, stamp);
    }

    public static void Write(string path, IEnumerable<(string Key, object? Value)> changes, int stamp)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteNumber(StampName, stamp);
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
