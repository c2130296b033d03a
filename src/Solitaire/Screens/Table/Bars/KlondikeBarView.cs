/*
 * Extends the shared bottom bar with two buttons and a second bar that slides out above it.
 * Setting IsSubBarOut starts a transition, whose progress drives the second bar's visibility,
 * opacity and Band, while Arrange turns the same progress into its height on the stage.
 */
using Solitaire.Kit;

namespace Solitaire.Screens;

/// <summary>Klondike's bottom bar: two more buttons, and the sub-bar that "More" slides out.</summary>
public sealed class KlondikeBarView : BottomBarView
{
    private const float SubBarGap = 8;

    private readonly Transition uiTweenBottomSecondLevel;

    public KlondikeBarView()
    {
        Buttons.With(uiOptionBtn, uiMoreBtn, uiHintBtn, uiGameBtn, uiUndoBtn, uiRankBtn, video_bang);
        var badge = video_bang.Add(new Box { Size = new Vector2(26), Position = new Vector2(32, 28), Style = Palette.GoldPill });
        RescueCount = badge.Add(new Label(Palette.Value with { Size = 18 }, "RescueCount") { Text = "+", MaxWidth = 22 });
        SubBar = Add(new SubBarView { Depth = -1, Active = false });
        // The sub-bar stays active at any progress above 0, so it remains visible while it slides
        // back. Band grows with it, from 0 to 96 + 8 = 104.
        uiTweenBottomSecondLevel = new Transition(this, SlideSeconds, progress =>
        {
            SubBar.Active = progress > 0;
            SubBar.Alpha = progress;
            Band = (SubBarView.BarHeight + SubBarGap) * progress;
        });
    }

    public Button uiMoreBtn { get; } = Ui.BarButton("More", Icons.More);
    public Button video_bang { get; } = Ui.BarButton("Rescue", Icons.Rescue);

    /// <summary>The badge on the rescue button: how many rescues are left.</summary>
    public Label RescueCount { get; }
    public SubBarView SubBar { get; }

    public bool IsSubBarOut
    {
        get => uiTweenBottomSecondLevel.IsForward;
        set
        {
            uiTweenBottomSecondLevel.Play(value);
            // Follows the new state rather than the progress, so a closing bar takes no more
            // presses while it fades.
            SubBar.IgnoresPointer = !value;
            uiMoreBtn.Style = value ? new BoxStyle(Palette.Glass.Fill, 16) : null;
        }
    }

    protected override void Arrange()
    {
        base.Arrange();
        // The middle of the sub-bar rises from 27.2 to 56 above Floor. Once out, its lower edge is
        // SubBarGap above Floor, as 56 - 48 = 8.
        SubBar.Y = Floor + SubBarGap + SubBarView.BarHeight * (0.2f + 0.3f * uiTweenBottomSecondLevel.Progress);
    }
}
