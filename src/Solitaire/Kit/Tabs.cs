namespace Solitaire.Kit;

/// <summary>A strip of choices on paper, of which one is selected.</summary>
public sealed class Tabs : Row
{
    private const float TabHeight = 60;
    private const float Inset = 5;

    private static readonly BoxStyle Plain = new(SKColors.Transparent, BoxStyle.Round);
    private static readonly BoxStyle Chosen = new(Palette.Green, BoxStyle.Round);

    private readonly List<(Button Button, Label Caption)> tabs = [];

    public Tabs(float width, params IReadOnlyList<string> keys)
    {
        Style = new BoxStyle(Palette.Hairline, BoxStyle.Round);
        Padding = new Vector2(Inset);
        var tabWidth = (width - 2 * Inset) / keys.Count;
        foreach (var (index, key) in keys.Index())
        {
            var button = Add(new Button(key) { Size = new Vector2(tabWidth, TabHeight), Highlight = Palette.Green.WithAlpha(28) });
            tabs.Add((button, button.Add(Ui.Text(key, Palette.Value with { Size = 24 }, tabWidth - 24))));
            button.Clicked = () =>
            {
                Selected = index;
                Changed?.Invoke(index);
            };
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
            foreach (var (index, (button, caption)) in tabs.Index())
            {
                button.Style = index == value ? Chosen : Plain;
                caption.Color = index == value ? Palette.White : Palette.Muted;
            }
        }
    }
}
