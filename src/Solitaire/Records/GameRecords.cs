namespace Solitaire.Records;

/// <summary>The three record keepers of one game, for code that serves all three games.</summary>
public sealed record GameRecords(RunningStats Running, LifetimeStats Lifetime, ScoreHistory Scores)
{
    public static GameRecords Klondike => new(Stats.Instance, TotalStats.Instance, ScoreStats.Instance);

    public static GameRecords FreeCell => new(Stats_kd.Instance, TotalStats_kd.Instance, ScoreStats_kd.Instance);

    public static GameRecords Spider => new(Stats_spider.Instance, TotalStats_spider.Instance, ScoreStats_spider.Instance);

    /// <summary>The running game as it stands, with nothing recorded.</summary>
    public GameResult Standing() => WithRecords(new(Running.score, Running.time, Running.moves) { Seconds = Running.timeElapse });

    /// <summary>Records the running game as won. Its clock is stopped and its bonus added by now.</summary>
    public GameResult BookWin(int mode) => BookWin(mode, Standing());

    /// <summary>
    /// Records a game as won, and returns it with the bests that it set and the records as they now stand. A best is one
    /// that the record took: a time or a move count of 0 is never one.
    /// </summary>
    public GameResult BookWin(int mode, GameResult game)
    {
        var (score, moves, seconds) = (game.Score, game.Moves, game.Seconds);
        var (before, daysBefore) = (Lifetime.RecordOf(mode) with { }, Scores.DaysWon);

        Scores.SetTodayScore(score, moves, seconds);
        Lifetime.SetGameStats(mode, true, score, moves, seconds);
        var after = Lifetime.RecordOf(mode);
        var bests = new NewBests(after.bestScore != before.bestScore, after.bestTime != before.bestTime, after.bestMoves != before.bestMoves);
        return WithRecords(game) with { Bests = bests, NewStreakDay = Scores.DaysWon > daysBefore ? Scores.DaysWon - 1 : null };
    }

    public void BookLoss(int mode) => Lifetime.SetGameStats(mode, false, 0, 0, 0);

    private GameResult WithRecords(GameResult game) => game with
    {
        TodayBest = Scores.GetTodayTopScore().FirstOrDefault()?.score ?? 0,
        Record = Lifetime.GetTotalStats().bestScore,
    };
}

/// <summary>What a result screen tells of a game.</summary>
public sealed record GameResult(int Score, string Time, int Moves)
{
    /// <summary>The banked seconds: those of the whole game, once its clock is stopped.</summary>
    public int Seconds { get; init; }
    public int TodayBest { get; init; }

    /// <summary>The lifetime best score over all modes.</summary>
    public int Record { get; init; }
    public NewBests Bests { get; init; }

    /// <summary>The place in the seven-day record, from 0, if this was the first win of its day.</summary>
    public int? NewStreakDay { get; init; }
}

/// <summary>Which of the earlier games' bests a win has beaten.</summary>
public readonly record struct NewBests(bool Score, bool Time, bool Moves)
{
    public bool Any => Score || Time || Moves;
}
