/*
 * Creates the parts of a daily page once and moves the same nodes between two arrangements as the
 * stage changes shape. The constructor fills the header, the totals and the reminder; Place then
 * sets their widths and hands them to the main column or to the side-by-side row. A derived view
 * adds its own buttons to Buttons and passes in the progress node, which ends up inside the day
 * panel.
 */
using Solitaire.Kit;

namespace Solitaire.Daily;

/// <summary>
/// The daily challenge's page in every game: the calendar, the selected day, the crown totals and the way to play.
/// In a tall window they stand one above the other; in a wide one the calendar stands beside the rest.
/// </summary>
public abstract class DailyPageView : DialogView
{
    protected const float ButtonWidth = 480;

    private const float Gap = 18;

    private readonly Row header = new();
    private readonly Row totals = new() { Style = Palette.Glass, FixedHeight = 108 };
    private readonly Row reminder = new() { Spacing = 18 };
    private readonly Row sideBySide = new() { Spacing = 40 };
    /// <summary>
    /// As tall as the calendar sheet, so that the two columns of the wide layout match in height.
    /// </summary>
    private readonly Column details = new() { Spacing = Gap, FixedHeight = CalendarView.SheetHeight };

    /// <param name="progress">Says how far the selected day has come.</param>
    /// <param name="allKey">The caption of the second total.</param>
    protected DailyPageView(string name, Func<DayItem> createCell, Node progress, string allKey, DailyHelpView help)
        : base(name)
    {
        BecomePage();
        Content.Spacing = Gap;
        Calendar = new CalendarView(createCell);
        Day = new DayPanel(progress);
        Help = Add(help);
        // Added after the help and outside Content, so Place never moves it.
        Overlay = Add(new CrownWonView());

        header.With(uiInfoButton, new Spacer(), Ui.Text("daily.title", Palette.Title.In(Palette.Paper), 480), new Spacer(), uiCloseButton);
        // Place finds these two by their type Row and gives each half the width; a third Row here
        // would make the totals too wide.
        totals.With(
            Total(huangGuanLogo, uiMonthWinTimes, "daily.monthCrowns"),
            Total(Ui.Icon(Icons.Cup, Palette.Gold, 52), uiAllWinTimes, allKey));
        reminder.With(Ui.Text("daily.reminder", Palette.Note.In(Palette.SoftWhite), 360), uiCheckToggle);
        Buttons.Add(uiPlayButton);
        Content.With(header, sideBySide);
        // Comes after the parts are built, because Place needs the calendar, the day panel and the
        // filled totals row.
        FollowStage(Place);
    }

    public CalendarView Calendar { get; }
    public DayPanel Day { get; }
    public DailyHelpView Help { get; }
    public CrownWonView Overlay { get; }
    public Node huangGuanLogo { get; } = new CrownIcon(52, CrownTier.Gold);
    public Label uiMonthWinTimes { get; } = new(Palette.Value with { Color = Palette.White, Size = 36 }, "MonthCrowns");
    public Label uiAllWinTimes { get; } = new(Palette.Value with { Color = Palette.White, Size = 36 }, "AllCrowns");
    public Button uiInfoButton { get; } = Ui.IconButton("Help", Icons.Question, Palette.White);
    public Button uiCloseButton { get; } = Ui.IconButton("Close", Icons.Close, Palette.White);
    public Button uiPlayButton { get; } = Ui.GoldButton("Play", ButtonWidth);
    public Toggle uiCheckToggle { get; } = new("Reminder") { OnColor = Palette.Gold, OffColor = Palette.White.WithAlpha(64) };

    protected Column Buttons { get; } = new();

    private static Node Total(Node icon, Label count, string key) =>
        new Row { Spacing = 16 }.With(icon, new Column { Align = Align.Start }.With(count, Ui.Text(key, Palette.Caption, 140)));

    private void Place(Stage stage)
    {
        var width = stage.IsPortrait ? CalendarView.SheetWidth : ButtonWidth;
        // In the wide layout the header spans both columns: the calendar sheet, the spacing of 40
        // and the 480 of the details.
        header.FixedWidth = stage.IsPortrait ? width : CalendarView.SheetWidth + sideBySide.Spacing + width;
        // The totals share the column's width equally, which is 240 each in the wide layout.
        foreach (var total in totals.Children.OfType<Row>())
            total.FixedWidth = width / 2;
        Day.Fit(width, stacked: !stage.IsPortrait);

        if (stage.IsPortrait)
        {
            // The order of the arguments is the order from top to bottom. The calendar and the
            // details' parts are taken over from the side-by-side row, which is hidden so that it
            // takes no part in the column.
            Content.With(Day, Calendar, totals, Buttons, reminder);
            sideBySide.Active = false;
        }
        else
        {
            sideBySide.Active = true;
            sideBySide.With(Calendar, details);
            // Takes the same parts back in another order: here the reminder stands above the
            // buttons, not below them.
            details.With(Day, totals, reminder, Buttons);
        }
    }
}
