using Solitaire.Kit;

namespace Solitaire.Screens;

/// <summary>A short message in the top bar, where it covers no card: over the values when tall, beside them when wide.</summary>
public class TopBarNoticeView : Node
{
    private readonly Transition shown;

    /// <param name="tallWidth">Its width in a tall window.</param>
    /// <param name="wideMore">How much wider it is than the bar's free room in a wide window, over the bar's edge.</param>
    protected TopBarNoticeView(string name, string textName, float tallWidth, float wideMore)
        : base(name)
    {
        var ground = Add(new Box { Style = Palette.Notice with { Fill = Palette.Notice.Fill.WithAlpha(255) }, Active = false });
        Text = ground.Add(new Label(Palette.Body.In(Palette.White), textName));
        shown = new Transition(this, 0.15f, progress =>
        {
            ground.Active = progress > 0;
            ground.Alpha = progress;
        });
        FollowStage(stage =>
        {
            ground.Size = stage.IsPortrait ? new Vector2(tallWidth, 72) : new Vector2(TopBarView.GapWidth + wideMore, 60);
            ground.Position = stage.IsPortrait ? new Vector2(0, TopBarView.CentreOn(stage)) : TopBarView.GapOn(stage, Align.End);
            Text.MaxWidth = ground.Width - 40;
        });
    }

    public Label Text { get; }
    public bool IsShown { get => shown.IsForward; set => shown.Play(value); }
}
