using Solitaire.Kit;
using Solitaire.Records;

namespace Solitaire.Screens;

/// <summary>The seven-day record as a crown for each day won, and as a list.</summary>
public sealed class SevenDaysView : DialogView
{
    public const string TipBoxCloseClip = "AM_UI_TipBox_Close3";

    private const float SheetWidth = 520;

    private readonly Column days = new("Days") { Spacing = 16, FixedHeight = ScoreHistory.Days * UIDaily2Item.RowHeight };

    public SevenDaysView()
        : base("UI_Daily3")
    {
        Clips.Alias(TipBoxCloseClip, CloseClip);
        days.With(
            new Row { Spacing = 16 }.With(Marks.AsSpan(..4)), new Row { Spacing = 16 }.With(Marks.AsSpan(4..)),
            Ui.Text("sevenDays.rule", Palette.Note, SheetWidth));
        Content.With(Ui.Title("sevenDays.title"), Tabs, days, History, Ui.Gap(2), Confirm);
        Tabs.Changed = SelectTab;
    }

    public Tabs Tabs { get; } = new(SheetWidth, "sevenDays.days", "sevenDays.history");
    public UIDaily3Item[] Marks { get; } = [.. Enumerable.Range(1, ScoreHistory.Days).Select(day => new UIDaily3Item(day))];
    public ScoreList History { get; } = new("History", SheetWidth) { Active = false };
    public TextButton Confirm { get; } = Ui.PrimaryButton("OK", SheetWidth);

    public void SelectTab(int tab) => (Tabs.Selected, days.Active, History.Active) = (tab, tab == 0, tab == 1);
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
        SetState(true);
        (uiDoneGo.Scale, uiDoneGo.Alpha) = (new Vector2(2.4f), 0);
        uiDoneGo.ScaleTo(1, 0.5f).Eased(Eases.OutBack);
        uiDoneGo.FadeTo(1, 0.2f);
    }
}
