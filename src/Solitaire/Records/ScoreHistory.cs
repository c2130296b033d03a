using System.Globalization;
using Solitaire.Shell;

namespace Solitaire.Records;

/// <summary>A won game, or in the seven-day record a day with its best score (0 without a win).</summary>
public sealed record ScoreData(int score = 0, int moves = 0, int time = 0, string date = "");

/// <summary>
/// One game's seven-day record and the games won during it. A record lasts while the player wins every day;
/// whether it has lapsed is tested once in each run of the app.
/// </summary>
public abstract class ScoreHistory : Singleton
{
    public const int Days = 7;

    private readonly string scoresKey;
    private readonly string daysKey;

    /// <summary>Newest first.</summary>
    private List<ScoreData> scoreDataList = [];
    private List<ScoreData> day7Status = [];

    protected ScoreHistory(string suffix)
    {
        scoresKey = "scoreDataList" + suffix;
        daysKey = "day7Status" + suffix;
        InitData();
    }

    public int DaysWon => day7Status.Count(day => day.score > 0);

    public string Today() => DateText(Runtime.Current.Now);

    /// <summary>Records a game won today.</summary>
    public void SetTodayScore(int score, int moves, int time)
    {
        scoreDataList.Insert(0, new ScoreData(score, moves, time, Today()));
        StoredRecord.Save(scoresKey, scoreDataList, StoredJson.Records.ListScoreData);

        if (GetTodayHighScore() is not { } day || day.score >= score)
            return;
        day7Status[day7Status.IndexOf(day)] = day with { score = score };
        StoredRecord.Save(daysKey, day7Status, StoredJson.Records.ListScoreData);
    }

    /// <summary>Today's games, highest score first.</summary>
    public List<ScoreData> GetTodayTopScore() => HighestFirst(scoreDataList.TakeWhile(IsToday));

    public List<ScoreData> Get7DaysTopScore() => HighestFirst(day7Status);

    /// <summary>Today in the seven-day record; none when the run has outlasted the record.</summary>
    public ScoreData? GetTodayHighScore() => day7Status.Find(IsToday);

    /// <summary>The seven-day record in date order.</summary>
    public IReadOnlyList<ScoreData> Get7DaysStatus() => day7Status;

    /// <summary>Starts a seven-day record today and forgets the games of the old one.</summary>
    public void ResetData()
    {
        var today = Runtime.Current.Now;
        day7Status = [.. Enumerable.Range(0, Days).Select(day => new ScoreData(date: DateText(today.AddDays(day))))];
        scoreDataList = [];
        StoredRecord.Save(daysKey, day7Status, StoredJson.Records.ListScoreData);
        StoredRecord.Save(scoresKey, scoreDataList, StoredJson.Records.ListScoreData);
    }

    private static string DateText(DateTime date) => date.ToString("yyyy-M-d", CultureInfo.InvariantCulture);

    private static List<ScoreData> HighestFirst(IEnumerable<ScoreData> entries) => [.. entries.OrderByDescending(entry => entry.score)];

    private static List<ScoreData> Load(string key) =>
        StoredRecord.Load(key, StoredJson.Records.ListScoreData, entries => entries.TrueForAll(entry => entry is not null && RecordRange.Contains(entry.score, entry.moves, entry.time))) ?? [];

    private void InitData()
    {
        day7Status = Load(daysKey);
        var today = day7Status.FindIndex(IsToday);
        if (today >= 0 && day7Status.Take(today).All(day => day.score > 0))
            scoreDataList = Load(scoresKey);
        else
            ResetData();
    }

    private bool IsToday(ScoreData entry) => entry.date == Today();
}

public sealed class ScoreStats() : ScoreHistory("")
{
    public static ScoreStats Instance => Runtime.Current.Shared<ScoreStats>();
}

public sealed class ScoreStats_kd() : ScoreHistory("_kd")
{
    public static ScoreStats_kd Instance => Runtime.Current.Shared<ScoreStats_kd>();
}

public sealed class ScoreStats_spider() : ScoreHistory("_spider")
{
    public static ScoreStats_spider Instance => Runtime.Current.Shared<ScoreStats_spider>();
}
