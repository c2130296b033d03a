namespace Solitaire.Shell;

/// <summary>Shows and spins a picture while <see cref="AdSdk.RateNum"/> is above zero.</summary>
public sealed class RateControl(Node node, Node xuanZhuan_tu) : Component(node)
{
    private const float DegreesPerSecond = -150;

    protected override void OnFrame()
    {
        xuanZhuan_tu.Active = AdSdk.Instance.RateNum > 0;
        if (xuanZhuan_tu.Active)
            xuanZhuan_tu.Rotation += DegreesPerSecond * Runtime.Current.DeltaTime;
    }
}

/// <summary>The gift button of a lost-game panel: it lets the gift's stopwatch run on, and hides the panel.</summary>
public sealed class GameDieContrl(Node node, Button giftBtn) : Component(node)
{
    protected override void OnCreate() => giftBtn.Clicked = () =>
    {
        TimeUtil_die.time_die?.ContinueTimer();
        Node.Active = false;
    };
}
