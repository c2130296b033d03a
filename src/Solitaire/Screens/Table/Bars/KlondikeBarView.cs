using Solitaire.Kit;

namespace Solitaire.Screens;

/// <summary>Klondike's bottom bar: two more buttons, and the sub-bar that "More" slides out.</summary>
public sealed class KlondikeBarView : BottomBarView
{
    private const float SubBarGap = 8;

    private readonly Transition subBarOut;

    public KlondikeBarView()
    {
        Buttons.With(Options, More, Hint, Game, Undo, Daily, Rescue);
        var badge = Rescue.Add(new Box { Size = new Vector2(26), Position = new Vector2(32, 28), Style = Palette.GoldPill });
        RescueCount = badge.Add(new Label(Palette.Value with { Size = 18 }, "RescueCount") { Text = "+", MaxWidth = 22 });
        SubBar = Add(new SubBarView { Depth = -1, Active = false });
        subBarOut = new Transition(this, SlideSeconds, progress =>
        {
            SubBar.Active = progress > 0;
            SubBar.Alpha = progress;
            Band = (SubBarView.BarHeight + SubBarGap) * progress;
        });
    }

    public Button More { get; } = Ui.BarButton("More", Icons.More);
    public Button Rescue { get; } = Ui.BarButton("Rescue", Icons.Rescue);

    /// <summary>The badge on the rescue button: how many rescues are left.</summary>
    public Label RescueCount { get; }
    public SubBarView SubBar { get; }

    public bool IsSubBarOut
    {
        get => subBarOut.IsForward;
        set
        {
            subBarOut.Play(value);
            SubBar.IgnoresPointer = !value;
            More.Style = value ? new BoxStyle(Palette.Glass.Fill, 16) : null;
        }
    }

    protected override void Arrange()
    {
        base.Arrange();
        SubBar.Y = Floor + SubBarGap + SubBarView.BarHeight * (0.2f + 0.3f * subBarOut.Progress);
    }
}

/// <summary>The second row of buttons: the ways to the themes and to the other games.</summary>
public sealed class SubBarView : Row
{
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
        BlocksPointer = true;
        With(Themes, SpiderGame, FreeCellGame, Daily);
    }

    public Button Themes { get; } = Ui.BarButton("bar.themes", Icons.Brush);
    public Button SpiderGame { get; } = Ui.BarButton("bar.spider", Spider);
    public Button FreeCellGame { get; } = Ui.BarButton("bar.freecell", Cells);
    public Button Daily { get; } = Ui.BarButton("bar.challenge", Icons.Cup);
}
