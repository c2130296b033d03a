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
        var parentGO = Add(new Box { Style = Palette.Notice with { Fill = Palette.Notice.Fill.WithAlpha(255) }, Active = false });
        Text = parentGO.Add(new Label(Palette.Body.In(Palette.White), "HintText"));
        shown = new Transition(this, 0.15f, progress =>
        {
            parentGO.Active = progress > 0;
            parentGO.Alpha = progress;
        });
        FollowStage(stage =>
        {
            parentGO.Size = stage.IsPortrait ? new Vector2(460, 72) : new Vector2(TopBarView.GapWidth, 60);
            parentGO.Position = stage.IsPortrait ? new Vector2(0, TopBarView.CentreOn(stage)) : TopBarView.GapOn(stage, Align.End);
            Text.MaxWidth = parentGO.Width - 40;
        });
    }

    public Label Text { get; }
    public bool IsShown { get => shown.IsForward; set => shown.Play(value); }
}
