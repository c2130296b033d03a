using Solitaire.Records;
using Solitaire.Shell;
using static Solitaire.Daily.DataDailyChallengeStructure;
using MonthResults = System.Collections.Generic.Dictionary<string, Solitaire.Daily.DataDailyChallengeStructure>;

namespace Solitaire.Daily;

/// <summary>
/// The results of Klondike's daily challenges, each stored under its own year and month.
/// A challenge's kind is 0 for draw one, 1 for draw three and 2 for the special game.
/// </summary>
public sealed class DataDailyManager : Singleton<DataDailyManager>
{
    private const string KeySuffix = "mouthDailyChallenge";

    private readonly Dictionary<string, MonthResults> months = [];

    public bool HasCrownToday => getEveryDayCrow(Today.Year, Today.Month, Today.Day) > 0;

    private static DateTime Today => Runtime.Current.Now;

    private MonthResults currMouthDic => getOneMonthDate(Today.Month);

    private MonthResults lastMonthDic => getOneMonthDate(Today.AddMonths(-1).Month);

    public string getMouthKey(int year, int mouth) => $"{year}_{mouth}";

    public string getDayKey(int year, int mouth, int day) => $"{year}_{mouth}_{day}";

    /// <summary>The day's record; a new one, not stored, when there is none.</summary>
    public DataDailyChallengeStructure geteveryDayDate(int year, int mouth, int day) =>
        Month(year, mouth).GetValueOrDefault(getDayKey(year, mouth, day)) ?? new();

    public void seteveryDayDate(int year, int mouth, int day, DataDailyChallengeStructure onday) =>
        Month(year, mouth)[getDayKey(year, mouth, day)] = onday;

    /// <summary>The records of the latest month of that number.</summary>
    public MonthResults getOneMonthDate(int mouth) => Month(mouth <= Today.Month ? Today.Year : Today.Year - 1, mouth);

    public int getEveryDayCrow(int year, int mouth, int day) => geteveryDayDate(year, mouth, day).Crowns;

    public int getCurrMonthCrow(int mouth) => getOneMonthDate(mouth).Values.Sum(day => day.Crowns);

    /// <summary>The crowns of the current and the previous month.</summary>
    public int getAllMonthCrow() => currMouthDic.Values.Concat(lastMonthDic.Values).Sum(day => day.Crowns);

    public PlayState getEveryDayisWin(int year, int mouth, int day, int DailyChangeType) =>
        geteveryDayDate(year, mouth, day).ResultOf(DailyChangeType);

    /// <summary>Stores the result of one challenge. A win is never replaced.</summary>
    public void setEveryDayisWin(int year, int mouth, int day, PlayState state, int DailyChangeType)
    {
        var record = geteveryDayDate(year, mouth, day);
        if (record.ResultOf(DailyChangeType) != PlayState.win)
            seteveryDayDate(year, mouth, day, record.WithResult(DailyChangeType, state));
        save();
    }

    public void setEveryDayCrown(int year, int mouth, int day)
    {
        var record = geteveryDayDate(year, mouth, day);
        seteveryDayDate(year, mouth, day, record with { dayCrown = $"{record.Crowns + 1}" });
        save();
    }

    /// <summary>Marks a challenge as won, with a crown the first time.</summary>
    public void RecordWin(DateTime date, int kind)
    {
        if (getEveryDayisWin(date.Year, date.Month, date.Day, kind) != PlayState.win)
            setEveryDayCrown(date.Year, date.Month, date.Day);
        setEveryDayisWin(date.Year, date.Month, date.Day, PlayState.win, kind);
    }

    public void RecordLoss(DateTime date, int kind) => setEveryDayisWin(date.Year, date.Month, date.Day, PlayState.lose, kind);

    /// <summary>Writes the current month, the previous one and any other that was used in this run.</summary>
    public void save()
    {
        _ = (currMouthDic, lastMonthDic);
        foreach (var (key, days) in months)
            StoredRecord.Save(key, days, StoredJson.Records.DictionaryStringDataDailyChallengeStructure);
    }

    private MonthResults Month(int year, int mouth)
    {
        var key = getMouthKey(year, mouth) + KeySuffix;
        if (!months.TryGetValue(key, out var days))
            months[key] = days = StoredRecord.Load(key, StoredJson.Records.DictionaryStringDataDailyChallengeStructure, stored => stored.Values.All(day => day is not null)) ?? [];
        return days;
    }
}
