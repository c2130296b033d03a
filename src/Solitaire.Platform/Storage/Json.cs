using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Solitaire.Platform;

/// <summary>
/// Stored records as compact JSON: public fields or properties under their own names, in declaration order. Each type's
/// reading and writing is generated at build time by a serializer context made with <see cref="Options"/>.
/// </summary>
public static class Json
{
    /// <summary>The options of a context of stored records; its declaration asks for fields and nullable annotations to match.</summary>
    public static JsonSerializerOptions Options() => new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Write<T>(T record, JsonTypeInfo<T> type) => JsonSerializer.Serialize(record, type);

    /// <summary>The record in <paramref name="text"/>; none if the text is empty or is not such a record.</summary>
    public static T? Read<T>(string text, JsonTypeInfo<T> type) where T : class
    {
        try
        {
            return text.Length == 0 ? null : JsonSerializer.Deserialize(text, type);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
