namespace Solitaire.Platform;

/// <summary>A window onto content taller than itself, scrolled by the wheel or by a drag.</summary>
public sealed class ScrollView : Node
{
    private const float UnitsPerNotch = 110;
    private const float ThumbWidth = 6;

    private readonly Box thumb;
    private Tween? glide;
    private float target;

    public ScrollView(Node content, string name = "")
        : base(name)
    {
        ClipsChildren = true;
        Content = Add(content);
        thumb = Add(new Box { Style = new BoxStyle(new SKColor(0x80, 0x86, 0x90, 0xA0), BoxStyle.Round) });
        Dragged = travel => ScrollTo(Offset + travel.Y);
        Scrolled = notches => GlideTo(target - notches * UnitsPerNotch);
    }

    public Node Content { get; }

    /// <summary>How far the content's top lies above the view's.</summary>
    public float Offset { get; private set => ChangeLayout(ref field, value); }

    private float Range => Math.Max(0, Content.Height - Height);

    public void ScrollTo(float offset)
    {
        glide?.Stop();
        Offset = target = Math.Clamp(offset, 0, Range);
    }

    /// <summary>Scrolls so that <paramref name="item"/> lies as near the middle as it can.</summary>
    public void Reveal(Node item)
    {
        LayOut();
        ScrollTo(Content.Height / 2 - item.PositionIn(Content).Y - Height / 2);
    }

    protected override void Arrange()
    {
        Offset = Math.Min(Offset, Range);
        Content.Y = (Height - Content.Height) / 2 + Offset;
        thumb.Alpha = Range > 0 ? 1 : 0;
        if (Range <= 0)
            return;
        thumb.Size = new Vector2(ThumbWidth, Height * Height / Content.Height);
        thumb.Position = new Vector2((Width - ThumbWidth) / 2, (Height - thumb.Height) * (0.5f - Offset / Range));
    }

    private void GlideTo(float offset)
    {
        glide?.Stop();
        var (from, to) = (Offset, target = Math.Clamp(offset, 0, Range));
        glide = this.Animate(0.15f, t => Offset = float.Lerp(from, to, t));
    }
}
