namespace Solitaire.Tools.Assets;

/// <summary>The colours of a court figure: what they wear, and their hair.</summary>
internal sealed record Livery(string Robe, string Tunic, string Hair)
{
    /// <summary>For portraits shared by all four suits: robes that are neither red nor black, so that they never suggest a suit.</summary>
    public static Livery OfRank(int rank) => rank switch
    {
        Card.Jack => new("#1f8a62", "#145c48", "#e0a23c"),
        Card.Queen => new("#7b45a6", "#c9a6e4", "#b4602a"),
        _ => new("#2b5cae", "#1c3c78", "#eceef2"),
    };

    /// <summary>For portraits that belong to one suit: each house has its own look.</summary>
    public static Livery OfHouse(Card card)
    {
        var (robe, tunic, jack, queen, king) = card.Suit.Name switch
        {
            "Diamonds" => ("#d23c22", "#f6d9a0", "#b4602a", "#ecc05a", "#c9793a"),
            "Hearts" => ("#c8202f", "#8a1730", "#e0a23c", "#b4602a", "#eceef2"),
            "Spades" => ("#27467e", "#3f7fb5", "#54403a", "#4a3a48", "#d5d9e2"),
            _ => ("#1f5654", "#3f9484", "#8a5a34", "#7a4a2c", "#8a6244"),
        };
        return new(robe, tunic, card.Rank switch { Card.Jack => jack, Card.Queen => queen, _ => king });
    }
}
