/*
 * Draws a calendar day in two steps that must run in order: Show sets the date, the colours and
 * whether the cell can be clicked, and ShowCrown then places the crown and the number around each
 * other. MonthCalendar takes every cell through both on each selection. UIDate replaces the second
 * step, hiding the number behind a larger crown, and adds a stamping animation and a dot for news.
 */
using Solitaire.Kit;

namespace Solitaire.Daily;

/// <summary>One cell of a calendar: the day's number above the crown it has earned.</summary>
public class DayItem : Button
{
    public const float CrownSize = 36;

    private static readonly BoxStyle Open = new(Palette.Well, 16);

    public DayItem()
    {
        Highlight = Palette.Green.WithAlpha(28);
        txtDay = Add(new Label(Palette.Body with { Size = 26 }));
        Crown = Add(new CrownIcon(CrownSize) { Active = false });
    }

    /// <summary>None in a cell outside the month, which is left blank.</summary>
    public DateOnly? Date { get; private set; }
    public bool IsSelected { get; private set; }
    public CrownTier Tier => Crown.Tier;
    public CrownIcon Crown { get; }

    protected Label txtDay { get; }

    public void Show(DateOnly? date, bool selected)
    {
        (Date, IsSelected) = (date, selected);
        Name = date is null ? "" : $"day {date.Value.Day}";
        txtDay.Text = $"{date?.Day}";
        // Comparing a null date gives false, so blank cells are disabled along with the days still
        // to come.
        Enabled = date <= CalendarMonth.Today;
        IgnoresPointer = !Enabled;

        var isToday = date == CalendarMonth.Today;
        // Being selected outranks being today, and a disabled cell has no box at all.
        Style = !Enabled ? null : selected ? Open with { Fill = Palette.Green } : isToday ? Open with { Edge = Palette.Green, EdgeWidth = 3 } : Open;
        txtDay.Style = txtDay.Style with
        {
            Color = selected ? Palette.White : isToday ? Palette.Green : Palette.Ink,
            Face = selected || isToday ? FontFace.Bold : Palette.Body.Face,
        };
    }

    public virtual void ShowCrown(CrownTier tier)
    {
        Crown.Tier = tier;
        Crown.Active = tier != CrownTier.None;
        Crown.Y = -17;
        // The number moves up to make room for a crown, and sits in the middle without one.
        txtDay.Y = Crown.Active ? 18 : 0;
    }
}

/// <summary>A cell of the FreeCell and Spider calendars, where a crown takes the number's place.</summary>
public sealed class UIDate : DayItem
{
    private const string CrownClip = "AM_DataGetCrown";
    private const string PlatinumCrownClip = "AM_DataGetCrown2";
    private const float CrownScale = 1.4f;

    private readonly ClipPlayer ani;
    private readonly Box uiNewTipGo;

    public UIDate()
    {
        uiNewTipGo = Add(Ui.Dot());
        // The crown starts at three times its resting scale, 4.2, and settles at 1.4.
        ani = new ClipPlayer(this, new Clip(CrownClip, 0.6f, t => Crown.Scale = new Vector2(CrownScale * float.Lerp(3, 1, Eases.OutBack(t)))));
        ani.Alias(PlatinumCrownClip, CrownClip);
    }

    public bool ShowsNewTip { get => uiNewTipGo.Active; set => uiNewTipGo.Active = value; }

    public override void ShowCrown(CrownTier tier)
    {
        // A clip left running would go on changing the scale that is reset below.
        ani.Stop();
        base.ShowCrown(tier);
        txtDay.Active = !Crown.Active;
        Crown.Y = 0;
        Crown.Scale = new Vector2(CrownScale);
        Depth = 0;
    }

    /// <summary>Stamps a new crown onto the day.</summary>
    public void PlayCrown(CrownTier tier)
    {
        // This must come first: it stops the clip and sets Depth back to 0, which would undo the
        // lines below.
        ShowCrown(tier);
        ShowsNewTip = false;
        Depth = 1;
        ani.Play(tier == CrownTier.Platinum ? PlatinumCrownClip : CrownClip);
    }

    /// <summary>
    /// Keeps the dot 8 units in from the upper right corner, whatever height the month gives the
    /// cell.
    /// </summary>
    protected override void Arrange() => uiNewTipGo.Position = Size / 2 - new Vector2(8);
}
