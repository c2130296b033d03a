using Solitaire.Kit;

namespace Solitaire.Screens;

/// <summary>The strip along a table's top edge: the way home, the running game's three values and the way to its daily challenge.</summary>
public sealed class TopBarView : Box
{
    public const float BarHeight = 84;

    /// <summary>The width of what a wide window leaves free between a corner button and the values.</summary>
    public const float GapWidth = 320;

    private const float CornerInset = 48;
    private const float GapCentre = 388;

    private TopBarView(Button daily, Func<Stage, float> dailyX)
        : base("UI_Top")
    {
        Style = Palette.TopBar;
        Depth = Layers.Bars;
        Home = Add(Ui.IconButton("Home", Icons.Home, Palette.White));
        Daily = Add(daily);
        var values = Add(new Row());
        values.With(uiScore, uiTime, uiMoves);
        FollowStage(stage =>
        {
            Size = new Vector2(stage.Width + 2, BarHeight);
            Y = CentreOn(stage);
            Home.X = stage.Left + CornerInset;
            Daily.X = dailyX(stage);
        });
    }

    public Button Home { get; }

    /// <summary>Klondike's cup, or the other games' calendar.</summary>
    public Button Daily { get; }
    public Readout uiScore { get; } = new("Score");
    public Readout uiTime { get; } = new("Time");
    public Readout uiMoves { get; } = new("Moves");

    public static TopBarView WithCup() => new(Ui.IconButton("Cup", Icons.Cup, Palette.Gold), stage => stage.Right - CornerInset);

    public static TopBarView WithCalendar() =>
        new(Ui.IconButton("Calendar", Icons.Calendar, Palette.Gold), stage => stage.Left + CornerInset + 76);

    public static float CentreOn(Stage stage) => stage.Top - BarHeight / 2;

    /// <summary>The middle of the free room at one side of the values in a wide window.</summary>
    public static Vector2 GapOn(Stage stage, Align side) => new((int)side * GapCentre, CentreOn(stage));

    /// <summary>A value under its caption.</summary>
    public sealed class Readout : Node
    {
        private static readonly TextStyle Plain = new(31, Palette.White);

        private readonly Label caption;

        public Readout(string key)
            : base(key)
        {
            Size = new Vector2(150, BarHeight);
            caption = Add(Ui.Text(key, Palette.Caption, Width));
            caption.Y = 18;
            Value = Add(new Label(Plain) { Y = -13, MaxWidth = Width });
        }

        public Label Value { get; }

        /// <summary>Set while a challenge limits this value.</summary>
        public bool IsBold
        {
            get;
            set
            {
                field = value;
                caption.Style = value ? Palette.Caption with { Face = FontFace.Bold, Color = Palette.GoldLight } : Palette.Caption;
                Value.Style = value ? Plain with { Face = FontFace.Bold, Color = Palette.GoldLight } : Plain;
            }
        }
    }
}
