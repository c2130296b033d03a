/*
 * Builds the reshuffle button with its icon, caption and count, and docks it anew for a tall or a
 * wide stage. RefreshBtnControll supplies the click handler and keeps the count current.
 */
using Solitaire.Kit;
using Solitaire.Screens;

namespace Solitaire.Daily;

/// <summary>The reshuffle button with its count: above the bottom bar when tall, beside its buttons when wide. It starts hidden.</summary>
public sealed class ReshuffleButtonView : DockedView
{
    public static readonly SKPath Icon = Icons.Path("M-15-8H-9C0-8-2 8 7 8H15M-15 8H-9C0 8-2-8 7-8H15M10-13L15-8L10-3M10 3L15 8L10 13");

    private const float Gap = 10;

    public ReshuffleButtonView()
        : base("RefreshBtn", order: 1)
    {
        Active = false;
        Depth = Layers.Notices;
        this.FadingIn();
        Button = Add(new Button("Reshuffle") { Size = new Vector2(196, 60), Style = Palette.Notice with { Edge = Palette.Glass.Edge } });
        Button.Add(new Row { Spacing = 10 }).With(
            Ui.Icon(Icon, Palette.White, 30),
            Ui.Text("daily.reshuffle", Palette.Caption.In(Palette.White), 92),
            new Box { Size = new Vector2(30), Style = Palette.GoldPill }.With(Count));
    }

    public Button Button { get; }
    public Label Count { get; } = new(Palette.Value with { Size = 20 }, "Reshuffles") { MaxWidth = 24 };

    protected override void Arrange()
    {
        var stage = Stage.Current;
        // Y grows upwards: when tall, the button's lower edge lies 10 above Floor. When wide, its
        // right edge lies 88 inside the stage's right edge, at the height that BottomBarView
        // gives.
        Button.Position = stage.IsPortrait
            ? new Vector2(0, Floor + Gap + Button.Height / 2)
            : new Vector2(stage.Right - 88 - Button.Width / 2, BottomBarView.GapOn(stage).Y);
        // The tall layout takes up 60 + 10 = 70 of height; the wide one takes none, as the button
        // sits beside the others.
        Band = stage.IsPortrait ? Button.Height + Gap : 0;
    }
}
