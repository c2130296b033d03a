/*
 * Draws a record of days as a row of numbered discs under a progress bar, and acts as a button so
 * that its owner can react to a press. The constructor creates all the shapes once, placing discs,
 * stars and crowns through DayX. Fill then only recolours, resizes and toggles them, so it can be
 * called again whenever the record changes. Positions are measured from the middle of the bar.
 */
using Solitaire.Kit;
using Solitaire.Records;

namespace Solitaire.Screens;

/// <summary>The seven-day record as a bar: a mark for each day, a star for the best one, and crowns for one, three and seven days.</summary>
public sealed class StreakBar : Button
{
    private const float BarY = -38;
    private const float MarkY = 2;
    private const float CrownY = 46;

    private static readonly BoxStyle Open = new(Palette.Hairline, BoxStyle.Round);
    private static readonly BoxStyle Won = new(Palette.Green, BoxStyle.Round);
    /// <summary>
    /// Days count from 0, so these are the first, third and seventh.
    /// </summary>
    private static readonly (int Day, SKColor Metal)[] Crowns = [(0, Palette.Bronze), (2, Palette.Silver), (6, Palette.Gold)];

    private readonly List<(Box Disc, Label Number, Shape Star)> marks = [];
    private readonly Shape[] crowns;
    private readonly Box fill;
    private readonly float length;

    public StreakBar(float width)
        : base("Streak")
    {
        length = width - 32;
        Size = new Vector2(width, 156);
        Highlight = Palette.Well;
        Add(new Box { Size = new Vector2(length, 12), Y = BarY, Style = Open });
        fill = Add(new Box("Streak fill") { Y = BarY, Style = Palette.GoldPill });
        Add(Ui.Text("scores.hold", Palette.Caption.In(Palette.Muted), length)).Y = BarY - 24;
        for (var day = 0; day < ScoreHistory.Days; day++)
        {
            var disc = Add(new Box { Size = new Vector2(44), Position = new Vector2(DayX(day), MarkY) });
            var star = Add(new Shape(Emblems.Star, $"Best day {day + 1}") { Color = Palette.Gold, Size = new Vector2(50) });
            star.Position = disc.Position;
            marks.Add((disc, disc.Add(new Label(Palette.Value with { Size = 22 }) { Text = $"{day + 1}" }), star));
        }
        // Built in the order of Crowns, because Fill pairs the two by position.
        crowns = [.. Crowns.Select(crown => Add(new Shape(Emblems.Crown) { Size = new Vector2(38), Position = new(DayX(crown.Day), CrownY) }))];
    }

    public void Fill(IReadOnlyList<ScoreData> days)
    {
        // A day that is absent from the list scores 0 and so counts as not won.
        int ScoreOn(int day) => days.ElementAtOrDefault(day)?.score ?? 0;
        var won = Enumerable.Range(0, ScoreHistory.Days).Where(day => ScoreOn(day) > 0).ToList();
        // MaxBy keeps the first of equal scores, so 0, 300, 500, 500 puts the star on day 2, the
        // earlier of the two. With no wins, -1 matches no day and no star shows.
        var bestDay = won.Count > 0 ? won.MaxBy(ScoreOn) : -1;
        foreach (var (day, (disc, number, star)) in marks.Index())
        {
            (disc.Style, number.Color) = won.Contains(day) ? (Won, Palette.White) : (Open, Palette.Muted);
            star.Active = day == bestDay;
            // The star takes the place of the best day's disc, and the number goes with the disc
            // as its child.
            disc.Active = day != bestDay;
        }
        foreach (var (crown, (day, metal)) in crowns.Zip(Crowns))
            crown.Color = won.Contains(day) ? metal : Palette.Hairline;
        // The width depends on how many days are won, not on which. At a length of 488, three wins
        // give 209.14, and the X of -139.43 set below keeps the left end at -244, where the track
        // starts.
        fill.Size = new Vector2(length * won.Count / ScoreHistory.Days, 12);
        fill.X = (fill.Width - length) / 2;
    }

    /// <summary>
    /// The middle of the day's seventh of the bar. At a length of 488, day 0 is at -209.14, day 3
    /// at 0 and day 6 at 209.14.
    /// </summary>
    private float DayX(int day) => length * ((day + 0.5f) / ScoreHistory.Days - 0.5f);
}
