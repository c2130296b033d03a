using Solitaire.Kit;

namespace Solitaire.Table;

/// <summary>The outline on the felt that shows where a pile lies.</summary>
public sealed class SlotView : Box
{
    private static readonly SKColor MarkColor = Palette.White.WithAlpha(88);

    private readonly Box flash;
    private Box? tray;

    public SlotView(string name, Vector2 cardSize, PileRole role)
        : base(name)
    {
        // A little smaller than a card, so that no edge of it shows around one.
        Size = cardSize - new Vector2(2);
        var radius = cardSize.X * CardLook.CornerRadius / CardLook.Size.X;
        if (role != PileRole.Waste)
            Style = new BoxStyle(new SKColor(0x1E000000), radius) { Edge = Palette.White.WithAlpha(84) };
        var glow = new BoxStyle(Palette.GoldLight.WithAlpha(90), radius) { Edge = Palette.GoldLight, EdgeWidth = 4 };
        flash = Add(new Box("Flash") { Size = Size, Style = glow, Active = false });
    }

    /// <summary>Marks a foundation that starts with an ace.</summary>
    public void AddAceMark() => Add(new Label(Palette.Value with { Size = Width * 0.46f, Color = MarkColor }) { Text = "A" });

    /// <summary>Marks a stock that turns the waste over when it is tapped.</summary>
    public void AddRecycleMark() => Add(Ui.Icon(Icons.Replay, MarkColor, Width * 0.52f));

    /// <summary>Sets the outline in a tray <paramref name="length"/> longer, for piles that overlap below it; 0 for none.</summary>
    public void ExtendDown(float length)
    {
        tray ??= Add(new Box("Tray") { Style = Palette.Glass with { Radius = 10 } });
        (tray.Active, tray.Size, tray.Y) = (length > 0, Size + new Vector2(12, 12 + length), -length / 2);
    }

    /// <summary>Lights the outline up twice.</summary>
    public void Flash()
    {
        (flash.Active, flash.Alpha) = (true, 0);
        flash.FadeTo(1, 0.18f).Repeated(4, backAndForth: true).Then(() => flash.Active = false);
    }
}
