using Solitaire.Kit;

namespace Solitaire.Daily;

/// <summary>Up to gold, a tier's number is the count of a day's Klondike challenges that earns it.</summary>
public enum CrownTier
{
    None,
    Bronze,
    Silver,
    Gold,

    /// <summary>The best FreeCell or Spider score of a month.</summary>
    Platinum,
}

/// <summary>A crown in the metal of its tier; without a tier, a shadow of one.</summary>
public class CrownIcon : Node
{
    private readonly Shape crown;

    public CrownIcon(float size, CrownTier tier = CrownTier.None)
    {
        Size = new Vector2(size);
        crown = Add(Ui.Crown(size));
        Tier = tier;
    }

    public CrownTier Tier
    {
        get;
        set
        {
            field = value;
            (crown.Color, crown.ColorBottom) = MetalOf(value);
        }
    }

    private static (SKColor Top, SKColor? Bottom) MetalOf(CrownTier tier) => tier switch
    {
        CrownTier.Bronze => (new SKColor(0xFFE3A56E), new SKColor(0xFFBC7640)),
        CrownTier.Silver => (new SKColor(0xFFD5DBE3), new SKColor(0xFF98A2AF)),
        CrownTier.Gold => (Palette.GoldLight, Palette.GoldDark),
        CrownTier.Platinum => (new SKColor(0xFFB5F0FF), new SKColor(0xFF6F8FF0)),
        _ => (new SKColor(0x40000000), null),
    };
}
