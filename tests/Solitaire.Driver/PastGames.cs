using Solitaire.Records;

namespace Solitaire.Driver;

/// <summary>Gives a player a history without playing it.</summary>
public static class PastGames
{
    public static void AddWin(this GameRecords records, int mode, int score, int moves, int seconds)
    {
        records.Scores.SetTodayScore(score, moves, seconds);
        records.Lifetime.SetGameStats(mode, true, score, moves, seconds);
    }

    /// <summary>One win a day with these scores, the last of them today; the clock moves on by the days between.</summary>
    public static void AddStreak(this TestApp app, GameRecords records, int mode, params int[] scores)
    {
        foreach (var (day, score) in scores.Index())
        {
            app.Clock.Advance(TimeSpan.FromDays(Math.Min(day, 1)));
            records.AddWin(mode, score, moves: 120, seconds: 240);
        }
    }
}
