namespace Solitaire.Daily;

/// <summary>Klondike's calendar: a day wears bronze, silver or gold for one, two or three challenges won.</summary>
public sealed class Calendar : MonthCalendar
{
    public Calendar(CalendarView view)
        : base(view) => onDayClick += () => Log.Info($"**********************选择的某一天：{Selected.Day}");

    public static int CrownsOf(DateOnly day) =>
        Math.Clamp(DataDailyManager.Instance.getEveryDayCrow(day.Year, day.Month, day.Day), 0, DailyChallenge.Kinds);

    /// <summary>Stays on a day of this month that has a challenge left; otherwise moves on to one that has.</summary>
    public void crowSelect() => SelectDay(Shown == CalendarMonth.Current && HasChallengeLeft(Selected) ? Selected : DayToPlay(Shown));

    public override void SubMonth()
    {
        Log.Error($" sub month = {Shown.Month}");
        base.SubMonth();
        Log.Info("****************点击上个月按钮回调事件");
    }

    public override void AddMonth()
    {
        Log.Error($"add month = {Shown.Month}");
        base.AddMonth();
    }

    protected override DateOnly DayToPlay(CalendarMonth month) =>
        month == CalendarMonth.Current && HasChallengeLeft(CalendarMonth.Today) ? CalendarMonth.Today : strtOneSelect(month);

    protected override void Decorate(DayItem cell) => cell.ShowCrown(cell.Date is { } day ? (CrownTier)CrownsOf(day) : CrownTier.None);

    private static bool HasChallengeLeft(DateOnly day) => CrownsOf(day) < DailyChallenge.Kinds;

    /// <summary>The month's first day with a challenge left, or else its last open day.</summary>
    private static DateOnly strtOneSelect(CalendarMonth month)
    {
        var day = month.OpenDays.FirstOrDefault(HasChallengeLeft, month.OpenDays.Last());
        Log.Info($"。。。。。。。。。。。。。。选择上个月的某一天：{day.Day}");
        return day;
    }
}
