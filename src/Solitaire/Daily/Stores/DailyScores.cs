namespace Solitaire.Daily;

/// <summary>The score of each solved FreeCell or Spider daily game; 0 means unsolved.</summary>
public abstract class DailyScores(string suffix) : MonthTables(suffix, unsolved: 0)
{
    public int GetScore(int year, int month, int day) => Month(year, month)[day - 1];

    /// <summary>Whether <paramref name="score"/> is above every stored score of the month.</summary>
    public bool TopScoreInMonth(int year, int month, int score) => Month(year, month).Max() < score;

    /// <summary>Replaces the day's score, also by a lower one. The day's first solve earns a crown.</summary>
    public void SetTodayScore(int year, int month, int day, int score)
    {
        if (!Solved(year, month, day))
            IncreaseAndSaveAllTimeCrown();
        SaveDay(year, month, day, score);
    }

    public void IncreaseAndSaveAllTimeCrown() => SaveAllTimeCrown(allTimeCrown + 1);

    public int GetCompleteCount(int year, int month) => Month(year, month).Count(score => score > 0);
}

public sealed class DataDaily_kd() : DailyScores("_kd")
{
    public static DataDaily_kd Instance => Runtime.Current.Shared<DataDaily_kd>();
}

public sealed class DataDaily_spider() : DailyScores("_spider")
{
    public static DataDaily_spider Instance => Runtime.Current.Shared<DataDaily_spider>();
}
