using Solitaire.Kit;

namespace Solitaire.Screens;

/// <summary>A golden frame around hinted cards. It belongs in the cards' container, where it lies above them all.</summary>
public sealed class HintFrameView : Node
{
    private const int AboveTheCards = 5000;
    private const float Radius = 16;

    public HintFrameView()
        : base("UI_Hint")
    {
        Active = false;
        Depth = AboveTheCards;
    }

    public void Shine(bool on)
    {
        this.StopTweens(TweenProperty.Alpha);
        Alpha = 1;
        if (on)
            this.FadeTo(0.3f, 0.55f).Eased(Eases.InOutSine).Repeated(backAndForth: true);
    }

    protected override void Draw(Painter painter)
    {
        var line = SKRect.Inflate(Area, -5, -5);
        painter.Canvas.DrawRoundRect(line, Radius - 5, Radius - 5, painter.Stroke(Palette.GoldDark.WithAlpha(90), 11));
        painter.Canvas.DrawRoundRect(line, Radius - 5, Radius - 5, painter.Stroke(Palette.GoldLight, 5));
    }
}
