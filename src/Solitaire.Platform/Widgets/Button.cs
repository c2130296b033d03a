namespace Solitaire.Platform;

/// <summary>A box that shows hover, pressed and disabled, and calls <see cref="Clicked"/>. Its children are its face.</summary>
public class Button : Box
{
    private const float DisabledAlpha = 0.4f;
    private const float PressedScale = 0.96f;

    private readonly Transition hover;
    private readonly Transition press;
    private float wash;

    public Button(string name = "")
        : base(name)
    {
        hover = new Transition(this, 0.12f, _ => UpdateLook());
        press = new Transition(this, 0.07f, _ => UpdateLook());
        Hovered = over => hover.Play(over && Enabled);
        Pressed = down => press.Play(down && Enabled);
        Tapped = () =>
        {
            if (Enabled)
                Click();
        };
    }

    /// <summary>The button's one handler.</summary>
    public Action? Clicked { get; set; }

    /// <summary>Laid over the ground at this strength while hovered, and at twice that while pressed.</summary>
    public SKColor Highlight { get; set; } = SKColors.White.WithAlpha(36);

    public bool Enabled
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Alpha = value ? 1 : DisabledAlpha;
            hover.Jump(false);
            press.Jump(false);
        }
    } = true;

    protected internal override Vector2 PressScale => new(float.Lerp(1, PressedScale, press.Progress));

    protected virtual void Click() => Clicked?.Invoke();

    protected internal override void Draw(Painter painter)
    {
        base.Draw(painter);
        if (wash > 0)
            new BoxStyle(Highlight.WithAlpha((byte)Math.Min(255, Highlight.Alpha * wash)), Style?.Radius ?? 16).Draw(painter, Area);
    }

    private void UpdateLook() => Change(ref wash, hover.Progress + press.Progress);
}
