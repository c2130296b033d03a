/*
 * Flips between off and on at a click. The state has no field of its own: it is the direction of
 * the slide transition, while knob holds how far the slide has come. Draw goes by knob alone, so
 * the picture trails IsOn during a flip.
 */
namespace Solitaire.Platform;

/// <summary>A sliding on/off switch.</summary>
public sealed class Toggle : Button
{
    private readonly Transition slide;
    private float knob;

    public Toggle(string name = "")
        : base(name)
    {
        Size = new Vector2(92, 52);
        Style = new BoxStyle(SKColors.Transparent, BoxStyle.Round);
        slide = new Transition(this, 0.15f, progress => Change(ref knob, progress));
    }

    public SKColor OnColor { get; init; } = SKColors.SeaGreen;
    public SKColor OffColor { get; init; } = SKColors.LightGray;

    /// <summary>Called with the new state when the player flips the switch; setting <see cref="IsOn"/> does not call it.</summary>
    public Action<bool>? Changed { get; set; }

    public bool IsOn { get => slide.IsForward; set => slide.Jump(value); }

    protected override void Click()
    {
        slide.Play(!IsOn);
        Changed?.Invoke(IsOn);
        base.Click();
    }

    protected internal override void Draw(Painter painter)
    {
        var radius = Height / 2;
        painter.Canvas.DrawRoundRect(Area, radius, radius, painter.Fill(OffColor));
        // Lies over the off colour and grows opaque with the knob, which blends the two; the alpha
        // of OnColor itself is replaced.
        painter.Canvas.DrawRoundRect(Area, radius, radius, painter.Fill(OnColor.WithAlpha((byte)(255 * knob))));
        base.Draw(painter);
        // At 92 by 52 the centre runs from -20 to 20 with a radius of 21, which leaves a rim of 5.
        painter.Canvas.DrawCircle((knob - 0.5f) * (Width - Height), 0, radius - 5, painter.Fill(SKColors.White));
    }
}
