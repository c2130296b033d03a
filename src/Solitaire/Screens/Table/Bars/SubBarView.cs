/*
 * Lays out four buttons in a styled row and exposes them for others to attach handlers, as it has
 * no behaviour of its own.
 */
using Solitaire.Kit;

namespace Solitaire.Screens;

/// <summary>The second row of buttons: the ways to the themes and to the other games.</summary>
public sealed class SubBarView : Row
{
    /// <summary>
    /// Shared with KlondikeBarView, which works out the slide and the band from it, so a change
    /// here moves both.
    /// </summary>
    public const float BarHeight = 96;

    private static readonly SKPath Cells = Icons.Path("M-16-14h8v11h-8zM-4-14h8v11h-8zM8-14h8v11H8zM-12 4V15M-4 4V11M4 4V15M12 4V9");

    private static readonly SKPath Spider = Icons.Path(
        "M0-3A6 7 0 1 0 0 11A6 7 0 1 0 0-3M0-3V-15M-5 0L-11-5V-12M5 0L11-5V-12M-6 4H-12L-16 0M6 4H12L16 0M-5 8L-11 11V16M5 8L11 11V16");

    public SubBarView()
        : base("SubBar")
    {
        Style = Palette.BottomBar with { Radius = 24, Edge = Palette.Glass.Edge };
        FixedHeight = BarHeight;
        Padding = new Vector2(14, 0);
        Spacing = 14;
        // Keeps presses that land between the buttons from reaching what lies behind the row.
        BlocksPointer = true;
        With(ThemeBtn, SpiderBtn, FreecellBtn, DailyBtn);
    }

    public Button ThemeBtn { get; } = Ui.BarButton("bar.themes", Icons.Brush);
    public Button SpiderBtn { get; } = Ui.BarButton("bar.spider", Spider);
    public Button FreecellBtn { get; } = Ui.BarButton("bar.freecell", Cells);
    public Button DailyBtn { get; } = Ui.BarButton("bar.challenge", Icons.Cup);
}
