using Solitaire.Kit;
using Solitaire.Records;

namespace Solitaire.Screens;

/// <summary>A numbered line of a score list, with a star for the best.</summary>
public sealed class UIDaily2Item : Row
{
    public const string NoValue = "--";
    public const float RowHeight = 52;

    private readonly Label uiDate = new(Palette.Body with { Size = 26 });
    private readonly Label uiScore = new(Palette.Value with { Size = 28 });
    private readonly Shape uiBestGo = Ui.Emblem(Emblems.Star, Palette.Gold, 28);

    public UIDaily2Item(int number, float width)
    {
        (FixedWidth, FixedHeight, Spacing, Padding) = (width, RowHeight, 14, new Vector2(20, 0));
        Style = number % 2 == 1 ? new BoxStyle(Palette.Well, 14) : null;
        With(new Label(Palette.Note) { Text = $"{number}", FixedWidth = 32, Align = Align.Start }, uiDate, new Spacer(), uiBestGo, uiScore);
        SetEmpty();
    }

    public void SetEmpty() => Write(NoValue, NoValue, Palette.Silver, best: false);

    public void SetData(string date, int score, bool best) => Write(date, $"{score}", Palette.Ink, best);

    private void Write(string date, string score, SKColor color, bool best)
    {
        (uiDate.Text, uiScore.Text) = (date, score);
        uiDate.Color = uiScore.Color = color;
        uiBestGo.Active = best;
    }
}

/// <summary>Seven lines of dated scores.</summary>
public sealed class ScoreList : Column
{
    private readonly UIDaily2Item[] rows;

    public ScoreList(string name, float width)
        : base(name)
    {
        rows = [.. Enumerable.Range(1, ScoreHistory.Days).Select(number => new UIDaily2Item(number, width))];
        With(rows);
    }

    /// <summary>Shows the entries in their order and stars the first of the best. A line without an entry stays blank.</summary>
    public void Fill(IReadOnlyList<ScoreData?> entries)
    {
        var best = entries.MaxBy(entry => entry?.score);
        foreach (var (index, row) in rows.Index())
        {
            if (entries.ElementAtOrDefault(index) is { } entry)
                row.SetData(entry.date, entry.score, ReferenceEquals(entry, best));
            else
                row.SetEmpty();
        }
    }

    /// <summary>As <see cref="Fill"/> for days of the seven-day record, of which only the won ones show.</summary>
    public void FillDays(IEnumerable<ScoreData> days) => Fill([.. days.Select(day => day.score > 0 ? day : null)]);
}
