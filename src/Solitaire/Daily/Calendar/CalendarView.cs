/*
 * Lays out a month title between two arrows, a row of weekday names and a grid of 42 day cells.
 * The cells are made once, by the caller's createCell, so each game can supply its own kind of
 * DayItem. Show then refills the same cells for another month, which keeps the click handlers that
 * MonthCalendar attaches to them.
 */
using Solitaire.Kit;

namespace Solitaire.Daily;

/// <summary>A month on a sheet of paper. The sheet keeps its size; its cells are taller in a month of fewer weeks.</summary>
public sealed class CalendarView : Column
{
    public const float SheetWidth = 656;
    public const float SheetHeight = 664;

    private const float Inset = 24;
    private const float Gap = 10;
    private const float HeaderHeight = 68;
    private const float WeekdaysHeight = 44;
    private const float InnerWidth = SheetWidth - 2 * Inset;
    /// <summary>
    /// Seven cells and the six gaps between them fill the inner width: (608 + 10) / 7 - 10 is about
    /// 78.3.
    /// </summary>
    private const float CellWidth = (InnerWidth + Gap) / CalendarMonth.Columns - Gap;
    private const float GridHeight = SheetHeight - 2 * Inset - HeaderHeight - WeekdaysHeight;

    public CalendarView(Func<DayItem> createCell)
        : base("Calendar")
    {
        Style = Palette.Sheet;
        FixedWidth = SheetWidth;
        FixedHeight = SheetHeight;
        // Centres the arrows over the first and the last column of days.
        subMonthBtn.X = -(InnerWidth - CellWidth) / 2;
        addMonthBtn.X = -subMonthBtn.X;
        Add(new Node { Size = new Vector2(InnerWidth, HeaderHeight) }).With(subMonthBtn, txtMonth, addMonthBtn);

        // This grid sets no spacing, so the gap is part of its cell width; that keeps the weekday
        // names in step with the day columns.
        var weekdays = Add(new Grid { Columns = CalendarMonth.Columns, Cell = new Vector2(CellWidth + Gap, WeekdaysHeight) });
        foreach (var weekday in Enum.GetValues<DayOfWeek>())
            weekdays.Add(Ui.Text($"daily.{weekday}", Palette.Note with { Size = 21 }));

        Cells = [.. Enumerable.Range(0, CalendarMonth.Cells).Select(_ => createCell())];
        Add(new Grid { Columns = CalendarMonth.Columns, Spacing = new Vector2(Gap) }).With([.. Cells]);
    }

    public Label txtMonth { get; } = new(Palette.Value with { Size = 34 }, "Month") { MaxWidth = 440 };
    public Button subMonthBtn { get; } = Ui.IconButton("Previous month", Icons.ChevronLeft, Palette.Green, HeaderHeight);
    public Button addMonthBtn { get; } = Ui.IconButton("Next month", Icons.ChevronRight, Palette.Green, HeaderHeight);

    /// <summary>Row by row from the top.</summary>
    public IReadOnlyList<DayItem> Cells { get; }

    public void Show(CalendarMonth month, DateOnly selected)
    {
        txtMonth.Bind(() => Localization.Current.Format("daily.monthTitle", Localization.Current.Get(month.NameKey), month.Year));
        // Only the current month and the one before it can be reached, so exactly one arrow is on
        // show.
        subMonthBtn.Active = month == CalendarMonth.Current;
        addMonthBtn.Active = !subMonthBtn.Active;
        foreach (var (index, cell) in Cells.Index())
        {
            cell.Active = index < month.Rows * CalendarMonth.Columns;
            // The rows share the grid's height less the gaps: five rows give (504 + 10) / 5 - 10 =
            // 92.8 each, six rows about 75.7.
            cell.Size = new Vector2(CellWidth, (GridHeight + Gap) / month.Rows - Gap);
            cell.Show(month.DayAt(index), month.DayAt(index) == selected);
        }
    }
}
