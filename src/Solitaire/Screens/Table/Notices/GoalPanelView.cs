/*
 * Shows the goal in a panel that slides away and returns as IsAway is set. The transition's
 * progress, 0 in sight and 1 gone, feeds Place, which sets position, opacity, activity and band
 * together so that they cannot drift apart. Arrange calls the same method, so a new layout keeps a
 * slide where it stands.
 */
using Solitaire.Kit;

namespace Solitaire.Screens;

/// <summary>Names the goal in play: above the bottom bar when tall, in the top bar when wide. It starts hidden.</summary>
public sealed class GoalPanelView : DockedView
{
    private const float PanelHeight = 72;
    private const float Gap = 10;
    private const float Travel = 60;
    private const float TallPadding = 24;
    private const float IconSize = 32;
    private const float Spacing = 12;

    private readonly Row panel;
    private readonly Transition away;

    public GoalPanelView()
        : base("FancyHint", order: 2)
    {
        Active = false;
        Depth = Layers.Notices;
        this.FadingIn();
        panel = Add(new Row { Style = Palette.Notice with { Radius = 20 }, FixedHeight = PanelHeight, Spacing = Spacing });
        panel.With(Ui.Icon(Icons.Flag, Palette.Gold, IconSize), Text);
        away = new Transition(this, 0.35f, _ => Place());
        FollowStage(stage =>
        {
            panel.Padding = new Vector2(stage.IsPortrait ? TallPadding : 14, 0);
            Text.Style = Palette.Body with { Color = Palette.White, Size = stage.IsPortrait ? 24 : 19 };
            // The 72 taken off in a wide window is the padding on both sides, the icon and the
            // spacing: 2 * 14 + 32 + 12.
            Text.MaxWidth = stage.IsPortrait ? Math.Min(520, TallRoom(stage)) : TopBarView.GapWidth - 72;
        });
    }

    public Label Text { get; } = new(Palette.Body, "GoalText") { Wraps = true, Align = Align.Start };
    public bool IsAway { get => away.IsForward; set => away.Play(value); }

    protected override void Arrange() => Place();

    /// <summary>The text's width that keeps the centred panel clear of the bar's toggle at the right.</summary>
    private static float TallRoom(Stage stage) => 2 * (stage.Right - BottomBarView.TabRoom) - 2 * TallPadding - IconSize - Spacing;

    private void Place()
    {
        var stage = Stage.Current;
        var home = stage.IsPortrait ? new Vector2(0, Floor + Gap + PanelHeight / 2) : TopBarView.GapOn(stage, Align.Start);
        // The slide goes left in a tall window and up in a wide one. Halfway, the panel is 30 from
        // home at half opacity.
        panel.Position = home + away.Progress * Travel * (stage.IsPortrait ? -Vector2.UnitX : Vector2.UnitY);
        panel.Alpha = 1 - away.Progress;
        panel.Active = away.Progress < 1;
        // Gives the room back as the panel leaves: 82 in sight, 41 halfway, 0 when gone.
        Band = stage.IsPortrait ? (PanelHeight + Gap) * (1 - away.Progress) : 0;
    }
}
