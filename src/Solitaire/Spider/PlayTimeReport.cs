using System.Globalization;
using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.Spider;

/// <summary>Tells the analytics how long Spider games last. Its times are seconds since midnight, and outlive the table.</summary>
internal sealed class PlayTimeReport
{
    private const string Category = "time_spider", Daily = "dayDaily";

    private int time_start;

    /// <summary>The events' action; from the first daily game on it stays that of the daily games.</summary>
    private string startType = "normal";

    private static int Now => (int)Runtime.Current.Now.TimeOfDay.TotalSeconds;

    private string Elapsed => (Now - time_start).ToString(CultureInfo.InvariantCulture);

    public void GameStarts(GameType type)
    {
        var daily = type == GameType.daily;
        if (Now > time_start)
            Analytics.Send(daily ? Category : "time_Spider", daily ? Daily : $"Diff_{GameSetting_spider.Instance.cardDiff}", Elapsed);
        if (daily)
            startType = Daily;
        time_start = Now;
    }

    public void GameWon(string clock) => Analytics.Send(Category, startType, clock);

    public void TableLeft() => Analytics.Send(Category, startType, Elapsed);
}
