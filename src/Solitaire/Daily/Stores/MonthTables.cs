/*
 * Keeps one array of 31 numbers per month, in memory and in storage, for the daily stores that
 * derive from it. Month is the way in: it takes the cached array, else loads the stored one, else
 * creates and saves one filled with the unsolved value. Derived classes read through it and write
 * through SaveDay, which saves the whole month.
 */
using Solitaire.Records;
using Solitaire.Shell;

namespace Solitaire.Daily;

/// <summary>A stored number for each day of each month, and a lifetime count of crowns. A month is read once, on first use.</summary>
public abstract class MonthTables : Singleton
{
    private const int DaysInTable = 31;

    private readonly Dictionary<string, int[]> cachedScores = [];
    private readonly string suffix;
    private readonly int unsolved;

    protected MonthTables(string suffix, int unsolved)
    {
        this.suffix = suffix;
        this.unsolved = unsolved;
        // CrownKey is built from the suffix, so this must follow the assignment above. With
        // nothing stored, the count starts at 0 and is written at once.
        SaveAllTimeCrown(StoredRecord.LoadCount(CrownKey) ?? 0);
    }

    public int allTimeCrown { get; set; }

    private string CrownKey => "allTimeCrown" + suffix;

    public string GetKeyName(int year, int month) => $"{year}_{month}";

    /// <summary>False when the month has never been stored, or is damaged.</summary>
    public bool CacheMonthData(int year, int month)
    {
        var key = MonthKey(year, month);
        // A stored array of any length but 31 is refused, and Month then overwrites it with an
        // unsolved table.
        if (!cachedScores.ContainsKey(key) && StoredRecord.Load(key, StoredJson.Records.Int32Array, days => days.Length == DaysInTable) is { } stored)
            cachedScores[key] = stored;
        return cachedScores.ContainsKey(key);
    }

    public void InitMonthData(int year, int month) => SaveMonth(year, month, [.. Enumerable.Repeat(unsolved, DaysInTable)]);

    public bool Solved(int year, int month, int day) => Month(year, month)[day - 1] != unsolved;

    protected int[] Month(int year, int month)
    {
        if (!CacheMonthData(year, month))
            InitMonthData(year, month);
        return cachedScores[MonthKey(year, month)];
    }

    protected void SaveDay(int year, int month, int day, int value)
    {
        var days = Month(year, month);
        // Days count from 1 and slots from 0, so day 31 goes to slot 30. This changes the cached
        // array itself.
        days[day - 1] = value;
        SaveMonth(year, month, days);
    }

    protected void SaveAllTimeCrown(int crowns) => GameSaveData.Instance.Save(CrownKey, allTimeCrown = crowns, StoredKind.Record);

    private void SaveMonth(int year, int month, int[] days) =>
        StoredRecord.Save(MonthKey(year, month), cachedScores[MonthKey(year, month)] = days, StoredJson.Records.Int32Array);

    private string MonthKey(int year, int month) => GetKeyName(year, month) + suffix;
}
