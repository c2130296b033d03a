namespace Solitaire.Daily;

/// <summary>
/// The calendar of all three games. It shows this month or the one before, and its selection is always an open day of
/// the month on show. A game's own calendar says which crown a day wears and which day to offer first.
/// </summary>
public abstract class MonthCalendar : Component
{
    private readonly CalendarView view;
    private DateOnly today = CalendarMonth.Today;

    protected MonthCalendar(CalendarView view)
        : base(view)
    {
        this.view = view;
        Selected = today;
        view.subMonthBtn.Clicked = SubMonth;
        view.addMonthBtn.Clicked = AddMonth;
        foreach (var cell in view.Cells)
            cell.Clicked = () => OnDateClick(cell);
    }

    /// <summary>Raised for every selection, the automatic ones and those of a month switch too.</summary>
    public event Action? onDayClick;

    public DateOnly Selected { get; private set; }
    public CalendarMonth Shown => CalendarMonth.Of(Selected);
    public IReadOnlyList<DayItem> dayList => view.Cells;

    public DayItem? CellOf(DateOnly date) => dayList.FirstOrDefault(cell => cell.Date == date);

    public virtual void SubMonth() => ShowMonthData(CalendarMonth.Current.Previous);

    public virtual void AddMonth() => ShowMonthData(CalendarMonth.Current);

    /// <summary>Shows the month with its crowns as they are stored, and selects the day to play next.</summary>
    public void ShowMonthData(CalendarMonth month) => SelectDay(DayToPlay(month));

    /// <summary>Turns to the month of <paramref name="date"/> and selects it. A date out of reach gives this month instead.</summary>
    public void SelectDay(DateOnly date)
    {
        today = CalendarMonth.Today;
        Selected = date <= today && CalendarMonth.Of(date).CanBeShown ? date : DayToPlay(CalendarMonth.Current);
        view.Show(Shown, Selected);
        foreach (var cell in dayList)
            Decorate(cell);
        onDayClick?.Invoke();
    }

    /// <summary>The open day of the month that is selected when the month is shown.</summary>
    protected abstract DateOnly DayToPlay(CalendarMonth month);

    /// <summary>Puts a day's crown on its cell, and takes it off a blank one.</summary>
    protected abstract void Decorate(DayItem cell);

    protected override void OnCreate() => ShowMonthData(CalendarMonth.Current);

    protected override void OnEnable()
    {
        if (today != CalendarMonth.Today)
            ShowMonthData(CalendarMonth.Current);
    }

    /// <summary>At midnight the new day opens, and the player keeps the day that was selected.</summary>
    protected override void OnFrame()
    {
        if (today != CalendarMonth.Today)
            SelectDay(Selected);
    }

    private void OnDateClick(DayItem cell) => SelectDay(cell.Date ?? Selected);
}
