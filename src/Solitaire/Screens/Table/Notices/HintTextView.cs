using Solitaire.Kit;

namespace Solitaire.Screens;

/// <summary>A short message in the top bar, where it covers no card: over the values when tall, beside them when wide.</summary>
public sealed class HintTextView : Node
{
    private readonly Transition shown;

    public HintTextView()
        : base("Hint_text")
    {
        Depth = Layers.Notices;
        var pill = Add(new Box { Style = Palette.Notice with { Fill = Palette.Notice.Fill.WithAlpha(255) }, Active = false });
        Text = pill.Add(new Label(Palette.Body.In(Palette.White), "HintText"));
        shown = new Transition(this, 0.15f, progress =>
        {
            pill.Active = progress > 0;
            pill.Alpha = progress;
        });
        FollowStage(stage =>
        {
            pill.Size = stage.IsPortrait ? new Vector2(460, 72) : new Vector2(TopBarView.GapWidth, 60);
            pill.Position = stage.IsPortrait ? new Vector2(0, TopBarView.CentreOn(stage)) : TopBarView.GapOn(stage, Align.End);
            Text.MaxWidth = pill.Width - 40;
        });
    }

    public Label Text { get; }
    public bool IsShown { get => shown.IsForward; set => shown.Play(value); }
}
