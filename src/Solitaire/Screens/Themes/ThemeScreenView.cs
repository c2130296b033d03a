using Solitaire.Kit;
using Solitaire.Shell;

namespace Solitaire.Screens;

/// <summary>Four tabs over a list of tiles, in the order of <see cref="UICompleteTheme.ClickTab"/>.</summary>
public sealed class ThemeScreenView : DialogView
{
    /// <summary>About as many tiles as one still frame can paint in a few tens of milliseconds.</summary>
    private const int TilesAtATime = 6;

    public ThemeScreenView()
        : base(DialogNames.CompleteTheme)
    {
        PaintsAhead = true;
        Close = AddCloseCross();
        Content.Spacing = 14;
        Content.With(Ui.Title("theme.title"), Tabs).With([.. Lists.Select(list => list.FadingIn())]).With(uiDoneBtn);
        FollowStage(stage => Content.Padding = new Vector2(50, stage.IsPortrait ? 40 : 26));
    }

    public Button Close { get; }
    public Tabs Tabs { get; } = new(556, "theme.tab.themes", "theme.tab.tables", "theme.tab.faces", "theme.tab.backs");
    public IReadOnlyList<TileList> Lists { get; } = [new(tallColumns: 2, wideColumns: 3), new(), new(), new()];
    public TextButton uiDoneBtn { get; } = Ui.PrimaryButton("theme.preview");

    public void ShowTab(int index)
    {
        Tabs.Selected = index;
        foreach (var (place, list) in Lists.Index())
            list.Active = place == index;
    }

    /// <summary>Every tab's tiles are ready before the screen opens, so that a tap on a tab only shows them; a few at a time.</summary>
    protected override bool PaintHiddenParts()
    {
        var left = TilesAtATime;
        foreach (var tile in Lists.SelectMany(list => list.Tiles))
        {
            if (left == 0)
                return false;
            if (tile.PaintAhead())
                left--;
        }
        return true;
    }

    /// <summary>The done button says what it will do with the selected tile.</summary>
    public void OfferUnlock(bool locked) => uiDoneBtn.Caption.Bind(locked ? "theme.unlock" : "theme.preview");
}
