/*
 * Builds a dialog with two pages, a set of day marks and a score list, of which SelectTab shows
 * one at a time. The dialog that owns the view sets the state of each mark and fills the list,
 * while the view itself handles the tabs. A mark keeps its state in which of its two crowns is
 * active, and PlayDoneAni animates the change to a won day.
 */
using Solitaire.Kit;
using Solitaire.Records;

namespace Solitaire.Screens;

/// <summary>The seven-day record as a crown for each day won, and as a list.</summary>
public sealed class SevenDaysView : DialogView
{
    private const float SheetWidth = 520;

    /// <summary>
    /// Fixed at the height of seven score rows, 7 × 52 = 364, rather than that of its own content,
    /// which ties it to the list that replaces it on the other tab.
    /// </summary>
    private readonly Column uiTab1ContentGo = new("Days") { Spacing = 16, FixedHeight = ScoreHistory.Days * UIDaily2Item.RowHeight };

    public SevenDaysView()
        : base("UI_Daily3")
    {
        // The marks split into a row of four and a row of the remaining three. The slices would
        // throw if the record had fewer than four days.
        uiTab1ContentGo.With(
            new Row { Spacing = 16 }.With(dailyItemList.AsSpan(..4)), new Row { Spacing = 16 }.With(dailyItemList.AsSpan(4..)),
            Ui.Text("sevenDays.rule", Palette.Note, SheetWidth));
        Content.With(Ui.Title("sevenDays.title"), Tabs, uiTab1ContentGo.FadingIn(), uiTab2ContentGo.FadingIn(), Ui.Gap(2), uiConfirmBtn);
        Tabs.Changed = SelectTab;
    }

    public Tabs Tabs { get; } = new(SheetWidth, "sevenDays.days", "sevenDays.history");
    public UIDaily3Item[] dailyItemList { get; } = [.. Enumerable.Range(1, ScoreHistory.Days).Select(day => new UIDaily3Item(day))];
    public ScoreList uiTab2ContentGo { get; } = new("History", SheetWidth) { Active = false };
    public TextButton uiConfirmBtn { get; } = Ui.PrimaryButton("OK", SheetWidth);

    /// <summary>
    /// Serves calls from code as well as presses on the tabs, so it sets Selected too. Otherwise a
    /// call would change the page and leave the old tab marked.
    /// </summary>
    public void SelectTab(int tab) => (Tabs.Selected, uiTab1ContentGo.Active, uiTab2ContentGo.Active) = (tab, tab == 0, tab == 1);
}

/// <summary>The mark of one day: its crown turns to gold once the day has a win.</summary>
public sealed class UIDaily3Item : Box
{
    private readonly Shape uiDoneGo = Ui.Crown(68);
    private readonly Shape uiUndoneGo = Ui.Crown(68, Palette.Hairline);
    private readonly Label uiDayLabel = new(Palette.Value with { Size = 22 }) { MaxWidth = 104, Y = -42 };

    public UIDaily3Item(int day)
    {
        Size = new Vector2(118, 140);
        uiDoneGo.Y = uiUndoneGo.Y = 18;
        With(uiUndoneGo, uiDoneGo, uiDayLabel.Bind("sevenDays.day", day));
        SetState(false);
    }

    public bool IsDone => uiDoneGo.Active;

    public void SetState(bool done)
    {
        (uiDoneGo.Active, uiUndoneGo.Active) = (done, !done);
        Style = new BoxStyle(done ? Palette.Green : Palette.Well, 20);
        uiDayLabel.Color = done ? Palette.White : Palette.Muted;
    }

    /// <summary>The crown drops onto the mark.</summary>
    public void PlayDoneAni()
    {
        // The gold crown must be active before it can be animated. The plain one disappears at
        // once, and the gold one starts clear at 2.4 times its size.
        SetState(true);
        (uiDoneGo.Scale, uiDoneGo.Alpha) = (new Vector2(2.4f), 0);
        // OutBack overshoots, so the crown shrinks a little below full size before it settles. The
        // shorter fade makes it opaque well before then.
        uiDoneGo.ScaleTo(1, 0.5f).Eased(Eases.OutBack);
        uiDoneGo.FadeTo(1, 0.2f);
    }
}
