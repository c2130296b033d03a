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
    private const float CellWidth = (InnerWidth + Gap) / CalendarMonth.Columns - Gap;
    private const float GridHeight = SheetHeight - 2 * Inset - HeaderHeight - WeekdaysHeight;

    public CalendarView(Func<DayItem> createCell)
        : base("Calendar")
    {
        Style = Palette.Sheet;
        FixedWidth = SheetWidth;
        FixedHeight = SheetHeight;
        Previous.X = -(InnerWidth - CellWidth) / 2;
        Next.X = -Previous.X;
        Add(new Node { Size = new Vector2(InnerWidth, HeaderHeight) }).With(Previous, Title, Next);

        var weekdays = Add(new Grid { Columns = CalendarMonth.Columns, Cell = new Vector2(CellWidth + Gap, WeekdaysHeight) });
        foreach (var weekday in Enum.GetValues<DayOfWeek>())
            weekdays.Add(Ui.Text($"daily.{weekday}", Palette.Note with { Size = 21 }));

        Cells = [.. Enumerable.Range(0, CalendarMonth.Cells).Select(_ => createCell())];
        Add(new Grid { Columns = CalendarMonth.Columns, Spacing = new Vector2(Gap) }).With([.. Cells]);
    }

    public Label Title { get; } = new(Palette.Value with { Size = 34 }, "Month") { MaxWidth = 440 };
    public Button Previous { get; } = Ui.IconButton("Previous month", Icons.ChevronLeft, Palette.Green, HeaderHeight);
    public Button Next { get; } = Ui.IconButton("Next month", Icons.ChevronRight, Palette.Green, HeaderHeight);

    /// <summary>Row by row from the top.</summary>
    public IReadOnlyList<DayItem> Cells { get; }

    public void Show(CalendarMonth month, DateOnly selected)
    {
        Title.Bind(() => Localization.Current.Format("daily.monthTitle", Localization.Current.Get(month.NameKey), month.Year));
        Previous.Active = month == CalendarMonth.Current;
        Next.Active = !Previous.Active;
        foreach (var (index, cell) in Cells.Index())
        {
            cell.Active = index < month.Rows * CalendarMonth.Columns;
            cell.Size = new Vector2(CellWidth, (GridHeight + Gap) / month.Rows - Gap);
            cell.Show(month.DayAt(index), month.DayAt(index) == selected);
        }
    }
}
