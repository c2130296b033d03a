/*
 * Builds a table of figures for one game and writes its records into it. The three factory methods
 * choose the dialog name and the mode columns, and the private constructor puts the total in front
 * and creates a label for each figure and column. Fill later rewrites only the text of those
 * labels. Each line follows the stage and sizes itself by the same formula, which keeps the
 * columns aligned between the heading and the figures.
 */
using Solitaire.Kit;
using Solitaire.Records;
using Solitaire.Shell;

namespace Solitaire.Screens;

/// <summary>A game's lifetime records side by side: a column for the total, and one for each mode.</summary>
public sealed class StatisticsView : DialogView
{
    private const float TallWidth = 620;
    private const float WideWidth = 860;
    private const float CaptionShare = 0.31f;
    private const float ButtonWidth = 260;

    /// <summary>
    /// One entry makes one row in all three games. The order here is the order on screen and also
    /// the first index into cells.
    /// </summary>
    private static readonly (string Key, Func<LifetimeRecord, string> Text)[] Figures =
    [
        ("stats.played", record => $"{record.gamePlayed}"),
        ("stats.won", record => $"{record.gameWon}"),
        ("stats.streak", record => $"{record.winningStreak}"),
        ("stats.winRate", record => record.WinPercentage()),
        ("stats.bestMoves", record => $"{record.bestMoves}"),
        ("stats.bestTime", record => record.BestTime()),
        ("stats.bestScore", record => $"{record.bestScore}"),
        ("stats.totalScore", record => $"{record.cumulativeScore}"),
    ];

    /// <summary>
    /// Indexed by figure, then by column, with the total in column 0.
    /// </summary>
    private readonly Label[][] cells;

    /// <summary>
    /// The number and order of the modes must agree with the records that Fill receives, as the two
    /// are matched by position alone.
    /// </summary>
    private StatisticsView(string name, params string[] modes)
        : base(name)
    {
        string[] columns = ["stats.total", .. modes];
        var heading = Palette.Value.In(Palette.Green) with { Size = 20 };
        var table = new Column().With(Line(new Label(Palette.Note), [.. columns.Select(key => Ui.Text(key, heading))], striped: false));
        cells = [.. Figures.Select(figure => columns.Select((column, index) => Cell($"{figure.Key} {column}", isTotal: index == 0)).ToArray())];
        // The heading is plain and striping starts with the first figure, so rows 0, 2, 4 and 6
        // are shaded.
        foreach (var (index, figure) in Figures.Index())
            table.Add(Line(Ui.Text(figure.Key, Palette.Note), cells[index], striped: index % 2 == 0));
        Content.Padding = new Vector2(28, 40);
        Content.With(Ui.Title("Statistics"), table, Ui.Gap(2), new Row { Spacing = 16 }.With(uiResetBtn, uiConfirmBtn));
    }

    public TextButton uiResetBtn { get; } = Ui.SecondaryButton("stats.reset", ButtonWidth);
    public TextButton uiConfirmBtn { get; } = Ui.PrimaryButton("OK", ButtonWidth);

    public static StatisticsView Klondike() => new(DialogNames.Statistics, "stats.draw1", "stats.draw3");

    public static StatisticsView FreeCell() => new("UI_Statistics_kd", "stats.easy", "stats.medium", "stats.hard");

    public static StatisticsView Spider() => new("UI_Statistics_spider", "stats.oneSuit", "stats.twoSuits", "stats.fourSuits");

    /// <param name="records">The total first, then the modes in the order of their columns.</param>
    public void Fill(IReadOnlyList<LifetimeRecord> records)
    {
        // More records than columns would run past the end of a row and throw. With fewer, the
        // columns left over keep their earlier text.
        foreach (var (row, figure) in Figures.Index())
        {
            foreach (var (column, record) in records.Index())
                cells[row][column].Text = figure.Text(record);
        }
    }

    private static Label Cell(string name, bool isTotal) => new((isTotal ? Palette.Value : Palette.Body) with { Size = 24 }, name);

    private static Row Line(Label caption, Label[] values, bool striped)
    {
        const float Gap = 10;
        var line = new Row { Spacing = Gap, Padding = new Vector2(16, 0), Style = striped ? new BoxStyle(Palette.Well, 14) : null };
        line.With(caption).With(values);
        caption.Align = Align.Start;
        line.FollowStage(stage =>
        {
            // The caption takes 31% of the room and the values share the rest, each giving up one
            // gap for the spacing in front of it. In portrait with three values, the room is 620 -
            // 32 = 588, the caption gets 182.28 and each value 588 × 0.69 / 3 - 10 = 125.24.
            // Together with three gaps of 10, that is 588 again.
            var room = (stage.IsPortrait ? TallWidth : WideWidth) - 2 * line.Padding.X;
            line.FixedHeight = stage.IsPortrait ? 66 : 52;
            caption.FixedWidth = room * CaptionShare;
            foreach (var value in values)
                (value.FixedWidth, value.Align) = (room * (1 - CaptionShare) / values.Length - Gap, Align.End);
        });
        return line;
    }
}
