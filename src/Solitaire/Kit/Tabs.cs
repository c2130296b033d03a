namespace Solitaire.Kit;

/// <summary>A strip of choices on paper. A green pill lies under the selected one, and slides to the one that is tapped.</summary>
public sealed class Tabs : Row
{
    private const float TabHeight = 60;
    private const float Inset = 5;
    private const float SlideSeconds = 0.16f;

    private readonly List<Label> captions = [];
    private readonly Box pill;

    public Tabs(float width, params IReadOnlyList<string> keys)
    {
        Style = new BoxStyle(Palette.Hairline, BoxStyle.Round);
        Padding = new Vector2(Inset);
        var size = new Vector2((width - 2 * Inset) / keys.Count, TabHeight);
        pill = Add(new Box { Size = size, Style = ButtonLook.Primary.Ground, Floats = true });
        foreach (var (index, key) in keys.Index())
        {
            var button = Add(new Button(key) { Size = size, Style = ButtonLook.Link.Ground, Highlight = ButtonLook.Link.Highlight });
            captions.Add(button.Add(Ui.Text(key, Palette.Value with { Size = 24 }, size.X - 24)));
            button.Clicked = () => Choose(index);
        }
        Selected = 0;
    }

    /// <summary>Called with the index that the player tapped; setting <see cref="Selected"/> does not call it.</summary>
    public Action<int>? Changed { get; set; }

    public int Selected
    {
        get;
        set
        {
            field = value;
            pill.StopTweens();
            pill.X = (value - (captions.Count - 1) / 2f) * pill.Width;
            foreach (var (index, caption) in captions.Index())
                caption.Color = index == value ? Palette.White : Palette.Muted;
        }
    }

    private void Choose(int index)
    {
        var from = pill.Position;
        Selected = index;
        Changed?.Invoke(index);
        (var to, pill.Position) = (pill.Position, from);
        pill.MoveTo(to, SlideSeconds);
    }
}
