using Solitaire.Kit;

namespace Solitaire.Screens;

/// <summary>The buttons along a table's bottom edge, and the toggle that slides them away and back.</summary>
public class BottomBarView : DockedView
{
    /// <summary>The width of what a wide window leaves free at the left of the buttons.</summary>
    public const float GapWidth = 256;

    protected const float SlideSeconds = 0.22f;

    private const float ToggleSize = 64;
    private const float ToggleInset = 48;

    /// <summary>The width at the right of the bar's top edge that the toggle takes, with a margin, when it rides there as a tab.</summary>
    public const float TabRoom = ToggleInset + ToggleSize / 2 + 8;
    private const int Flashes = 7;

    private readonly Box bar;
    private readonly Shape arrow;
    private readonly Box highlight;
    private readonly Transition uiTween;

    public BottomBarView()
        : base("UI_Bottom", order: 0)
    {
        Depth = Layers.Bars;
        uiBackGroundGo = Add(new Node("BarBackground"));
        bar = Add(new Box { Style = Palette.BottomBar });
        Buttons = bar.Add(new Row { Spacing = 2, BlocksPointer = true });
        Buttons.With(uiOptionBtn, uiHintBtn, uiGameBtn, uiUndoBtn, uiRankBtn);
        uiOptionTipGo = AddBadge(uiOptionBtn);
        uiDailyTipGo = AddBadge(uiRankBtn);
        var glow = new BoxStyle(Palette.Gold.WithAlpha(56), 16) { Edge = Palette.GoldLight };
        highlight = uiGameBtn.Add(new Box("Flashing") { Size = uiGameBtn.Size, Style = glow, Depth = -1, Active = false, RedrawsAlone = true });
        uiUpDownBtn = Add(new Button("BarToggle"));
        arrow = uiUpDownBtn.Add(Ui.Icon(Icons.ChevronDown, Palette.SoftWhite, 32));
        uiTween = new Transition(this, SlideSeconds, _ => Place(Stage.Current));
        FollowStage(Place);
    }

    public Button uiOptionBtn { get; } = Ui.BarButton("Settings", Icons.Settings);
    public Button uiHintBtn { get; } = Ui.BarButton("Hint", Icons.Hint);
    public Button uiGameBtn { get; } = Ui.BarButton("Game", Icons.Play, Palette.Gold);
    public Button uiUndoBtn { get; } = Ui.BarButton("Undo", Icons.Undo);
    public Button uiRankBtn { get; } = Ui.BarButton("Daily", Icons.Calendar);
    public Button uiUpDownBtn { get; }
    public Node uiOptionTipGo { get; }
    public Node uiDailyTipGo { get; }

    /// <summary>The bar's strip beside the buttons; it stays in place while the bar is away.</summary>
    public Node uiBackGroundGo { get; }

    /// <summary>The height of the bar's top edge on the stage.</summary>
    public float Border => bar.Y + bar.Height / 2;

    public bool IsOut { get => !uiTween.IsForward; set => uiTween.Play(!value); }

    protected Row Buttons { get; }

    public static float HeightOn(Stage stage) => stage.IsPortrait ? 104 : 92;

    /// <summary>The middle of the free room at the left of the buttons in a wide window.</summary>
    public static Vector2 GapOn(Stage stage) => new(stage.Left + 16 + GapWidth / 2, stage.Bottom + HeightOn(stage) / 2);

    /// <summary>Pulses a highlight on the game button a few times, and leaves it lit. Each pulse draws only the button's part of the window.</summary>
    public void Flash(bool on)
    {
        highlight.StopTweens();
        highlight.Active = on;
        highlight.Alpha = 0;
        if (on)
            highlight.FadeTo(1, 0.5f).Eased(Eases.InOutSine).Repeated(Flashes, backAndForth: true);
    }

    protected override void Arrange() => Place(Stage.Current);

    private static Box AddBadge(Button button)
    {
        var dot = button.Add(Ui.Dot());
        dot.Position = new Vector2(22, 30);
        dot.Active = false;
        return dot;
    }

    private void Place(Stage stage)
    {
        var height = HeightOn(stage);
        uiBackGroundGo.Size = bar.Size = new Vector2(stage.Width + 2, height);
        uiBackGroundGo.Y = stage.Bottom + height / 2;
        bar.Y = uiBackGroundGo.Y - (height + 2) * uiTween.Progress;
        arrow.Rotation = 180 * uiTween.Progress;

        // Where the buttons fill the bar, the toggle rides on its top edge as a tab.
        var isTab = stage.Width - Buttons.Width < 3 * ToggleSize;
        uiUpDownBtn.Size = new Vector2(ToggleSize, isTab ? ToggleSize / 2 : ToggleSize);
        var fill = isTab || !IsOut ? Palette.BottomBar.Fill : SKColors.Transparent;
        uiUpDownBtn.Style = Palette.BottomBar with { Radius = BoxStyle.Round, Fill = fill };
        var tabY = Math.Max(Border, stage.Bottom + 8) + 4 + uiUpDownBtn.Height / 2;
        uiUpDownBtn.Position = new Vector2(stage.Right - ToggleInset, isTab ? tabY : uiBackGroundGo.Y);
    }
}
