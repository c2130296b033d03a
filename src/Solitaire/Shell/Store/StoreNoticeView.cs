using Solitaire.Kit;
using Solitaire.Screens;

namespace Solitaire.Shell;

/// <summary>The store's notice, over every scene in the room of a table's top bar: over the values when tall, beside them when wide.</summary>
public sealed class StoreNoticeView : Node
{
    private readonly Transition shown;

    public StoreNoticeView()
        : base("Store_notice")
    {
        var ground = Add(new Box { Style = Palette.Notice with { Fill = Palette.Notice.Fill.WithAlpha(255) }, Active = false });
        Text = ground.Add(new Label(Palette.Body.In(Palette.White), "StoreNoticeText"));
        shown = new Transition(this, 0.15f, progress =>
        {
            ground.Active = progress > 0;
            ground.Alpha = progress;
        });
        FollowStage(stage =>
        {
            ground.Size = stage.IsPortrait ? new Vector2(560, 72) : new Vector2(TopBarView.GapWidth + 60, 60);
            ground.Position = stage.IsPortrait ? new Vector2(0, TopBarView.CentreOn(stage)) : TopBarView.GapOn(stage, Align.End);
            Text.MaxWidth = ground.Width - 40;
        });
    }

    public Label Text { get; }
    public bool IsShown { get => shown.IsForward; set => shown.Play(value); }
}
