namespace Solitaire.Daily;

/// <summary>The calendar of FreeCell or Spider: a solved day wears a crown, and the month's best a platinum one.</summary>
public sealed class ScoreCalendar(CalendarView view, DailyScores scores) : MonthCalendar(view)
{
    /// <summary>A solved day that is shown without its crown, because the award has yet to bring it.</summary>
    public DateOnly? Withheld { get; set; }

    public CrownTier TierOf(DateOnly day)
    {
        if (ScoreOf(day) <= 0)
            return CrownTier.None;
        return day == CalendarMonth.Of(day).OpenDays.MaxBy(ScoreOf) ? CrownTier.Platinum : CrownTier.Gold;
    }

    protected override DateOnly DayToPlay(CalendarMonth month) => month.OpenDays.LastOrDefault(day => ScoreOf(day) <= 0, month.OpenDays.Last());

    protected override void Decorate(DayItem cell)
    {
        cell.ShowCrown(cell is { Date: { } day, Enabled: true } ? TierOf(day) : CrownTier.None);
        (cell as UIDate)?.ShowsNewTip = cell.Date == CalendarMonth.Today && cell.Tier == CrownTier.None;
    }

    private int ScoreOf(DateOnly day) => day == Withheld ? 0 : scores.GetScore(day.Year, day.Month, day.Day);
}
