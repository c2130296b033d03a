using System.Globalization;
using Solitaire.Shell;

namespace Solitaire.Records;

/// <summary>The finished games of one draw mode or difficulty, in their stored form. A best of 0 means "none yet".</summary>
public sealed record LifetimeRecord
{
    public int gamePlayed;
    public int gameWon;

    /// <summary>Wins since the last loss.</summary>
    public int winningStreak;
    public bool lastGameResult;
    public int bestMoves;
    public int bestScore;
    public int bestTime;
    public int cumulativeScore;

    /// <summary>Only in a merged record: every game ever recorded, resets notwithstanding.</summary>
    public int historyPlayed;

    public string WinPercentage()
    {
        var share = gamePlayed == 0 ? 0 : Math.Round((float)gameWon / gamePlayed * 1.0, 4);
        return (share * 100).ToString("0.##", CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>Whether every value is one that games can have left: anything else is damage.</summary>
    public bool IsPossible() =>
        RecordRange.Contains(gamePlayed, gameWon, winningStreak, bestMoves, bestScore, bestTime, cumulativeScore, historyPlayed)
        && gameWon <= gamePlayed && winningStreak <= gameWon;

    public string BestTime() => bestTime == 0 ? "--:--" : Utils.FormatTime(bestTime);

    internal void Add(bool won, int score, int moves, int time)
    {
        gamePlayed = RecordRange.Add(gamePlayed, 1);
        gameWon = RecordRange.Add(gameWon, won ? 1 : 0);
        winningStreak = won ? RecordRange.Add(winningStreak, 1) : 0;
        lastGameResult = won;
        AddResults(score, moves, time, score);
    }

    internal void Merge(LifetimeRecord other)
    {
        gamePlayed = RecordRange.Add(gamePlayed, other.gamePlayed);
        gameWon = RecordRange.Add(gameWon, other.gameWon);
        winningStreak = Math.Max(winningStreak, other.winningStreak);
        AddResults(other.bestScore, other.bestMoves, other.bestTime, other.cumulativeScore);
    }

    private static int Lower(int best, int value) => value > 0 && (best == 0 || value < best) ? value : best;

    private void AddResults(int score, int moves, int time, int scoreSum)
    {
        bestScore = Math.Max(bestScore, score);
        bestMoves = Lower(bestMoves, moves);
        bestTime = Lower(bestTime, time);
        cumulativeScore = RecordRange.Add(cumulativeScore, scoreSum);
    }
}
