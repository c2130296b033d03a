using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.Records;

/// <summary>The score, move count and clock of the game being played. The clock counts wall-clock seconds from the first move.</summary>
public abstract class RunningStats(string saveDataName) : Singleton
{
    private const int SecondsPerHour = 3600;

    /// <summary>A running clock has its game stored at every multiple of this, so that a kill costs at most that much of it.</summary>
    private const int StoredEvery = 10;

    private int startTime;
    private int lastReading;
    private int storedMark;

    public int score { get; private set; }

    /// <summary>Moves and undos.</summary>
    public int moves { get; private set; }

    /// <summary>Seconds banked by earlier runs of the clock: the whole game, once the clock is stopped.</summary>
    public int timeElapse { get; private set; }

    public bool pause { get; private set; } = true;

    /// <summary>The preference key under which the controller keeps <see cref="ToJsonString"/> with a saved game.</summary>
    public string saveDataName { get; } = saveDataName;

    /// <summary>The clock text. Reading it refreshes a running clock, which is what drives the rules that depend on time.</summary>
    public string time
    {
        get
        {
            UpdateTime();
            return ShownSeconds < SecondsPerHour
                ? Utils.FormatTime(ShownSeconds)
                : $"{ShownSeconds / SecondsPerHour:D2}:{Utils.FormatTime(ShownSeconds % SecondsPerHour)}";
        }
    }

    /// <summary>The game's seconds at the last refresh.</summary>
    protected int ShownSeconds { get; private set; }

    /// <summary>The seconds with which the game was laid out again from the store; 0 for a game dealt afresh.</summary>
    protected int RestoredSeconds { get; private set; }

    public void Reset()
    {
        pause = true;
        score = moves = timeElapse = ShownSeconds = RestoredSeconds = 0;
    }

    public void StartCounting()
    {
        Pause();
        startTime = lastReading = Utils.GetUnixTime();
        storedMark = timeElapse / StoredEvery;
        pause = false;
    }

    /// <summary>Banks the running seconds and stops the clock.</summary>
    public void Pause()
    {
        if (pause)
            return;
        ShownSeconds = timeElapse = RecordRange.Add(timeElapse, RunningSeconds());
        pause = true;
        NoteChange();
    }

    /// <summary>Counts a move or an undo, and starts a stopped clock.</summary>
    public void AddMoves()
    {
        if (pause)
            StartCounting();
        moves = RecordRange.Add(moves, 1);
    }

    public int Move2Site() => AddScore(10);

    public int MoveOutSite() => AddScore(-10);

    public int FlipCard() => AddScore(5);

    public int DrawCard() => AddScore(5);

    public void MinusScore(int s) => AddScore(-s);

    /// <summary>Adds the win bonus. The caller stops the clock first.</summary>
    public void SetWin()
    {
        if (timeElapse == 0 || moves == 0)
            return;
        UpdateTime();
        AddScore(WinBonus());
    }

    /// <summary>The figures as they stand, the seconds of a running clock included.</summary>
    public string ToJsonString() =>
        Json.Write(new StatsData(score, moves, pause ? timeElapse : timeElapse + RunningSeconds()), StoredJson.Records.StatsData);

    /// <summary>Takes the values of a saved game, or zeros if the text is no such record. The clock is neither started nor stopped.</summary>
    public void FromJsonString(string data)
    {
        var saved = Json.Read(data, StoredJson.Records.StatsData) ?? new StatsData();
        if (!RecordRange.Contains(saved.score, saved.moves, saved.timeElapse))
        {
            Log.Error($"The record \"{saveDataName}\" is out of range and starts afresh.");
            saved = new StatsData();
        }
        (score, moves) = (saved.score, saved.moves);
        ShownSeconds = timeElapse = RestoredSeconds = saved.timeElapse;
    }

    /// <summary>Changes the score, never to below 0, and returns <paramref name="points"/> whatever the floor took.</summary>
    protected int AddScore(int points)
    {
        score = RecordRange.Add(score, points);
        return points;
    }

    protected virtual void OnTimeUpdated() { }

    /// <summary>Asked only when there are banked seconds and moves.</summary>
    protected virtual int WinBonus() => 60000 / timeElapse + 2000 / moves;

    private void UpdateTime()
    {
        if (pause)
            return;
        var scoreBefore = score;
        ShownSeconds = RecordRange.Add(timeElapse, RunningSeconds());
        OnTimeUpdated();
        if (score != scoreBefore || ShownSeconds / StoredEvery != storedMark)
        {
            storedMark = ShownSeconds / StoredEvery;
            NoteChange();
        }
    }

    /// <summary>
    /// The clock has changed the figures while no card moved, at a ten-second mark, a penalty or its stop: the table
    /// whose figures these are has its game written with the frame's commit.
    /// </summary>
    private void NoteChange()
    {
        if (TableController.Current?.Kept is { } kept && kept.Holds(this))
            kept.NoteChange();
    }

    /// <summary>A device clock that is set back takes the start of the run with it, so the game's time never shrinks.</summary>
    private int RunningSeconds()
    {
        var now = Utils.GetUnixTime();
        startTime -= Math.Max(0, lastReading - now);
        lastReading = now;
        return now - startTime;
    }

    public sealed record StatsData(int score = 0, int moves = 0, int timeElapse = 0);
}

public sealed class Stats_kd() : RunningStats("Stats_kd")
{
    public static Stats_kd Instance => Runtime.Current.Shared<Stats_kd>();
}

public sealed class Stats_spider() : RunningStats("Stats_spider")
{
    public static Stats_spider Instance => Runtime.Current.Shared<Stats_spider>();
}
