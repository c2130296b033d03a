using Solitaire.Shell;

namespace Solitaire.Records;

/// <summary>
/// One game's lifetime records, one for each mode. A mode is the value of the game's own setting: Klondike's draw count,
/// FreeCell's difficulty 1 to 3, Spider's 0 to 2. Every change is saved at once.
/// </summary>
public abstract class LifetimeStats : Singleton
{
    private readonly string counterKey;
    private readonly string[] keys;
    private readonly LifetimeRecord[] records;
    private int historyPlayed;

    protected LifetimeStats(string counterKey, params string[] keys)
    {
        this.counterKey = counterKey;
        this.keys = keys;
        records = [.. keys.Select(key => StoredRecord.Load(key, StoredJson.Records.LifetimeRecord, record => record.IsPossible()) ?? StartRecord(key))];
        historyPlayed = StoredRecord.LoadCount(counterKey) ?? 0;
    }

    /// <summary>The record of each mode, easiest first.</summary>
    public IReadOnlyList<LifetimeRecord> Records => records;

    /// <summary>Records a finished game: a win with its final values, or a loss with zeros.</summary>
    public void SetGameStats(int mode, bool result, int score, int moves, int time)
    {
        var index = IndexOf(mode);
        records[index].Add(result, score, moves, time);
        StoredRecord.Save(keys[index], records[index], StoredJson.Records.LifetimeRecord);
        GameSaveData.Instance.Save(counterKey, historyPlayed = RecordRange.Add(historyPlayed, 1), StoredKind.Record);
    }

    /// <summary>The record of a mode, as it stands.</summary>
    public LifetimeRecord RecordOf(int mode) => records[IndexOf(mode)];

    /// <summary>The records of all modes, merged into a new one.</summary>
    public LifetimeRecord GetTotalStats()
    {
        var total = new LifetimeRecord();
        Array.ForEach(records, total.Merge);
        total.historyPlayed = historyPlayed = Math.Max(historyPlayed, total.gamePlayed);
        return total;
    }

    /// <summary>Empties every record. The count of all games ever played stays.</summary>
    public void ResetData()
    {
        for (var index = 0; index < records.Length; index++)
            ResetRecord(index);
    }

    protected abstract int IndexOf(int mode);

    protected void ResetRecord(int index) => records[index] = StartRecord(keys[index]);

    private static LifetimeRecord StartRecord(string key)
    {
        var record = new LifetimeRecord();
        StoredRecord.Save(key, record, StoredJson.Records.LifetimeRecord);
        return record;
    }
}

public sealed class TotalStats() : LifetimeStats("historyPlayed", "draw1ModelStats", "draw3ModelStats")
{
    public static TotalStats Instance => Runtime.Current.Shared<TotalStats>();

    public LifetimeRecord GetDraw1Stats() => Records[0];

    public LifetimeRecord GetDraw3Stats() => Records[1];

    public void ResetDraw1Data() => ResetRecord(0);

    public void ResetDraw3Data() => ResetRecord(1);

    protected override int IndexOf(int mode) => mode == 1 ? 0 : 1;
}

/// <summary>The records of a game with three difficulties, numbered from <paramref name="easiest"/>.</summary>
public abstract class DifficultyStats(int easiest, string counterKey, string suffix)
    : LifetimeStats(counterKey, "diff1Stats" + suffix, "diff2Stats" + suffix, "diff3Stats" + suffix)
{
    public LifetimeRecord GetDiff1Stats() => Records[0];

    public LifetimeRecord GetDiff2Stats() => Records[1];

    public LifetimeRecord GetDiff3Stats() => Records[2];

    public void ResetDiff1Data() => ResetRecord(0);

    public void ResetDiff2Data() => ResetRecord(1);

    public void ResetDiff3Data() => ResetRecord(2);

    protected override int IndexOf(int mode) => mode - easiest is 1 or 2 ? mode - easiest : 0;
}

public sealed class TotalStats_kd() : DifficultyStats(easiest: 1, "historyPlayed_kd", suffix: "_kd")
{
    public static TotalStats_kd Instance => Runtime.Current.Shared<TotalStats_kd>();
}

public sealed class TotalStats_spider() : DifficultyStats(easiest: 0, "historyPlayed_spider", suffix: "")
{
    public static TotalStats_spider Instance => Runtime.Current.Shared<TotalStats_spider>();
}
