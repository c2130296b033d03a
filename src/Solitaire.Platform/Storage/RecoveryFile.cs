using System.Text.Encodings.Web;
using System.Text.Json;

namespace Solitaire.Platform;

/// <summary>
/// The changes that the store refused, kept beside it for the next start: one JSON object whose members are the keys,
/// each an integer, a text, or null for a key that was deleted.
/// </summary>
internal static class RecoveryFile
{
    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public static List<(string Key, object? Value)> Read(string path)
    {
        List<(string Key, object? Value)> changes = [];
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            foreach (var change in document.RootElement.EnumerateObject())
            {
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
        return changes;
    }

    public static void Write(string path, IEnumerable<(string Key, object? Value)> changes)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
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
