namespace Solitaire.Tools.Assets;

/// <summary>The colours that a court figure wears.</summary>
internal sealed record Livery(string Robe, string Tunic, string Gold = "#f2b93b", string Line = "#2b2230")
{
    public static readonly Livery Royal = new("#27467e", "#3f7fb5"), Scarlet = new("#c8202f", "#8a1730");

    /// <summary>For portraits shared by all four suits: neither red nor black, so that they never suggest a suit.</summary>
    public static Livery OfRank(int rank) => rank switch
    {
        Card.Jack => new("#1f8a62", "#145c48"),
        Card.Queen => new("#7b45a6", "#c9a6e4"),
        _ => new("#2b5cae", "#1c3c78"),
    };
}
