using System.Globalization;

namespace Solitaire.Daily;

/// <summary>A month as the calendars lay it out: six rows of seven cells, each row from Sunday to Saturday.</summary>
public readonly record struct CalendarMonth(int Year, int Month)
{
    public const int Columns = 7;
    public const int Cells = 6 * Columns;

    public static DateOnly Today => DateOnly.FromDateTime(Runtime.Current.Now);
    public static CalendarMonth Current => Of(Today);

    public CalendarMonth Previous => Of(First.AddMonths(-1));
    public int DaysFromMonth => DateTime.DaysInMonth(Year, Month);
    public int Rows => ((int)First.DayOfWeek + DaysFromMonth + Columns - 1) / Columns;

    /// <summary>The localisation key of the month's name, which is its English name.</summary>
    public string NameKey => CultureInfo.InvariantCulture.DateTimeFormat.GetMonthName(Month);

    /// <summary>The calendars reach this month and the one before it, and no further.</summary>
    public bool CanBeShown => this == Current || this == Current.Previous;

    /// <summary>The days that can be played: all of them up to today.</summary>
    public IEnumerable<DateOnly> OpenDays => Enumerable.Range(0, DaysFromMonth).Select(First.AddDays).Where(day => day <= Today);

    private DateOnly First => new(Year, Month, 1);

    public static CalendarMonth Of(DateOnly date) => new(date.Year, date.Month);

    /// <summary>The day in a cell; none in the cells before the first and after the last.</summary>
    public DateOnly? DayAt(int cell) => First.AddDays(cell - (int)First.DayOfWeek) is var day && Of(day) == this ? day : null;
}
