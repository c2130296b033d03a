/*
 * Draws a paper leaf with a red month band above the day's number, next to a progress node that
 * the caller supplies. Fit sizes the panel and moves both for a stacked or a side-by-side layout;
 * the leaf's inner parts keep their places and only scale with it.
 */
using Solitaire.Kit;

namespace Solitaire.Daily;

/// <summary>The selected day as the leaf of a tear-off calendar, with its progress beside or below it.</summary>
public sealed class DayPanel : Box
{
    /// <summary>The room for the progress.</summary>
    public static readonly Vector2 ProgressSize = new(420, 112);

    private static readonly Vector2 LeafSize = new(124, 120);

    private readonly Node progress;
    private readonly Box leaf;

    public DayPanel(Node progress)
        : base("SelectedDay")
    {
        const float BandHeight = 38;
        Style = Palette.Glass;
        this.progress = Add(progress);
        leaf = Add(new Box { Size = LeafSize, Style = new BoxStyle(Palette.Paper, 18) { Shadow = 5 } });
        // The band's centre is (120 - 38) / 2 = 41 above the leaf's, which puts it flush with the
        // top edge.
        var band = leaf.Add(new Node { Size = LeafSize with { Y = BandHeight }, Y = (LeafSize.Y - BandHeight) / 2, ClipsChildren = true });
        // A red box of the full leaf size, shifted back by 41 to coincide with the leaf and
        // clipped to the band: the top corners follow the leaf's rounding while the band's lower
        // edge stays straight.
        band.Add(new Box { Size = LeafSize, Y = -band.Y, Style = new BoxStyle(Palette.Red, 18) });
        band.Add(Month);
        // Centres the number in the paper left below the band, 19 under the leaf's middle.
        leaf.Add(Number).Y = -BandHeight / 2;
    }

    public Label Month { get; } = new(Palette.Value with { Color = Palette.White, Size = 22 }) { MaxWidth = LeafSize.X - 16 };
    public Label Number { get; } = new(Palette.Title with { Size = 56 });

    public void Fit(float width, bool stacked)
    {
        Size = new Vector2(width, stacked ? 370 : 156);
        leaf.Scale = new Vector2(stacked ? 1.45f : 1);
        // Side by side, the leaf's left edge is 22 inside the panel's: a width of 480 gives x =
        // -156. Stacked, the leaf is 174 tall and ends 30 below the panel's top.
        leaf.Position = stacked ? new Vector2(0, 68) : new Vector2((LeafSize.X - width) / 2 + 22, 0);
        progress.Position = stacked ? new Vector2(0, -104) : new Vector2(LeafSize.X / 2 + 6, 0);
    }
}
