using System.Text.Json.Serialization.Metadata;
using Solitaire.Shell;

namespace Solitaire.Records;

/// <summary>Records in the named text store. One that is damaged reads as missing, so that it alone starts afresh.</summary>
public static class StoredRecord
{
    /// <param name="isSound">What the owner demands of a record beyond its being the right kind of JSON.</param>
    public static T? Load<T>(string key, JsonTypeInfo<T> type, Func<T, bool>? isSound = null) where T : class
    {
        var text = GameSaveData.Instance.Load(key);
        if (Json.Read(text, type) is { } record && isSound?.Invoke(record) != false)
            return record;
        ReportDamage(key, text);
        return null;
    }

    public static int? LoadCount(string key)
    {
        var text = GameSaveData.Instance.Load(key);
        if (int.TryParse(text, out var count) && RecordRange.Contains(count))
            return count;
        ReportDamage(key, text);
        return null;
    }

    public static void Save<T>(string key, T record, JsonTypeInfo<T> type) => GameSaveData.Instance.Save(key, Json.Write(record, type), StoredKind.Record);

    private static void ReportDamage(string key, string text)
    {
        if (text.Length > 0)
            Log.Error($"The record \"{key}\" cannot be read and starts afresh.");
    }
}
