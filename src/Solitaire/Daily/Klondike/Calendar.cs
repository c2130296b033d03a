namespace Solitaire.Daily;

/// <summary>Klondike's calendar: a day wears bronze, silver or gold for one, two or three challenges won.</summary>
public sealed class Calendar(CalendarView view) : MonthCalendar(view)
{
    public static int CrownsOf(DateOnly day) =>
        Math.Clamp(DataDailyManager.Instance.getEveryDayCrow(day.Year, day.Month, day.Day), 0, DailyChallenge.Kinds);

    /// <summary>Stays on a day of this month that has a challenge left; otherwise moves on to one that has.</summary>
    public void crowSelect() => SelectDay(Shown == CalendarMonth.Current && HasChallengeLeft(Selected) ? Selected : DayToPlay(Shown));

    protected override DateOnly DayToPlay(CalendarMonth month) =>
        month == CalendarMonth.Current && HasChallengeLeft(CalendarMonth.Today)
            ? CalendarMonth.Today
            : month.OpenDays.FirstOrDefault(HasChallengeLeft, month.OpenDays.Last());

    protected override void Decorate(DayItem cell) => cell.ShowCrown(cell.Date is { } day ? (CrownTier)CrownsOf(day) : CrownTier.None);

    private static bool HasChallengeLeft(DateOnly day) => CrownsOf(day) < DailyChallenge.Kinds;
}
